using System.Globalization;

namespace Castlespin.Game;

/// <summary>The parts the skill and merge-skill details draw alike.</summary>
internal static class SkillDetail
{
    /// <summary>Element, name, description, damage and cool-down; a skill not owned shows its level-1 values.</summary>
    public static void DrawHeader(SkillData row, string name, int level, UiImage? propertyImg, UiText? propertyTxt,
        UiText? nameTxt, UiText? descriptionTxt, UiText? atkTxt, UiText? coolTime)
    {
        if (propertyImg != null) propertyImg.Color = Util.GetSkillPropertyColor(row.Property);
        LobbyCalls.SetText(propertyTxt, Terms.Get(EnumName.Of(row.Property)));
        LobbyCalls.SetText(nameTxt, Terms.Get(name));
        LobbyCalls.SetText(descriptionTxt, Terms.Get(name + "_Des"));
        int shown = level == 0 ? 1 : level;
        LobbyCalls.SetText(atkTxt, Util.GetConvertValue(Util.GetSkillDamage(row.DamagePer, shown)));
        LobbyCalls.SetText(coolTime, string.Format(CultureInfo.InvariantCulture, "{0:N1}s", Util.GetSkillCooltime(row.AttackCooltime, shown)));
    }

    /// <summary>"+{0}": what the next level adds to the base damage, whole.</summary>
    public static string Gain(double damagePer, int level)
    {
        int shown = level == 0 ? 1 : level;
        double gain = Util.GetSkillDamageNoBuff(damagePer, shown + 1) - Util.GetSkillDamageNoBuff(damagePer, shown);
        return string.Format(CultureInfo.InvariantCulture, "+{0}", (long)gain);
    }
}
