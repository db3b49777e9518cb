namespace Castlespin.Game;

/// <summary>Icons of skills and cards as the battle screen shows them: from the scene's sprite catalog when it has one.</summary>
public static class SkillIcons
{
    public static Sprite Get(SkillData data) => data.IsMergeSkill ? Get(data.MergeSkill) : Get(data.Skill);

    public static Sprite Get(eSKILL skill)
        => SpriteMgr.Instance?.SkillSprite is { _skillIcon.Length: > 0 } c ? c.GetIcon(skill) : new Sprite(SpriteKeys.Skill(skill));

    public static Sprite Get(eMERGE_SKILL skill)
        => SpriteMgr.Instance?.SkillSprite is { _mergeSkillIcon.Length: > 0 } c ? c.GetIcon(skill) : new Sprite(SpriteKeys.MergeSkill(skill));

    public static Sprite Get(eCARD card)
        => SpriteMgr.Instance?.CardSprite is { } c && (int)card < c._cardSpr.Length ? c.GetIcon(card) : new Sprite(SpriteKeys.Card(card));
}
