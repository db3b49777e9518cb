namespace Castlespin.Game;

/// <summary>The translated header and description of one upgrade entry.</summary>
public struct SkillText(string header, string description)
{
    public string Header = header;
    public string Description = description;
}
