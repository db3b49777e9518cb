/*
 * Pages through the chapters' wave milestones, building the rows from a pool and offering the
 * chapter's premium product. OnActivated picks the first untaken free milestone over all chapters,
 * while the page buttons move _chapter and let UpdateUI pick within that chapter. Both paths end
 * in ShowChapter, which redraws everything from Rewards and the player's save. Chapters and
 * milestones are counted from zero in the code and shown from one.
 */
using System.Globalization;

namespace Castlespin.Game;

/// <summary>
/// The chapter milestones: one chapter at a time with its five rows (waves 10 to 40 and the clear), paging through
/// the chapters, and the chapter's premium product.
/// </summary>
public class WaveRewardPopup : Popup
{
    public const string ChapterTerm = "챕터";
    public const string PremiumTerm = "챕터 프리미엄";
    public const int Milestones = GameData.WaveRewardCount;
    public const int MaxShownWave = 50;

    public ChapterRewardPool? _pool;
    public UiScrollView? _scroll;
    public UiText? _chapterTxt;
    public UiText? _currentChapterTxt;
    public UiButton? _prevBtn;
    public UiButton? _nextBtn;
    public UiText? _productNameTxt;
    public UiText? _purchaseTxt;
    public UiImage? _banner;
    public Sprite[] _bannerSprs = [];
    /// <summary>
    /// Zero-based, and kept within 0 to ChapterCount - 1 by the clamp in ShowChapter and the guards
    /// of the page buttons.
    /// </summary>
    private int _chapter;
    private bool _isInit;

    /// <summary>The free reward of each chapter's milestones.</summary>
    public readonly RewardData[][] Rewards = BuildRewards();

    public int Chapter => _chapter;

    private static RewardData[][] BuildRewards()
    {
        var all = new RewardData[GameData.ChapterCount][];
        for (int c = 0; c < all.Length; c++)
        {
            // Rewards grow up to the twelfth chapter and then stay level. The first (n = 1) gives
            // 3000 gold, 100 gems, 10 rune tickets, 10 skill stones and 1 key; from the twelfth on
            // it is 14000, 1200, 65, 65 and 12. Each row needs at least Milestones entries,
            // because ShowChapter indexes it that far.
            int n = Math.Min(c + 1, 12);
            all[c] =
            [
                new(eASSET.Gold, 2000 + 1000 * n), new(eASSET.Gem, 100 * n), new(eASSET.RuneTicket, 5 + 5 * n),
                new(eASSET.SkillStone, 5 + 5 * n), new(eASSET.ArtifactKey, n),
            ];
        }
        return all;
    }

    private static GameData? Data => PlayerDataMgr.Instance?.GameData;

    /// <summary>"chapter_1" … "chapter_24", then "ch_25" … "ch_34".</summary>
    public static string ProductId(int chapter)
        => chapter < 24 ? $"chapter_{chapter + 1}" : $"ch_{chapter + 1}";

    /// <summary>
    /// A missing array, a save with fewer chapters or a short row all read as not taken, so older
    /// or smaller data never throws here.
    /// </summary>
    private static bool FreeTaken(GameData d, int chapter, int i)
        => d.LastWaveRewardArray is { } a && chapter < a.Length && a[chapter] is { } row && i < row.Length && row[i];

    private static bool Premium(GameData d, int chapter) => d.P_PremiumWaveReward is { } p && chapter < p.Length && p[chapter];

    protected override void OnActivated()
    {
        if (Data is not { } d) return;
        for (int c = 0; c < GameData.ChapterCount; c++)
            for (int i = 0; i < Milestones; i++)
                if (!FreeTaken(d, c, i))
                {
                    ShowChapter(c, i);
                    return;
                }
        // With each free reward taken, the popup falls back to the top of the first chapter.
        ShowChapter(0, 0);
    }

    public void ShowChapter(int chapter, int point)
    {
        _chapter = Math.Clamp(chapter, 0, GameData.ChapterCount - 1);
        _isInit = true;
        if (_pool is not null)
        {
            // Rows of the chapter shown before go back first, so the pool can hand them out again
            // instead of leaving them on screen.
            _pool.AllObjActiveOff();
            for (int i = 0; i < Milestones; i++)
            {
                var free = Rewards[_chapter][i];
                var row = _pool.GetFromPool(0, _pool.Transform);
                // Puts each row behind those already placed, so the list follows milestone order
                // whatever order the pool returns its objects in.
                row.Transform.SetAsLastSibling();
                // The second reward is the same asset at twice the amount: 3000 gold is paired
                // with 6000.
                row.UpdateUI(_chapter, i, Util.RewardWaves[i], [free, new RewardData(free.Asset, free.Amount * 2)]);
            }
        }
        if (_scroll != null)
        {
            // The layout is rebuilt before scrolling, so the position applies to the rows just
            // placed. Of five rows, point 0 gives 1 and point 2 gives 0.6; the cast to float keeps
            // the division from being cut to zero.
            _scroll.Content?.ForceRebuild();
            _scroll.VerticalNormalizedPosition = 1f - point / (float)Milestones;
        }
        _prevBtn?.SceneObject.SetActive(_chapter > 0);
        _nextBtn?.SceneObject.SetActive(_chapter < GameData.ChapterCount - 1);
        if (_chapterTxt != null) _chapterTxt.Text = string.Format(CultureInfo.InvariantCulture, "{0} {1}", Terms.Get(ChapterTerm), _chapter + 1);
        if (_productNameTxt != null) _productNameTxt.Text = string.Format(CultureInfo.InvariantCulture, "{0} {1}", Terms.Get(PremiumTerm), _chapter + 1);
        if (_banner != null && _chapter < _bannerSprs.Length) _banner.Sprite = _bannerSprs[_chapter];
        var d = Data;
        int best = d?.LastWaveArray is { } waves && _chapter < waves.Length ? waves[_chapter] : 0;
        // A best wave above the cap is shown as the cap: 63 reads "50/50", and a chapter without a
        // record reads "0/50".
        if (_currentChapterTxt != null) _currentChapterTxt.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", Math.Min(best, MaxShownWave), MaxShownWave);
        if (_purchaseTxt != null) _purchaseTxt.Text = Terms.Get(d is not null && Premium(d, _chapter) ? BattlePassPopup.OwnedTerm : BattlePassPopup.BuyTerm);
    }

    /// <summary>The current chapter again, at its first milestone whose free reward is not taken.</summary>
    public void UpdateUI()
    {
        // Stays 0 when there is no save or the whole chapter is taken, which shows the list from
        // its top.
        int point = 0;
        if (Data is { } d)
            for (int i = 0; i < Milestones; i++)
                if (!FreeTaken(d, _chapter, i))
                {
                    point = i;
                    break;
                }
        ShowChapter(_chapter, point);
    }

    public void OnClickPrev()
    {
        if (_chapter <= 0) return;
        _chapter--;
        UpdateUI();
    }

    public void OnClickNext()
    {
        if (_chapter >= GameData.ChapterCount - 1) return;
        _chapter++;
        UpdateUI();
    }

    /// <summary>The chapter's premium: a paid product, through the store; nothing once owned.</summary>
    public void OnClickPurchase()
    {
        if (Data is not { } d || Premium(d, _chapter)) return;
        IAPMgr.Instance?.RequestPurchase(ProductId(_chapter));
    }

    public bool IsInit => _isInit;
}
