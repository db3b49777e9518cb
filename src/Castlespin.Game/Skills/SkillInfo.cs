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
        Text.Description = string.Format(CultureInfo.InvariantCulture, _descriptionFormat, value.ToString("R", CultureInfo.InvariantCulture));
    }

    public void SetEvent(LevelUpEvent del) => Del = del;

    public void LevelUp() => Del();
}
