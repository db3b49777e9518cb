/*
 * Keeps server time and everything in the player's documents that depends on it. The game document
 * must be set first; the start-up routine then fetches the time, credits the time away and only
 * afterwards opens the gate for the per-frame timers and the ten-second exit-time write. Each
 * fetch goes through one routine, which stores the time before it runs its callback, so callbacks
 * can rely on it. Energy is credited by the same arithmetic at start-up and on return of focus,
 * while running frames count it down directly.
 */
using System.Collections;
using System.Globalization;
using System.Runtime.CompilerServices;
using Castlespin.Cloud;

namespace Castlespin.Game;

/// <summary>
/// The game's clock: the game server's time, the time away credited at start-up, the lobby timers counted down
/// while the game runs, the exit time written every 10 s and the daily reset when the day of month changes.
/// Nothing runs before the load chain hands over the game document and calls <see cref="InitializeToLoadScene"/>.
/// </summary>
public sealed class TimeMgr : DontDestroy<TimeMgr>
{
    public const string Format = "yyyy-MM-dd HH:mm:ss";
    public const double EnergyPeriod = 300;
    /// <summary>
    /// Periods are in seconds: 604800 is 7 days of 86400, and the month is a flat 30 days.
    /// </summary>
    public const double WeekPeriod = 604800;
    public const double MonthPeriod = 2592000;
    public const double PassPeriod = 604800;

    public delegate void TimeDelegate();

    /// <summary>
    /// Drops an installed clock on engine reset, so it does not carry over into the next run.
    /// </summary>
    static TimeMgr() => GameLoop.ResetHandlers += static () => ServerClock = null;

    /// <summary>The clock asked for the server time; null: one made from the setting <c>ServerTimeUrl</c>.</summary>
    public static IServerClock? ServerClock { get; set; }

    /// <summary>
    /// Made on first need and disposed with this object; a clock installed through ServerClock is
    /// not disposed here.
    /// </summary>
    private HttpServerClock? _ownClock;

    internal GameData? _gameData;
    private DateTime _dailyResetTime;
    /// <summary>
    /// Device time of the last loss of focus; null until focus is first lost after start-up.
    /// </summary>
    private DateTime? _focusOutTime;
    /// <summary>
    /// Gates the frame timers and the focus handling; set once the start-up credit has run, even if
    /// that credit failed.
    /// </summary>
    internal bool _isInit;
    /// <summary>
    /// Real seconds since focus last returned, or since start-up; sent with the heart beat.
    /// </summary>
    internal float _sessionTime;

    private DateTime _serverTime;
    private bool _fetched;

    /// <summary>The last fetched server time in local time (the device clock when a fetch failed). Before the
    /// first fetch has ended it is the device clock, never a date of year one.</summary>
    public DateTime ServerTime
    {
        get => _fetched ? _serverTime : Clock.Now;
        private set
        {
            _serverTime = value;
            _fetched = true;
        }
    }

    public string ServerTimeStr => ServerTime.ToString(Format, CultureInfo.InvariantCulture);

    internal DateTime DailyResetTime => _dailyResetTime;

    protected override void OnCreated()
    {
        base.OnCreated();
        if (!ReferenceEquals(Instance, this)) return;
        AppInfo.SetScreenSleep(false);
    }

    protected override void OnDestroyed() => _ownClock?.Dispose();

    protected override void OnFrame()
    {
        if (!_isInit) return;
        UpdateGameTimers();
        _sessionTime += GameTime.RealDeltaF;
    }

    /// <summary>
    /// Call before InitializeToLoadScene: without a document the start-up credit only logs an error
    /// and the timers have nothing to count.
    /// </summary>
    public void SetGameData(GameData gameData) => _gameData = gameData;

    public void InitializeToLoadScene() => StartRoutine(Cor_GetServerTime(OfflineCredit));

    public void GetServerTime(TimeDelegate del) => StartRoutine(Cor_GetServerTime(del));

    /// <summary>Run by name every 10 s once the start-up credit has run.</summary>
    public void UpdateExitTime() => StartRoutine(Cor_GetServerTime(ExitTimeAndDailyCheck));

