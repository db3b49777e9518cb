namespace Castlespin.Game.Tests;

/// <summary>A battle with the light beam, shadow blade, log and whirlwind owned and upgraded so that every kind of their shots comes.</summary>
public static class NatureAndLight
{
    /// <summary>The four at lobby level 12, the Angel equipped (the battle starts with the light beam).</summary>
    public static void Unlock(GameData d)
    {
        foreach (var key in new[] { "LightBeam", "ShadowBlade", "Log", "Whirlwind" }) d.SkillLevelData[key] = 12;
        d.EquippedCharacter = "Angel";
        d.CharacterData["Angel"].Level = 10;
    }

    /// <summary>The other three by their acquire entries, then the upgrades that bring splits, big tornadoes, great blades, burning logs and pulse beams.</summary>
    public static List<SkillObj> Upgrade(SkillController ctrl)
    {
        var skills = new List<SkillObj>
        {
            ctrl.Skills[(int)eSKILL.LightBeam]!, ctrl.Skills[(int)eSKILL.ShadowBlade]!, ctrl.Skills[(int)eSKILL.Log]!, ctrl.Skills[(int)eSKILL.Whirlwind]!,
        };
        (SkillObj Skill, eTIER Tier, int Key)[] picks =
        [
            (skills[1], eTIER.D, 0), (skills[2], eTIER.D, 0), (skills[3], eTIER.D, 0),
            (skills[0], eTIER.A, 4), (skills[1], eTIER.A, 3), (skills[2], eTIER.C, 1), (skills[2], eTIER.A, 3),
            (skills[3], eTIER.B, 3), (skills[3], eTIER.A, 4),
        ];
        foreach (var (skill, tier, key) in picks) SkillSelectObj.ApplyPick(ctrl, skill, tier, ElementSkills.Table(skill, tier)[key]);
        return skills;
    }
}
