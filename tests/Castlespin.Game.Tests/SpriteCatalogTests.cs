/*
 * Checks that the sprite catalogs turn enum members into the expected sprite keys and that no key
 * is used twice. Each test starts a HeadlessHost first, because the manager and its catalogs are
 * components on scene objects. Two tests build the manager from its template and read it through
 * SpriteMgr.Instance; the last adds it by hand to show when it looks for its catalogs.
 */
namespace Castlespin.Game.Tests;

[Collection("Engine")]
public class SpriteCatalogTests
{
    [Fact]
    public void Catalogs_map_every_member_to_its_own_key()
    {
        using var host = new HeadlessHost();
        SpriteCatalogTemplate.SpriteMgr.Make();
        var s = SpriteMgr.Instance!;
        Assert.Equal("Icon_Asset_Gem", s.AssetSprite!.GetSprite(eASSET.Gem).Key);
        Assert.Equal("Icon_Asset_R", s.AssetSprite.GetSprite(eASSET.R).Key);
        // The number is cast and its member name goes into the key, so the check holds for
        // whatever member has that value.
        Assert.Equal("Icon_Artifact_" + (eARTIFACT)20, s.ArtifactSprite!.GetSprite((eARTIFACT)20).Key);
        Assert.Equal("Icon_Equip_Ring", s.EquipmentSprite!.GetEquipTypeSpr(eEQUIP_TYPE.Ring).Key);
        Assert.Equal("Icon_Skill_LightBeam", s.SkillSprite!.GetIcon(eSKILL.LightBeam).Key);
        Assert.Equal("Icon_MergeSkill_LightningSpear", s.SkillSprite.GetIcon(eMERGE_SKILL.LightningSpear).Key);
        Assert.Equal("Icon_Card_" + (eCARD)42, s.CardSprite!.GetIcon((eCARD)42).Key);
        Assert.Equal("Icon_Ability_BossSpeedDown", s.AbilitySprite!.GetIcon(eABILITY.BossSpeedDown).Key);
        Assert.Equal("Icon_CharacterPiece_Angel", s.CharacterSprite!.GetPieceIcon(eCHARACTER.Angel).Key);
        Assert.Equal("Character_King_B_Body", s.CharacterSprite.GetCharacterSpr(eCHARACTER.King).B_Body!.Key);

        var keys = SpriteKeys.All().ToList();
        Assert.Equal(keys.Count, keys.Distinct().Count());
    }

    [Fact]
    public void Rune_pictures_follow_tier_and_type_only()
    {
        using var host = new HeadlessHost();
        SpriteCatalogTemplate.SpriteMgr.Make();
        var runes = SpriteMgr.Instance!.RuneSprite!;
        // The two keys differ only in property and must give equal sprites; a tier of None gives
        // null instead of a picture.
        var a = runes.GetIcon(new RuneKey(eTIER.SS, eEQUIP_TYPE.Weapon, (eRUNE_PROPERTY)0));
        var b = runes.GetIcon(new RuneKey(eTIER.SS, eEQUIP_TYPE.Weapon, (eRUNE_PROPERTY)3));
        Assert.Equal("Icon_Rune_SS_Weapon", a!.Key);
        Assert.Equal(a, b);
        Assert.Null(runes.GetIcon(new RuneKey(eTIER.None, eEQUIP_TYPE.Weapon, (eRUNE_PROPERTY)0)));
        Assert.Equal("Icon_Rune_D_Hat", runes.GetIcon(new RuneKey(eTIER.D, eEQUIP_TYPE.Hat, (eRUNE_PROPERTY)0))!.Key);
    }

    [Fact]
    public void A_catalog_missing_when_the_manager_is_made_stays_missing()
    {
        using var host = new HeadlessHost();
        var root = new SceneObject("SpriteMgr");
        var mgr = root.AddComponent<SpriteMgr>();
        // The catalog is added after the manager, and AssetSprite is still null afterwards, so
        // catalogs have to be in place before the manager component is added.
        new SceneObject("late", root.Transform).AddComponent<AssetSprite>();
        Assert.Null(mgr.AssetSprite);
    }
}
