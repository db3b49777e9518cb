/*
 * Tracks which cards one battle can still offer and what each does when taken. Init builds an
 * entry per card, attaches skill icons, then moves the held-back cards from CardState to WaitCard
 * and drops two cards outright. AddCardList brings a waiting card into play, and the hero and
 * legend draws pick up to three distinct cards from CardState alone. Card effects run later and
 * reach the battle and its screens through G, Top and Bottom.
 */
namespace Castlespin.Game;

/// <summary>The state of every card for one battle: which can be offered, which wait for a skill, which are owned.</summary>
public class CardController : Behaviour
{
    /// <summary>
    /// Card ids run from 0 to 42, so a new card needs this count raised before Init builds its
    /// entry.
    /// </summary>
    private const int CardCount = 43;
    /// <summary>
    /// Hero cards are ids 0 to 29 and legends 31 to 42; id 30 lies in neither range, so no draw
    /// offers it.
    /// </summary>
    private const int LastHeroId = 29;
    private const int FirstLegendId = 31;
    private const int LastLegendId = 42;
    private const int OfferSize = 3;

    /// <summary>
    /// Element and focus cards that cannot be offered until AddCardList releases them.
    /// </summary>
    private static readonly eCARD[] HeldBack =
    [
        eCARD.BurningWill, eCARD.FrozenAssault, eCARD.NatureHarmony, eCARD.DarkRevelation, eCARD.LightShield,
        eCARD.FocusAndConcentrate,
    ];

    /// <summary>
    /// Both draws read only this table; a card missing here is never offered, even if its id is in
    /// range.
    /// </summary>
    public Dictionary<eCARD, CardInfo> CardState = new();
    public Dictionary<eCARD, CardInfo> WaitCard = new();

    protected override void OnCreated() => Init();

    /// <summary>
    /// Rebuilds both tables from nothing, which discards the levels held by the previous entries.
    /// </summary>
    public void Init()
    {
        WaitCard = new Dictionary<eCARD, CardInfo>();
        CardState = new Dictionary<eCARD, CardInfo>();
        for (int i = 0; i < CardCount; i++) CardState[(eCARD)i] = new CardInfo((eCARD)i, Effect((eCARD)i));
        // Must run before the held-back cards leave CardState, because Attach looks them up there
        // and would throw on a missing key.
        SetChildIcons();
        foreach (var card in HeldBack)
        {
            WaitCard[card] = CardState[card];
            CardState.Remove(card);
        }
        // These two go into neither table, so AddCardList cannot bring them back.
        CardState.Remove(eCARD.SlotMachine);
        CardState.Remove(eCARD.OverdraftAccount);
    }

