/*
 * Finds or builds the lobby's tab panels at creation, then switches tabs by activating one panel
 * object and deactivating the other four. Each switch touches all five, so the outcome does not
 * depend on which panel was shown before.
 */
namespace Castlespin.Game;

/// <summary>The five tab panels; exactly one is shown.</summary>
public sealed class MainUI_Panel : Behaviour
{
    public BattlePanel BattlePanel { get; private set; } = null!;
    public EquipmentPanel EquipmentPanel { get; set; } = null!;
    public ArtifactPanel ArtifactPanel { get; set; } = null!;
    public SkillPanel SkillPanel { get; set; } = null!;
    public ShopPanel ShopPanel { get; set; } = null!;

    protected override void OnCreated()
    {
        BattlePanel = Find<BattlePanel>(true);
        EquipmentPanel = Find<EquipmentPanel>(false);
        ArtifactPanel = Find<ArtifactPanel>(false);
        SkillPanel = Find<SkillPanel>(false);
        ShopPanel = Find<ShopPanel>(false);
    }

    /// <summary>
    /// The flag counts only for a panel built here; one found in the scene keeps its own active
    /// state. When all are built, just the battle panel starts active.
    /// </summary>
    private T Find<T>(bool active) where T : Behaviour, new()
        => GetComponentInChildren<T>(true) ?? new SceneObject(typeof(T).Name, Transform, active).AddComponent<T>();

    // the battle panel comes up before the others go, so its showing steps see the lobby as it will stand
    public void ShowBattlePanel()
    {
        BattlePanel.SceneObject.SetActive(true);
        EquipmentPanel.SceneObject.SetActive(false);
        ArtifactPanel.SceneObject.SetActive(false);
        SkillPanel.SceneObject.SetActive(false);
        ShopPanel.SceneObject.SetActive(false);
    }

    public void ShowEquipmentPanel() => Only(EquipmentPanel);

    public void ShowArtifactPanel() => Only(ArtifactPanel);

    public void ShowSkillPanel() => Only(SkillPanel);

    public void ShowShopPanel() => Only(ShopPanel);

    private void Only(Behaviour panel)
    {
        // The reverse order of ShowBattlePanel: the others go down first, and the wanted panel,
        // skipped by reference, comes up last.
        foreach (var other in new Behaviour[] { BattlePanel, EquipmentPanel, ArtifactPanel, SkillPanel, ShopPanel })
            if (!ReferenceEquals(other, panel)) other.SceneObject.SetActive(false);
        panel.SceneObject.SetActive(true);
    }
}
