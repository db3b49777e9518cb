namespace Castlespin.Game;

/// <summary>The runes a merge made, shown without the popup stack until its own button closes it.</summary>
public sealed class RuneMergeResult : Behaviour
{
    public RewardObjPool? _pool;
    public Transform? _listContent;

    protected override void OnCreated()
    {
        if (_pool == null) EquipmentLook.BuildMergeResult(this);
    }

    public void ShowResult(RuneKey[] array)
    {
        _pool?.AllObjActiveOff();
        if (_pool != null)
            foreach (var key in array)
                (_listContent != null ? _pool.GetFromPool(0, _listContent) : _pool.GetFromPool(0)).SetReward(key);
        LobbyLinks.EquipmentPanel?.CheckMergeAllNotice();
        EquipRules.Sound(eAUDIOCLIP_UI.RuneMerge);
    }

    public void OnClickClose() => SceneObject.SetActive(false);
}
