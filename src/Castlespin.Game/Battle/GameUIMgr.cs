namespace Castlespin.Game;

/// <summary>One place for every battle object to reach the four bars, the castle numbers and the enemy bars.</summary>
public sealed class GameUIMgr : SceneSingleton<GameUIMgr>
{
    public SceneObject? UI_Castle;
    public UI_Bottom UI_Bottom { get; set; } = null!;
    public UI_Middle UI_Middle { get; set; } = null!;
    public UI_Top UI_Top { get; set; } = null!;
    public UI_Front UI_Front { get; set; } = null!;
    public HpPool HpPool = null!;
    public MonsterHpBarPool MonsterHpBarPool = null!;
    public Camera2D? _uiCam;

    protected override void OnCreated()
    {
        base.OnCreated();
        if (!ReferenceEquals(Instance, this)) return;
        UI_Bottom = SceneObject.GetComponentInChildren<UI_Bottom>(true)!;
        UI_Middle = SceneObject.GetComponentInChildren<UI_Middle>(true)!;
        UI_Top = SceneObject.GetComponentInChildren<UI_Top>(true)!;
        UI_Front = SceneObject.GetComponentInChildren<UI_Front>(true)!;
        if (_uiCam != null) PopupMgr.Instance?.SetCamera(_uiCam);
    }

    /// <summary>A bar of kind <paramref name="index"/>: 0 ordinary enemies, 1 bosses, 2 card carriers and the bounty boss.</summary>
    public MonsterHpBar? GetMonsterHpBar(int index) => MonsterHpBarPool.GetFromPool(index, MonsterHpBarPool.Transform);
}
