/*
 * Builds the fixed tables of skills and merge skills in the constructor, each keyed by its own
 * enum but sharing the SkillData row type. The enum type passed to SkillData selects the
 * constructor, which sets IsMergeSkill. The other kind's enum property stays at its default of 0,
 * so code that gets a row without its key must test IsMergeSkill before reading Skill or
 * MergeSkill.
 */
using static Castlespin.Game.eSKILL_PROPERTY;

namespace Castlespin.Game;

public sealed class SkillDataController
{
    public IReadOnlyDictionary<eSKILL, SkillData> SkillTable { get; }
    public IReadOnlyDictionary<eMERGE_SKILL, SkillData> MergeSkillTable { get; }

    public SkillDataController()
    {
        var skills = new Dictionary<eSKILL, SkillData>();
        // Damage, range and cool-down are all floats, so swapped numbers in a row compile without
        // complaint; keep to this order.
        void Add(eSKILL s, eSKILL_PROPERTY p, float damage, float range, float cooltime) => skills.Add(s, new SkillData(s, damage, range, cooltime, p));
        Add(eSKILL.MagicBall, Normal, 1f, 6.1f, 2f);
        Add(eSKILL.Fireball, Fire, 1.6f, 5.6f, 2.5f);
        Add(eSKILL.FrostArrow, Ice, 1.4f, 5.1f, 3f);
        Add(eSKILL.Lightning, Nature, 2.7f, 6.1f, 2.1f);
        Add(eSKILL.Whirlwind, Nature, 0.9f, 5.6f, 3.5f);
        Add(eSKILL.FlameBurst, Fire, 0.9f, 5.1f, 4f);
        Add(eSKILL.IceMeteor, Ice, 2.7f, 5.1f, 2.5f);
        Add(eSKILL.Log, Nature, 1.5f, 5f, 4f);
        Add(eSKILL.ShadowBlade, Dark, 0.8f, 5.1f, 3f);
        Add(eSKILL.DarkBeam, Dark, 0.7f, 3.6f, 3.3f);
        Add(eSKILL.LightBeam, Light, 0.5f, 5.6f, 5f);
        SkillTable = skills;

        var merge = new Dictionary<eMERGE_SKILL, SkillData>();
        // The eMERGE_SKILL argument picks the SkillData constructor that marks the row as a merge
        // skill.
        void AddMerge(eMERGE_SKILL s, eSKILL_PROPERTY p, float damage, float range, float cooltime) => merge.Add(s, new SkillData(s, damage, range, cooltime, p));
        AddMerge(eMERGE_SKILL.FireShuriken, Fire, 4f, 6f, 4f);
        AddMerge(eMERGE_SKILL.IceTornado, Ice, 1.5f, 5.5f, 6.5f);
        AddMerge(eMERGE_SKILL.LightningSpear, Light, 3f, 6f, 2.5f);
        MergeSkillTable = merge;
    }
}
