namespace Castlespin.Game.Tests;

/// <summary>A battle with the five ice and lightning skills owned and upgraded so that every kind of their shots comes.</summary>
public static class IceAndLightning
{
    /// <summary>The five at lobby level 12, the Archer equipped (the battle starts with the frost arrow).</summary>
    public static void Unlock(GameData d)
    {
        foreach (var key in new[] { "FrostArrow", "IceMeteor", "Lightning" }) d.SkillLevelData[key] = 12;
        d.MergeSkillLevelData["IceTornado"] = 12;
        d.MergeSkillLevelData["LightningSpear"] = 12;
        d.EquippedCharacter = "Archer";
        d.CharacterData["Archer"].Level = 10;
    }

    /// <summary>The other four by their acquire entries, then the upgrades that bring shards, rings, side strikes, blasts and blizzards.</summary>
    public static List<SkillObj> Upgrade(SkillController ctrl)
    {
        var skills = new List<SkillObj>
        {
            ctrl.Skills[(int)eSKILL.FrostArrow]!, ctrl.Skills[(int)eSKILL.IceMeteor]!, ctrl.Skills[(int)eSKILL.Lightning]!,
            ctrl.MergeSkills[(int)eMERGE_SKILL.IceTornado]!, ctrl.MergeSkills[(int)eMERGE_SKILL.LightningSpear]!,
        };
        (SkillObj Skill, eTIER Tier, int Key)[] picks =
        [
            (skills[1], eTIER.D, 0), (skills[2], eTIER.D, 0), (skills[3], eTIER.B, 0), (skills[4], eTIER.B, 0),
            (skills[0], eTIER.B, 2), (skills[0], eTIER.A, 4), (skills[1], eTIER.D, 2), (skills[1], eTIER.A, 5),
            (skills[2], eTIER.B, 3), (skills[2], eTIER.A, 4),
        ];
        foreach (var (skill, tier, key) in picks) SkillSelectObj.ApplyPick(ctrl, skill, tier, ElementSkills.Table(skill, tier)[key]);
        return skills;
    }
}
