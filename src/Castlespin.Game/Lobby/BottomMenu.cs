/*
 * Switches the lobby between its five tabs. Each click handler lights its highlight through
 * Highlight, asks the lobby to show the panel, then turns off that tab's badge. No separate field
 * holds the chosen tab: Selected finds it from the highlight objects. Lobby and Notice may be
 * missing, in which case a click still moves the highlight.
 */
namespace Castlespin.Game;

/// <summary>The five tab buttons: each lights its own highlight, shows its panel and switches its badge off.</summary>
public sealed class BottomMenu : Behaviour
{
    public SceneObject?[] _lockObjs = new SceneObject?[(int)eMENU.Max];
    /// <summary>
    /// Indexed by eMENU, so a slot has to hold the object of the tab with the same number.
    /// </summary>
    public SceneObject?[] _enableObjs = new SceneObject?[(int)eMENU.Max];

    /// <summary>The tab whose highlight is on, for tests and screenshots; the highlight itself is the state.</summary>
    public eMENU Selected
    {
        get
        {
            for (int i = 0; i < _enableObjs.Length; i++)
                if (_enableObjs[i] is { ActiveSelf: true }) return (eMENU)i;
            // Max stands for no tab, as after InitUI alone; do not use it as an index, since it is
            // one past the last slot.
            return eMENU.Max;
        }
    }

    // the lobby always opens on the battle tab
    protected override void OnSceneStart() => OnClickBattle();

    public void InitUI()
    {
        foreach (var o in _enableObjs) o?.SetActive(false);
    }

    private static UIMgr? Lobby => UIMgr.Instance;
    private static NoticeMgr? Notice => NoticeMgr.Instance;

    private void Highlight(eMENU menu)
    {
        // Clearing all of them first keeps a single highlight on, which Selected relies on because
        // it returns the first active one.
        InitUI();
        _enableObjs[(int)menu]?.SetActive(true);
    }

    public void OnClickShop()
    {
        Highlight(eMENU.Shop);
        Lobby?.MainUI_Panel.ShowShopPanel();
        Notice?.ShopNotice?.SetActive(false);
    }

    public void OnClickEquipment()
    {
        Highlight(eMENU.Equipment);
        Lobby?.MainUI_Panel.ShowEquipmentPanel();
        Notice?.EquipNotice?.SetActive(false);
    }

    public void OnClickBattle()
    {
        Highlight(eMENU.Battle);
        Lobby?.MainUI_Panel.ShowBattlePanel();
        Lobby?.MainUI_Side.UpdateLeftSide();
        var notice = Notice;
        // Turned off before the checks below, so it cannot undo a badge they switch on.
        notice?.BattleNotice?.SetActive(false);
        if (notice is null) return;
        notice.CheckQuestReward();
        notice.CheckWaveReward();
        notice.AttendanceCheck();
        notice.VIPChceck();
        notice.SpecialChceck();
        notice.D7Chceck();
        notice.FirstPurchaseCheck();
        notice.BegginerCheck();
    }

    public void OnClickArtifact()
    {
        Highlight(eMENU.Artifact);
        Lobby?.MainUI_Panel.ShowArtifactPanel();
        Notice?.ArtifactNotice?.SetActive(false);
    }

    public void OnClickSkill()
    {
        Highlight(eMENU.Skill);
        Lobby?.MainUI_Panel.ShowSkillPanel();
        Notice?.SkillNotice?.SetActive(false);
    }
}