    // the immediate effect of each card when taken; null where the card only has a lasting rule
    private CardInfo.LevelUpEvent? Effect(eCARD card)
    {
        // Each lambda looks up G, Top and Bottom when it runs, so Init can build them all before a
        // battle manager exists. Effects that call RemoveCard are spent at once. Where an effect
        // reads the coins, order matters: MoneyDuplication passes the old amount to the top bar
        // before G.AddCoin changes it.
        return card switch
        {
            eCARD.MoneyDuplication => (() => { Top?.AddCoin((int)G.Coin); G.AddCoin(G.Coin); Top?.RemoveCard(card); }),
            eCARD.SkillMania => (() => { Top?.AddAtk(30); Top?.RemoveCard(card); }),
            eCARD.VitalRegeneration => (() => { G.AddHp(50); Top?.RemoveCard(card); }),
            eCARD.BurningWill => () => G.FireBuff += 30,
            eCARD.FrozenAssault => () => G.IceBuff += 30,
            eCARD.NatureHarmony => () => G.NatureBuff += 30,
            eCARD.DarkRevelation => () => G.DarkBuff += 30,
            eCARD.LightShield => () => G.LightBuff += 30,
            eCARD.HeroicFeast => (() => { G.SlotHeroCount += 1; Bottom?.UpdateCoinText(); }),
            eCARD.IndomitableWill => (() => { }),
            eCARD.SpinChanceBonus => (() => { G.FreeSlotCount += 3; Bottom?.UpdateCoinText(); }),
            eCARD.GoldenWall => (() => { G.DecreasedCoin(G.Coin); G.AddHp(100); Top?.RemoveCard(card); }),
            eCARD.ReversedFate => (() => { G.SwapAtkBuffAndHpBuff(); Top?.RemoveCard(card); }),
            eCARD.FocusAndConcentrate => (() => { Top?.AddAtk(50); RemoveRandomSkill(); Top?.RemoveCard(card); }),
            eCARD.RiskyInvestment => (() =>
            {
                // Halves the current hit points, so 80 becomes 40; this cost alone cannot bring
                // them to zero.
                G.CurrentHp -= G.CurrentHp * 0.5;
                G.UpdateHpUI();
                // The 1.5 is applied to the coins held and added on top: with 100 held, 150 is
                // passed to AddCoin.
                G.AddCoin(G.Coin * 1.5);
                Top?.RemoveCard(card);
            }),
            eCARD.PatienceReward => (() => { G.LockWaveCount = 5; Bottom?.SetLockObjActive(true); Bottom?.UpdateLockWaveCount(); }),
            eCARD.KillBonus => () => Bottom?.ShowKillCount(),
            eCARD.LuckyBooster => (() => { G.SlotLevel = Math.Min(G.SlotLevel + 1, 5); Bottom?.UpdateSlotLevelTxt(); Top?.RemoveCard(card); }),
            eCARD.SavingsAccount => (() =>
            {
                // The wave count is set before the box is shown and its texts are refreshed, so
                // they read the new value.
                G.CoinBoxWaveCount = 3;
                Bottom?.SetCoinBoxActive(true);
                Bottom?.UpdateCoinBoxTxt();
                Bottom?.UpdateCoinBoxWaveTxt();
            }),
            eCARD.SlotMachine => (() => { }),
            eCARD.ChainReaction => (() => { }),
            eCARD.SkillUpgrade => () => Top?.AddAtk(50),
            eCARD.OverchargeCircuit => () => Top?.AddCooltime(30),
            eCARD.EnhancementMechanism => () => G.SkillController.SetBuffSkill(),
            eCARD.SpinJackpot => (() => { G.FreeSlotCount += 5; Bottom?.UpdateCoinText(); Top?.RemoveCard(card); }),
            eCARD.LightSword => (() => { G.DecreasedCoin(G.Coin); Top?.AddAtk(70); Top?.RemoveCard(card); }),
            eCARD.UltimateCircuit => (() => { Top?.AddAtk(60); G.CoolDownBuff = 0; Top?.UpdateCooltimeTxt(); Top?.RemoveCard(card); }),
            _ => null,
        };
    }

    /// <summary>
    /// Throws rather than skipping, so a card effect that needs the battle cannot pass silently
    /// without one.
    /// </summary>
    private static GameMgr G => GameMgr.Instance ?? throw new InvalidOperationException("A card was taken outside a battle.");
    /// <summary>
    /// Null without the UI; effects then skip the steps that go through it, including bonuses such
    /// as AddAtk.
    /// </summary>
    private static UI_Top? Top => GameUIMgr.Instance?.UI_Top;
    private static UI_Bottom? Bottom => GameUIMgr.Instance?.UI_Bottom;

    /// <summary>Takes a random owned normal skill other than the magic ball object; with none to take nothing goes.</summary>
    private static void RemoveRandomSkill()
    {
        var ctrl = G.SkillController;
        var candidates = new List<SkillObj>();
        // Candidates are gathered first and one is removed after the loop, so SelectSkills is not
        // changed while it is being enumerated.
        foreach (var s in ctrl.SelectSkills.Keys)
            if (!ReferenceEquals(s, ctrl.Skills[(int)eSKILL.MagicBall])) candidates.Add(s);
        // An empty list would leave no valid index to draw.
        if (candidates.Count == 0) return;
        ctrl.RemoveSkill(candidates[GameRandom.Range(0, candidates.Count)]);
    }