    /// <summary>The time until the next daily reset as hours:minutes:seconds; "00:00:00" once it has passed or
    /// before it is known, rather than a negative count.</summary>
    public string GetDailyRemainString()
    {
        var span = _dailyResetTime - Clock.Now;
        if (span < TimeSpan.Zero) span = TimeSpan.Zero;
        return string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}:{2:00}", span.Hours, span.Minutes, span.Seconds);
    }

    private IServerClock Source => ServerClock ?? (_ownClock ??= new HttpServerClock(CloudServices.Settings?.ServerTimeUrl));

    private IEnumerator Cor_GetServerTime(TimeDelegate? del)
    {
        // Seeded with the device time, so a fetch that ends without an answer still leaves a
        // usable time.
        var answer = new StrongBox<DateTime>(Clock.Now);
        var fetch = FetchInto(Source, answer);
        while (!fetch.IsCompleted) yield return null;
        ServerTime = answer.Value;
        del?.Invoke();
    }

    // the clock answers the device's time itself on failure; a cancelled fetch keeps the device time too
    private static async Task FetchInto(IServerClock clock, StrongBox<DateTime> answer)
    {
        try
        {
            // May resume off the main thread, so it writes only to the box; the waiting routine
            // does the rest.
            answer.Value = (await clock.FetchAsync().ConfigureAwait(false)).LocalTime;
        }
        catch (OperationCanceledException)
        {
            Log.Warning("The server time fetch was cancelled; using the device clock.");
        }
    }

    private static double EnergyCap(GameData data) => data.P_EnergyPackage ? 50 : 30;

    /// <summary>A stored date text: the exact layout, else the general invariant reader, else the fallback.</summary>
    internal static DateTime ReadStored(string? text, DateTime fallback)
    {
        if (DateTime.TryParseExact(text, Format, CultureInfo.InvariantCulture, DateTimeStyles.None, out var exact)) return exact;
        // A text with an offset is turned into universal time here; one without keeps its numbers.
        if (DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal, out var general)) return general;
        return fallback;
    }

    private void OfflineCredit()
    {
        var data = _gameData;
        var account = PlayerDataMgr.Instance?.AccountData;
        try
        {
            // Caught below, so start-up goes on without a credit.
            if (data is null || account is null) throw new InvalidOperationException("no documents were handed over");
            // Dated today, so the first daily check of a new account finds no change of day.
            if (string.IsNullOrEmpty(account.LastDailyResetTime))
                account.LastDailyResetTime = ServerTime.Date.ToString(Format, CultureInfo.InvariantCulture);
            // A missing exit time counts as one day away: 86400 / 300 = 288 points, more than
            // either cap.
            if (string.IsNullOrEmpty(account.ExitTime))
                account.ExitTime = ServerTime.AddDays(-1).ToString(Format, CultureInfo.InvariantCulture);

            var away = ServerTime - ReadStored(account.ExitTime, ServerTime);
            // A server time earlier than the stored exit time credits nothing instead of taking
            // time back.
            double seconds = Math.Max(0, away.TotalSeconds);
            // Skipped at or above the cap, because CreditEnergy would cut a larger stock down to
            // the cap.
            if (data.Energy < EnergyCap(data)) CreditEnergy(data, seconds);

            double single = (float)seconds;
            // The week and month may drop below zero here; the next UpdateGameTimers step then
            // renews their packages and periods.
            data.WeekCooltime -= single;
            data.MonthCooltime -= single;
            data.ArtifactAdCoolTime -= single;
            if (data.ArtifactAdCoolTime < 0) data.ArtifactAdCoolTime = 0;
            data.BattlePassCooltime -= seconds;
            // However long ago the pass ran out, it is reset once and a full period starts now.
            if (data.BattlePassCooltime <= 0)
            {
                data.ResetPass();
                data.BattlePassCooltime = PassPeriod;
            }
            if (data.AttendanceDay <= 0) data.AttendanceDay = 1;
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException or OverflowException or NullReferenceException)
        {
            Log.Error("The time away could not be credited: " + e.Message);
        }

        _isInit = true;
        // Must follow the credit: the repeated call overwrites the ExitTime that the credit reads.
        CallRepeating(nameof(UpdateExitTime), 0, 10);
        if (account?.TermsOfServiceAgree == true) GameDataMgr.Instance?.ConnectGame();
        else TitleUIMgr.Instance?.ShowTermsOfService();
    }

    /// <summary>Credits <paramref name="seconds"/> away to the energy; answers the points added.</summary>
    internal static int CreditEnergy(GameData data, double seconds)
    {
        double cap = EnergyCap(data);
        // Time already spent on the current point is added to the time away. With 100 s left and
        // 650 s away, t = 650 + 200 = 850, so n = 2, r = 250 and the new countdown is 50 s.
        double t = seconds + (EnergyPeriod - data.EnergyCooltime);
        int n = (int)Math.Floor(t / EnergyPeriod);
        double r = t % EnergyPeriod;
        if (n >= 1)
        {
            data.Energy += n;
            // At the cap the surplus is dropped and the countdown is full again; the answer is
            // still n, which can exceed the points really gained.
            if (data.Energy >= cap)
            {
                data.Energy = cap;
                data.EnergyCooltime = EnergyPeriod;
                return n;
            }
        }
        data.EnergyCooltime = Math.Truncate(EnergyPeriod - r);
        return Math.Max(n, 0);
    }

    private static bool InLobby => LoadSceneMgr.Instance?.SceneState == eSCENESTATE.Main;

    /// <summary>One step of the running timers, on unscaled time so they run on while a battle is paused.</summary>
    public void UpdateGameTimers()
    {
        var data = _gameData;
        if (data is null) return;
        double dt = GameTime.RealDelta;
        data.PlayTime += dt;
        data.ArtifactAdCoolTime -= dt;
        data.BattlePassCooltime -= dt;
        data.WeekCooltime -= dt;
        if (data.WeekCooltime <= 0)
        {
            data.P_WeekPackage1 = data.P_WeekPackage2 = data.P_WeekPackage3 = false;
            data.P_WeekPackage4 = data.P_WeekPackage5 = data.P_WeekPackage6 = false;
            data.WeekCooltime = WeekPeriod;
        }
        data.MonthCooltime -= dt;
        if (data.MonthCooltime <= 0)
        {
            data.MonthCooltime = MonthPeriod;
            data.P_MonthPackage1 = data.P_MonthPackage2 = data.P_MonthPackage3 = false;
            data.P_MonthPackage4 = data.P_MonthPackage5 = data.P_MonthPackage6 = false;
        }
        if (data.BattlePassCooltime <= 0)
        {
            data.ResetPass();
            data.BattlePassCooltime = PassPeriod;
            if (InLobby) UIMgr.Instance?.MainUI_Popup.BattlePassPopup.ShowPassUI();
        }
        // Below the cap a step adds at most one point; at the cap the countdown is held full, so
        // the first point after spending takes the whole 300 s.
        if (data.Energy < EnergyCap(data))
        {
            data.EnergyCooltime -= dt;
            if (data.EnergyCooltime <= 0)
            {
                data.Energy += 1;
                data.EnergyCooltime = EnergyPeriod;
                if (InLobby) UIMgr.Instance?.MainUI_Top.UpdateEnergyTxt();
            }
        }
        else data.EnergyCooltime = EnergyPeriod;
    }

    private void ExitTimeAndDailyCheck()
    {
        var account = PlayerDataMgr.Instance?.AccountData;
        if (account is not null)
        {
            account.ExitTime = ServerTimeStr;
            DatabaseMgr.Instance?.UpdateExitTime(account.ExitTime);
            // An unreadable reset date falls back to the current time, which means no reset.
            var last = ReadStored(account.LastDailyResetTime, ServerTime);
            if (ServerTime.Day != last.Day) DailyReset();
        }
        // One second past the next midnight of the server time.
        _dailyResetTime = ServerTime.Date.AddDays(1).AddSeconds(1);
    }

    /// <summary>
    /// Restores the daily quests, claims and counters, moves attendance on, then saves both
    /// documents.
    /// </summary>
    public void DailyReset()
    {
        var data = _gameData ?? PlayerDataMgr.Instance?.GameData;
        var account = PlayerDataMgr.Instance?.AccountData;
        if (data is null || account is null) return;

        data.DailyQuestRewardPoint = 0;
        data.DailyQuestClaimedRewardPoint?.Clear();
        if (data.DailyQuestData is { } quests)
        {
            for (var q = (eDAILY_QUEST)0; q < eDAILY_QUEST.Max; q++)
            {
                // Quests missing from the document are skipped, not created.
                if (!quests.TryGetValue(EnumName.Of(q), out var quest)) continue;
                quest.CurrentValue = 0;
                quest.IsClaimed = false;
            }
            // The player is here now, so the login quest starts the day with a progress of 1.
            if (quests.TryGetValue(EnumName.Of(eDAILY_QUEST.Login), out var login)) login.CurrentValue = 1;
        }

        data.DailyShopFreeGem = data.VIPFreeGem = data.SpecialShopFreeGem = false;
        data.DailyShopAdGemCnt = 2;
        data.DailyShopResetCnt_Ad = 3;
        data.DailyShopResetCnt_Gold = 3;
        data.P_D7_GemToday = data.P_D7_SkillStoneToday = data.Free_D7_GoldToday = false;
        data.Today_BegginerEvent = false;
        data.TodayCharacterEventAttendance = data.TodaySkillResetAttendance = false;
        data.TodayPlayCount = 0;
        data.P_EnergyProductCount = 0;

        PlayerDataMgr.Instance?.ResetShopDailyProduct();

        data.FreeGem_Rank = data.FreeGold = data.FreeStamp = false;
        data.GoldAdCount = data.StampAdCount = data.SkillStoneAdCount = 2;
        data.EnergyAdCount = 3;
        data.AdRuneCount = 2;
        data.EnergybuyCount = 2;
        data.PlayStepUseCount = 0;
        // Tops up to 3 and leaves larger stocks alone: 1 becomes min(4, 3) = 3, while 5 stays 5.
        if (data.BlockKey < 3) data.BlockKey = Math.Min(data.BlockKey + 3, 3);

        data.AttendanceDay = Math.Min(data.AttendanceDay + 1, 7);
        account.RetentionCount++;
        // Without this new date the next check, ten seconds later, would reset again.
        account.LastDailyResetTime = ServerTimeStr;

        DatabaseMgr.Instance?.SaveAccountData();
        DatabaseMgr.Instance?.SaveGameData();
    }

    protected override void OnAppFocus(bool focused)
    {
        if (!_isInit) return;
        var data = _gameData;
        if (!focused)
        {
            // Noted before the analytics check, so the energy credit on return works without
            // analytics too.
            _focusOutTime = Clock.Now;
            var analytics = TpPluginSystem.Instance?.AnalyticsProp;
            if (analytics is null || data is null) return;
            var parameters = analytics.GetBaseParam(true);
            parameters.Add(new TpParameter("no_ads", data.P_AdRemovePackage ? "1" : "0"));
            parameters.Add(new TpParameter("time", ((int)_sessionTime).ToString(CultureInfo.InvariantCulture)));
            // The list is wrapped as the first element of the arguments, where the back-ends look
            // for it.
            analytics.TargetEvent(Analytics.Appsflyer, IngameEventType.None, "heart_beat", [parameters]);
            return;
        }
        _sessionTime = 0;
        if (_focusOutTime is not { } outTime || data is null || data.Energy >= EnergyCap(data)) return;
        // Both ends come from the device clock, so no fetch is needed and a clock set back credits
        // nothing.
        int added = CreditEnergy(data, Math.Max(0, (Clock.Now - outTime).TotalSeconds));
        if (added > 0 && InLobby) UIMgr.Instance?.MainUI_Top.UpdateEnergyTxt();
        DatabaseMgr.Instance?.SaveGameData();
    }
}
