/*
 * Lets the player page through cleared chapters and trade energy for the chosen one's reward.
 * UpdateUI stores the 0-based chapter in _chapter and redraws everything; the arrows call it with
 * a neighbour, and OnClickGetSkip sweeps the stored chapter. Reward supplies both the preview and
 * the payout, so the two agree. A chapter counts as cleared when its entry in LastWaveArray is
 * above 50.
 */
namespace Castlespin.Game;

/// <summary>
/// The sweep: 5 energy turn into a cleared chapter's fixed reward without playing it. Rewards go through the reward
/// panel, which saves when closed; the sweep itself saves nothing and counts no play.
/// </summary>
public class SkipPopup : Popup
{
    public const string ChapterTerm = "챕터";
    public const string NoEnergyTerm = "M_에너지 부족";
    public const string NotClearedTerm = "클리어 후 소탕 가능";
    public const int EnergyCost = 5;
    /// <summary>
    /// The highest 0-based index that paging can reach, shown to the player as 34.
    /// </summary>
    public const int LastChapter = 33;

    private static readonly Color Affordable = new(1f, 1f, 1f, 1f);
    private static readonly Color TooDear = new(1f, 0f, 0f, 1f);

    /// <summary>
    /// The preview shows one random-scroll entry, but the payout draws each scroll from these six
    /// kinds.
    /// </summary>
    private static readonly eASSET[] Scrolls =
        [eASSET.WeaponScroll, eASSET.ArmorScroll, eASSET.ShoesScroll, eASSET.HatScroll, eASSET.NecklaceScroll, eASSET.RingScroll];

    public UiText? _chapterTxt;
    public Sprite[] _banner = [];
    public UiImage? _bannerImg;
    public RewardObj_Asset[] _rewards = [];
    public UiText? _energyTxt;
    public SceneObject? _prevBtn;
    public SceneObject? _nextBtn;
    public int _chapter;

    /// <summary>The sweep's reward for the 0-based chapter <paramref name="c"/>, in queue order (scrolls as their count).</summary>
    public static (int Gem, int Gold, int BattlePoint, int Exp, int Scrolls) Reward(int c)
        => (50, 500 * c + 2000, 1000, (int)((6120.0 * c + 6120) * 0.33), c + 5);

    public void UpdateUI(int chapter)
    {
        var data = PlayerDataMgr.Instance?.GameData;
        if (data is null) return;
        // Kept 0-based for the arrays and the reward formula; the label and the analytics add 1.
        _chapter = chapter;
        if (_chapterTxt != null) _chapterTxt.Text = string.Format("{0} {1}", Terms.Get(ChapterTerm), chapter + 1);
        // A chapter without a banner sprite keeps the picture already shown.
        if (_bannerImg != null && chapter >= 0 && chapter < _banner.Length) _bannerImg.Sprite = _banner[chapter];
        var r = Reward(chapter);
        SetPreview(0, eASSET.Gem, r.Gem);
        SetPreview(1, eASSET.Gold, r.Gold);
        SetPreview(2, eASSET.BattlePoint, r.BattlePoint);
        SetPreview(3, eASSET.Exp, r.Exp);
        SetPreview(4, eASSET.RandomScroll, r.Scrolls);
        if (_energyTxt != null) _energyTxt.Color = data.Energy >= EnergyCost ? Affordable : TooDear;
        _prevBtn?.SetActive(chapter > 0);
        _nextBtn?.SetActive(CanGoNext(data, chapter));
    }

    private void SetPreview(int i, eASSET asset, int amount)
    {
        // Extra rewards are skipped when the scene has fewer preview slots than the five filled
        // here.
        if (i < _rewards.Length) _rewards[i].SetReward(asset, amount);
    }

    /// <summary>
    /// Looks at the chapter after c: from chapter index 0, LastWaveArray[1] must be above 50. The
    /// length test comes before the read, so a short array ends the paging instead of throwing.
    /// </summary>
    private static bool CanGoNext(GameData data, int c) => c <= LastChapter - 1 && c + 1 < data.LastWaveArray.Length && data.LastWaveArray[c + 1] > 50;

    public void OnClickPrev()
    {
        if (_chapter > 0) UpdateUI(_chapter - 1);
    }

    public void OnClickNext()
    {
        var data = PlayerDataMgr.Instance?.GameData;
        if (data is not null && CanGoNext(data, _chapter)) UpdateUI(_chapter + 1);
    }

    public void OnClickGetSkip()
    {
        var data = PlayerDataMgr.Instance?.GameData;
        var popups = PopupMgr.Instance;
        if (data is null) return;
        int c = _chapter;
        // Energy is tested before the clear state, so a player short of both sees the energy
        // message.
        if (data.Energy < EnergyCost)
        {
            popups?.ShowMsg(Terms.Get(NoEnergyTerm));
            return;
        }
        // Checked again here because UpdateUI accepts any chapter, cleared or not. The range tests
        // must stay ahead of the array read.
        if (c < 0 || c >= data.LastWaveArray.Length || data.LastWaveArray[c] <= 50)
        {
            popups?.ShowMsg(Terms.Get(NotClearedTerm));
            return;
        }
        data.Energy -= EnergyCost;
        var panel = UIMgr.Instance?.MainUI_Front.RewardPanel;
        // For chapter index 0 this is 50 gems, 2000 gold, 1000 battle points, 2019 exp (2019.6 cut
        // off) and 5 scrolls; index 1 gives 2500 gold, 4039 exp and 6 scrolls.
        var r = Reward(c);
        if (panel != null)
        {
            panel.AddReward(eASSET.Gem, r.Gem);
            panel.AddReward(eASSET.Gold, r.Gold);
            panel.AddReward(eASSET.BattlePoint, r.BattlePoint);
            panel.AddReward(eASSET.Exp, r.Exp);
            // Each scroll is drawn on its own and added as a single item, so one sweep can mix
            // kinds or repeat them.
            for (int i = 0; i < r.Scrolls; i++) panel.AddReward(Scrolls[GameRandom.Range(0, Scrolls.Length)], 1);
            panel.ShowReward();
        }
        UIMgr.Instance?.MainUI_Top.UpdateEnergyTxt();
        // Redrawn after the spend so the energy colour turns red once less than the cost is left.
        UpdateUI(c);

        var analytics = TpPluginSystem.Instance?.AnalyticsProp;
        // Reporting comes last, so a missing analytics service ends the method with the sweep
        // already done.
        if (analytics is null) return;
        var parameters = analytics.GetBaseParam(false);
        parameters.Add(new TpParameter("type", 0));
        parameters.Add(new TpParameter("prev", c + 1));
        analytics.TargetEvent(Analytics.Appsflyer, IngameEventType.None, "m_sweep", [parameters]);
    }
}