    // the icons of the skills an element card strengthens; a skill counts once it is unlocked in the lobby
    private void SetChildIcons()
    {
        // The first list is shown regardless, the second only for skills whose saved level is
        // above 0.
        Attach(eCARD.BurningWill, [eSKILL.Fireball], [eSKILL.FlameBurst]);
        Attach(eCARD.FrozenAssault, [eSKILL.FrostArrow], [eSKILL.IceMeteor]);
        Attach(eCARD.NatureHarmony, [eSKILL.Lightning, eSKILL.Whirlwind], [eSKILL.Log]);
        Attach(eCARD.DarkRevelation, [], [eSKILL.ShadowBlade, eSKILL.DarkBeam]);
        Attach(eCARD.LightShield, [], [eSKILL.LightBeam]);
    }

    private void Attach(eCARD card, eSKILL[] always, eSKILL[] ifUnlocked)
    {
        var icons = new List<Sprite>();
        foreach (var s in always) icons.Add(SkillIcon(s));
        foreach (var s in ifUnlocked)
            if (SkillUnlocked(s)) icons.Add(SkillIcon(s));
        // DarkRevelation has no fixed icons, so with both of its skills locked it gets no child
        // icons.
        if (icons.Count > 0) CardState[card].ShowChild(icons);
    }

    private static bool SkillUnlocked(eSKILL skill)
    {
        var levels = PlayerDataMgr.Instance?.GameData?.SkillLevelData;
        // Missing save data, a missing entry and level 0 all count as locked.
        return levels != null && levels.TryGetValue(EnumName.Of(skill), out var l) && l > 0;
    }

    /// <summary>Icon key of a skill in the art catalogue.</summary>
    public static Sprite SkillIcon(eSKILL skill) => new(SpriteKeys.Skill(skill));

    public void AddCardList(eCARD card)
    {
        // Repeated calls change nothing, and neither does a card that is not waiting.
        if (CardState.ContainsKey(card)) return;
        // Moves the same CardInfo across, so its effect and icons from Init stay with it.
        if (WaitCard.Remove(card, out var info)) CardState[card] = info;
    }

    public List<CardInfo> GetHeroCard() => Draw(0, LastHeroId);

    public List<CardInfo> GetLegendCard() => Draw(FirstLegendId, LastLegendId);

    // draws distinct offerable cards; stops short when the range has fewer than three to give
    private List<CardInfo> Draw(int first, int last)
    {
        var list = new List<CardInfo>(OfferSize);
        int available = 0;
        // Counts with the same filter the draw loop uses; the two must stay in step, or the loop
        // could wait forever for a card that does not exist.
        for (int id = first; id <= last; id++)
            if (CardState.TryGetValue((eCARD)id, out var c) && !(IsLimit((eCARD)id) && c.Level > 0)) available++;
        // With only two cards left to offer, the loop stops at two instead of searching for a
        // third; with none, the list comes back empty.
        int want = Math.Min(OfferSize, available);
        while (list.Count < want)
        {
            // The upper bound is exclusive, so the hero draw passes 30 to include id 29. Misses
            // and repeats are simply drawn again, which gives each remaining card an equal chance.
            var card = (eCARD)GameRandom.Range(first, last + 1);
            if (!CardState.TryGetValue(card, out var info) || list.Contains(info)) continue;
            // A limited card is offered only until it has been taken once; others can come up
            // again at higher levels.
            if (IsLimit(card) && info.Level > 0) continue;
            list.Add(info);
        }
        return list;
    }

    private static bool IsLimit(eCARD card)
    {
        var table = GameDataMgr.Instance?.CardDataCtrl?.CardTable;
        // Without a table or a row the card counts as limited, so missing data means it is offered
        // at most until its first level.
        return table is null || !table.TryGetValue(card, out var row) || row.IsLimit;
    }
}
