using Castlespin.Engine;

namespace Castlespin.Game;

/// <summary>Icon keys of skills and cards in the art catalogue, as the battle screen shows them.</summary>
public static class SkillIcons
{
    private static readonly Sprite?[] Normal = new Sprite?[(int)eSKILL.Max];
    private static readonly Sprite?[] Merge = new Sprite?[(int)eMERGE_SKILL.Max];
    private static readonly Sprite?[] Cards = new Sprite?[(int)eCARD.Max];

    public static Sprite Get(SkillData data) => data.IsMergeSkill ? Get(data.MergeSkill) : Get(data.Skill);

    public static Sprite Get(eSKILL skill) => Normal[(int)skill] ??= CardController.SkillIcon(skill);

    public static Sprite Get(eMERGE_SKILL skill) => Merge[(int)skill] ??= new Sprite("SkillIcon_" + EnumName.Of(skill));

    public static Sprite Get(eCARD card) => Cards[(int)card] ??= new Sprite("CardIcon_" + EnumName.Of(card));
}
