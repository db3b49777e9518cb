/*
 * Looks up the sprite catalogs among this object's children when the scene is made and hands them
 * out through read-only properties. The properties are null until OnCreated has run, and stay null
 * for a catalog that is not found, so readers must allow for null.
 */
namespace Castlespin.Game;

/// <summary>The scene's way to every sprite catalog; the catalogs are looked up once, when the scene is made.</summary>
public class SpriteMgr : SceneSingleton<SpriteMgr>
{
    public AssetSprite? AssetSprite { get; private set; }
    public ArtifactSprite? ArtifactSprite { get; private set; }
    public EquipmentSprite? EquipmentSprite { get; private set; }
    public SkillSprite? SkillSprite { get; private set; }
    public CardSprite? CardSprite { get; private set; }
    public RuneSprite? RuneSprite { get; private set; }
    public AbilitySprite? AbilitySprite { get; private set; }
    public CharacterSprite? CharacterSprite { get; private set; }

    protected override void OnCreated()
    {
        base.OnCreated();
        // Another copy that is not the registered Instance stops here with its catalogs null, so
        // the lookup is done just for the object callers reach.
        if (!ReferenceEquals(Instance, this)) return;
        AssetSprite = GetComponentInChildren<AssetSprite>(true);
        ArtifactSprite = GetComponentInChildren<ArtifactSprite>(true);
        EquipmentSprite = GetComponentInChildren<EquipmentSprite>(true);
        SkillSprite = GetComponentInChildren<SkillSprite>(true);
        CardSprite = GetComponentInChildren<CardSprite>(true);
        RuneSprite = GetComponentInChildren<RuneSprite>(true);
        AbilitySprite = GetComponentInChildren<AbilitySprite>(true);
        CharacterSprite = GetComponentInChildren<CharacterSprite>(true);
    }
}
