namespace Castlespin.Game;

/// <summary>One upgrade taken for a skill in this battle, in the details popup.</summary>
public class SkillHistoryObj : Behaviour
{
    internal UiText? _header;
    internal UiText? _des;

    public string Header => _header?.Text ?? "";
    public string Des => _des?.Text ?? "";

    public void SetText(string header, string des)
    {
        if (_header != null) _header.Text = header;
        if (_des != null) _des.Text = des;
    }
}
