using System.Globalization;

namespace Castlespin.Game;

/// <summary>One upgrade entry of a skill: its text, its number and the effect it has when taken.</summary>
public class SkillInfo
{
    public delegate void LevelUpEvent();

    public SkillText Text;
    public double Value;
    public LevelUpEvent Del;

    // the unformatted description, so a new value can be filled in again
    private readonly string _descriptionFormat;

    /// <summary>The description as translated, before any value is filled in.</summary>
    public string DescriptionFormat => _descriptionFormat;
    /// <summary>Whether the entry was given a value (an entry without one keeps its description as it is).</summary>
    public bool HasValue { get; private set; }

    public SkillInfo(SkillText text, double value, LevelUpEvent del)
    {
        Text = text;
        Del = del;
        _descriptionFormat = text.Description;
        SetValue(value);
    }

    public SkillInfo(SkillText text, LevelUpEvent del)
    {
        Text = text;
        Del = del;
        _descriptionFormat = text.Description;
    }

    /// <summary>Sets the number and fills it into the description in its shortest form (10, 2.5).</summary>
    public void SetValue(double value)
    {
        Value = value;
        HasValue = true;
        Text.Description = string.Format(CultureInfo.InvariantCulture, _descriptionFormat, value.ToString("R", CultureInfo.InvariantCulture));
    }

    public void SetEvent(LevelUpEvent del) => Del = del;

    public void LevelUp() => Del();
}
