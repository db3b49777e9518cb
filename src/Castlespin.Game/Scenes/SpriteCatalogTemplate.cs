/*
 * Builds one scene object with a child for each sprite catalog and fills the catalogs' arrays with
 * sprites made from the keys in SpriteKeys. Build is handed to the template as its factory; Child
 * makes each catalog object, and Runes makes the arrays for one tier. The counts come from each
 * enum's Max member, so a member added before Max lengthens its array without a change here.
 */
namespace Castlespin.Game;

/// <summary>The scene's sprite catalogs, one sprite per enum member in member order.</summary>
public static class SpriteCatalogTemplate
{
    public static readonly Template SpriteMgr = new("SpriteMgr", Build);

    private static SceneObject Build()
    {
        var root = new SceneObject("SpriteMgr");
        root.AddComponent<SpriteMgr>();
        // Child returns the added component, so its array is set in the same statement, but after
        // AddComponent has returned.
        Child<AssetSprite>(root, "AssetSprite")._assetSprite = SpriteKeys.Sprites<eASSET>((int)eASSET.Max, SpriteKeys.Asset);
        Child<ArtifactSprite>(root, "ArtifactSprite")._artifactSprite = SpriteKeys.Sprites<eARTIFACT>((int)eARTIFACT.Max, SpriteKeys.Artifact);
        Child<EquipmentSprite>(root, "EquipmentSprite")._equipTypeSpr = SpriteKeys.Sprites<eEQUIP_TYPE>((int)eEQUIP_TYPE.Max, SpriteKeys.EquipType);
        var skills = Child<SkillSprite>(root, "SkillSprite");
        skills._skillIcon = SpriteKeys.Sprites<eSKILL>((int)eSKILL.Max, SpriteKeys.Skill);
        skills._mergeSkillIcon = SpriteKeys.Sprites<eMERGE_SKILL>((int)eMERGE_SKILL.Max, SpriteKeys.MergeSkill);
        Child<CardSprite>(root, "CardSprite")._cardSpr = SpriteKeys.Sprites<eCARD>((int)eCARD.Max, SpriteKeys.Card);
        var runes = Child<RuneSprite>(root, "RuneSprite");
        // Tiers are matched to fields by hand, D to normal up to SS to immortal, so a further tier
        // needs its own line.
        runes._normal = Runes(eTIER.D);
        runes._unique = Runes(eTIER.C);
        runes._hero = Runes(eTIER.B);
        runes._legend = Runes(eTIER.A);
        runes._mythic = Runes(eTIER.S);
        runes._immortal = Runes(eTIER.SS);
        Child<AbilitySprite>(root, "AbilitySprite")._sprites = SpriteKeys.Sprites<eABILITY>((int)eABILITY.Max, SpriteKeys.Ability);
        var characters = Child<CharacterSprite>(root, "CharacterSprite");
        characters._iconSprs = SpriteKeys.Sprites<eCHARACTER>((int)eCHARACTER.Max, SpriteKeys.Character);
        characters._iconPieceSprs = SpriteKeys.Sprites<eCHARACTER>((int)eCHARACTER.Max, SpriteKeys.CharacterPiece);
        var groups = new CharacterSpriteGroup[(int)eCHARACTER.Max];
        // The index is cast straight to the enum, so the characters must be numbered from 0
        // without gaps.
        for (int i = 0; i < groups.Length; i++)
        {
            var c = (eCHARACTER)i;
            groups[i] = new CharacterSpriteGroup
            {
                Weapon = new Sprite(SpriteKeys.CharacterWeapon(c)),
                F_Body = new Sprite(SpriteKeys.CharacterFrontBody(c)),
                B_Body = new Sprite(SpriteKeys.CharacterBackBody(c)),
            };
        }
        characters._characterSprs = groups;
        return root;
    }

    /// <summary>
    /// The lambda captures the tier, which fits the two-argument rune key to the one-argument
    /// function that Sprites takes.
    /// </summary>
    private static Sprite[] Runes(eTIER tier) => SpriteKeys.Sprites<eEQUIP_TYPE>((int)eEQUIP_TYPE.Max, t => SpriteKeys.Rune(tier, t));

    private static T Child<T>(SceneObject root, string name) where T : Behaviour, new()
        => new SceneObject(name, root.Transform).AddComponent<T>();
}
