/*
 * Checks how TimeMgr turns a server time, the device clock and the time away into energy, period
 * timers, the daily reset and the countdown to it. Fixture builds a world around a server that
 * answers one fixed time; a test fills in the account and the save first and then calls Start,
 * which works from them. The timers in the save hold seconds left, so a test sets a small value to
 * see a period run out. Frames run during Start as well, which is why many checks allow a small
 * range.
 */
using System.Globalization;
using Castlespin.Cloud;

namespace Castlespin.Game.Tests;

/// <summary>
/// The server clock, the clock provider and the time scale are static, so the classes of this
/// collection must not run side by side.
/// </summary>
[Collection("Engine")]
public class TimeMgrTests
{
    private const string F = TimeMgr.Format;

    private static DateTime At(string text) => DateTime.ParseExact(text, F, CultureInfo.InvariantCulture);

    /// <summary>A server that answers a fixed time, or cancels.</summary>
    private sealed class FixedServer : IServerClock
    {
        public DateTime? Time;

        /// <summary>
        /// Both answers are tasks that have already ended, so the manager gets its result without
        /// waiting for another thread. A null Time stands for the cancelled fetch.
        /// </summary>
        public Task<ServerTimeReading> FetchAsync(CancellationToken cancellationToken = default)
            => Time is { } t ? Task.FromResult(new ServerTimeReading(t, true)) : Task.FromCanceled<ServerTimeReading>(new CancellationToken(true));
    }

    private sealed class Fixture : IDisposable
    {
        public readonly OperationWorld World;
        public readonly FixedServer Server = new();
        public readonly AccountData Account = new();
        public readonly TimeMgr Time;

        public Fixture(string serverTime, bool inLobby = false)
        {
            World = new OperationWorld(inLobby);
            Server.Time = At(serverTime);
            // Set before the component is made, so the manager cannot ask any other server for the
            // time.
            TimeMgr.ServerClock = Server;
            World.Players.SetAccountData(Account);
            Time = new SceneObject("TimeMgr").AddComponent<TimeMgr>();
            Time.SetGameData(World.Data);
        }

        public GameData Data => World.Data;

        public void Start()
        {
            // The two frames let the start-up credit finish and the first 10-second cycle run, so
            // its exit time and any daily reset are in place when Start returns.
            Time.InitializeToLoadScene();
            World.Host.Step(2);
        }

        public void Dispose() => World.Dispose();
    }

    /// <summary>
    /// In the first row 300 of the 1000 s finish the current point, 600 give two more, and the last
    /// 100 bring the next from 300 down to 200. The cap is 30, or 50 with the package. The points
    /// added are counted before the cap: 100000 s make 333 even when only ten fit.
    /// </summary>
    [Theory]
    // energy, seconds left on the point, seconds away, energy package → energy, seconds left, points added
    [InlineData(25, 300, 1000, false, 28, 200, 3)]
    [InlineData(10, 100, 150, false, 11, 250, 1)]   // the part already waited for counts
    [InlineData(29, 100, 150, false, 30, 300, 1)]   // reaching the cap holds the next point at 300
    [InlineData(20, 300, 100000, false, 30, 300, 333)]
    [InlineData(45, 300, 100000, true, 50, 300, 333)]
    [InlineData(12, 120, 30, false, 12, 90, 0)]
    public void Energy_credit(double energy, double left, double away, bool package, double energyAfter, double leftAfter, int added)
    {
        var data = new GameData { Energy = energy, EnergyCooltime = left, P_EnergyPackage = package };
        Assert.Equal(added, TimeMgr.CreditEnergy(data, away));
        Assert.Equal((energyAfter, leftAfter), (data.Energy, data.EnergyCooltime));
    }

    [Fact]
    public void A_first_sign_in_sets_the_reset_and_exit_times_and_credits_one_day_away()
    {
        // The account has no exit time yet, and the manager then counts 86400 s as the time away.
        // That is 288 energy points, far more than the cap of 30.
        using var f = new Fixture("2026-03-10 14:20:05");
        var d = f.Data;
        d.Energy = 5; d.EnergyCooltime = 300;
        // The week and month values outlast a day, while the advert and pass values do not, so
        // both ways of spending the time away are seen.
        d.WeekCooltime = 100000; d.MonthCooltime = 2000000; d.ArtifactAdCoolTime = 50; d.BattlePassCooltime = 80000;
        d.AttendanceDay = 0;
        d.P_BattlePass = true;

        f.Start();

        // A first sign-in stores midnight of the server's day, not the moment itself.
        Assert.Equal("2026-03-10 00:00:00", f.Account.LastDailyResetTime);
        Assert.Equal(30, d.Energy);
        // the timers have run a frame or two since
        Assert.InRange(d.WeekCooltime, 100000 - 86400 - 0.1, 100000 - 86400);
        Assert.InRange(d.MonthCooltime, 2000000 - 86400 - 0.1, 2000000 - 86400);
        Assert.InRange(d.ArtifactAdCoolTime, -0.1, 0); // held at 0, then the running timer takes its frames
        // The pass had 80000 s left, so the day overran it by 6400 s. The new season still starts
        // from its full period and does not lose the overrun.
        Assert.InRange(d.BattlePassCooltime, TimeMgr.PassPeriod - 0.1, TimeMgr.PassPeriod); // the season ran out away: a new one
        Assert.False(d.P_BattlePass);
        Assert.Equal(1, d.AttendanceDay);
        // the first 10-s cycle writes the exit time; the day of month matches, so no reset
        Assert.Equal("2026-03-10 14:20:05", f.Account.ExitTime);
        Assert.Equal(0, f.Account.RetentionCount);
        Assert.True(f.Time._isInit);
    }

    [Theory]
    [InlineData("2026-03-10 15:00:00")]   // later than the server: nothing away
    [InlineData("not a date")]            // unreadable: falls back to the server time
    public void An_exit_time_that_gives_no_span_credits_nothing(string exit)
    {
        using var f = new Fixture("2026-03-10 14:20:05");
        f.Account.ExitTime = exit;
        // The same day as the server time, so no daily reset can alter the save while the credit
        // is checked.
        f.Account.LastDailyResetTime = "2026-03-10 00:00:00";
        f.Data.Energy = 5; f.Data.EnergyCooltime = 120; f.Data.WeekCooltime = 1000;

        f.Start();

        Assert.Equal(5, f.Data.Energy);
        // Compared to one decimal because the timer has already run for the frames of Start. The
        // energy is exact, since its 120 s cannot run out in that time.
        Assert.Equal(1000, f.Data.WeekCooltime, 1);
    }

    [Fact]
    public void A_cancelled_fetch_at_start_up_credits_on_the_device_clock()
    {
        using var f = new Fixture("2026-03-10 14:20:05");
        // Changed after the fixture is built but before Start, which is when the time is fetched.
        f.Server.Time = null;
        f.Start();
        Assert.Equal(Clock.Now.Date.ToString(F, CultureInfo.InvariantCulture), f.Account.LastDailyResetTime);
        Assert.True(f.Time._isInit);
    }

    /// <summary>
    /// Only the day of the month is compared: 10 against 13 gives one reset, while 10 February
    /// against 10 March gives none. A reset time that cannot be read gives none either.
    /// </summary>
    [Theory]
    // last reset, server time → resets run
    [InlineData("2026-03-10 00:00:00", "2026-03-10 23:59:59", 0)]
    [InlineData("2026-03-10 00:00:00", "2026-03-13 08:00:00", 1)] // several days away: one reset
    [InlineData("2026-02-10 00:00:00", "2026-03-10 08:00:00", 0)] // a month later on the same day of month
    [InlineData("garbage", "2026-03-10 08:00:00", 0)]
    public void The_daily_reset_runs_when_the_day_of_month_changed(string lastReset, string server, int resets)
    {
        using var f = new Fixture(server);
        f.Account.LastDailyResetTime = lastReset;
        // An exit time equal to the server time leaves no time away, so only the reset is at work.
        f.Account.ExitTime = server;
        f.Start();
        Assert.Equal(resets, f.Account.RetentionCount);
        f.World.Host.RunFor(10.1); // the next cycle sees the reset already done
        Assert.Equal(resets, f.Account.RetentionCount);
        // A reset stores the full server time, unlike a first sign-in, which stores midnight.
        if (resets > 0) Assert.Equal(server, f.Account.LastDailyResetTime);
    }

    /// <summary>
    /// One or two keys become three and five stay five. A start of -2 gains three and ends at 1, so
    /// the filling adds no more than three.
    /// </summary>
    [Theory]
    [InlineData(0, 3)]
    [InlineData(1, 3)]
    [InlineData(2, 3)]
    [InlineData(5, 5)]
    [InlineData(-2, 1)]
    public void The_daily_reset_fills_the_block_keys_to_three(int before, int after)
    {
        using var f = new Fixture("2026-03-10 08:00:00");
        var d = f.Data;
        d.BlockKey = before;
        d.AttendanceDay = 7;
        d.GoldAdCount = 0; d.EnergyAdCount = 0; d.TodayPlayCount = 9; d.DailyShopFreeGem = true; d.DailyQuestRewardPoint = 40;
        d.DailyQuestClaimedRewardPoint = [20, 40];
        // Every quest starts as advanced and claimed, so one that the reset skips is noticed.
        foreach (var q in d.DailyQuestData.Values) { q.CurrentValue = 5; q.IsClaimed = true; }
        StandinLog.Clear();

        // Called directly without Start, so the counts and saves below come from this one reset.
        f.Time.DailyReset();

        Assert.Equal(after, d.BlockKey);
        Assert.Equal(7, d.AttendanceDay);
        Assert.Equal((2, 3, 0, false, 0), (d.GoldAdCount, d.EnergyAdCount, d.TodayPlayCount, d.DailyShopFreeGem, d.DailyQuestRewardPoint));
        Assert.Empty(d.DailyQuestClaimedRewardPoint);
        // The login quest comes back at 1 and not 0, because the reset itself counts as the new
        // day's login.
        Assert.All(d.DailyQuestData, q => Assert.Equal(q.Key == nameof(eDAILY_QUEST.Login) ? 1 : 0, q.Value.CurrentValue));
        Assert.All(d.DailyQuestData.Values, q => Assert.False(q.IsClaimed));
        Assert.Equal(1, f.Account.RetentionCount);
        // The order matters to this check: the account is saved first, then the game data, each
        // exactly once.
        Assert.Equal(["DatabaseMgr.SaveAccountData", "DatabaseMgr.SaveGameData"], StandinLog.Calls.Where(c => c.StartsWith("DatabaseMgr.Save", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_timers_run_on_real_time_and_restart_their_periods()
    {
        using var f = new Fixture("2026-03-10 08:00:00", inLobby: true);
        var d = f.Data;
        // Equal to the server time, so Start credits nothing and resets nothing before the timers
        // are set.
        f.Account.ExitTime = f.Account.LastDailyResetTime = "2026-03-10 08:00:00";
        f.Start();
        d.P_WeekPackage1 = d.P_WeekPackage6 = d.P_MonthPackage3 = true;
        // Half a second each, so all of them run out once within the second that is run below.
        d.WeekCooltime = 0.5; d.MonthCooltime = 0.5; d.BattlePassCooltime = 0.5;
        d.Energy = 10; d.EnergyCooltime = 0.5;
        d.BattlePassLevel = 5;
        double played = d.PlayTime;
        StandinLog.Clear();
        GameTime.Scale = 0; // a paused battle: the timers run on

        f.World.Host.RunFor(1);

        Assert.Equal(1, d.PlayTime - played, 1);
        Assert.False(d.P_WeekPackage1 || d.P_WeekPackage6 || d.P_MonthPackage3);
        Assert.InRange(d.WeekCooltime, TimeMgr.WeekPeriod - 1, TimeMgr.WeekPeriod);
        Assert.InRange(d.MonthCooltime, TimeMgr.MonthPeriod - 1, TimeMgr.MonthPeriod);
        Assert.InRange(d.BattlePassCooltime, TimeMgr.PassPeriod - 1, TimeMgr.PassPeriod);
        // The half second gives one point, and the next needs 300 s, so exactly one is added.
        Assert.Equal(11, d.Energy);
        Assert.Equal(1, d.BattlePassLevel); // the season restarted; the pass popup, never shown yet, skips its redraw
        Assert.Contains("MainUI_Top.UpdateEnergyTxt", StandinLog.Calls);

        d.Energy = 30; d.EnergyCooltime = 12;
        f.World.Host.Step();
        Assert.Equal(TimeMgr.EnergyPeriod, d.EnergyCooltime); // held at 300 while full
    }

    [Fact]
    public void Regaining_focus_credits_energy_for_the_time_away_and_losing_it_sends_the_heart_beat()
    {
        using var f = new Fixture("2026-03-10 08:00:00", inLobby: true);
        f.Account.ExitTime = f.Account.LastDailyResetTime = "2026-03-10 08:00:00";
        f.Start();
        // A full 300 s on the next point makes the later sum easy to follow.
        f.Data.Energy = 10; f.Data.EnergyCooltime = 300;
        f.World.Host.RunFor(2);

        f.World.Host.LoseFocus();
        // Exactly one event is sent, and its time is the session length in whole seconds as text.
        var beat = Assert.Single(f.World.Analytics.Attribution, e => e.Name == "heart_beat");
        Assert.Contains(beat.Parameters!, p => p.Key == "time" && (string)p.Value == "2");
        // One second here and the 650 s by which the clock is moved make about 651 s away: two
        // points of 300 s each and some 50 s towards a third.
        f.World.Host.RunFor(1); // the engine clock runs on: stand in for a long absence by moving it
        ((EngineClock)Clock.Provider).Start = ((EngineClock)Clock.Provider).Start.AddSeconds(650);
        StandinLog.Clear();
        f.World.Host.GainFocus();

        Assert.Equal(12, f.Data.Energy);
        Assert.Equal(0, f.Time._sessionTime);
        Assert.Contains("MainUI_Top.UpdateEnergyTxt", StandinLog.Calls);
        Assert.Contains("DatabaseMgr.SaveGameData", StandinLog.Calls);
    }

    /// <summary>
    /// The count runs to one second past midnight: at 23:59:30 there are 30 s left in the day and
    /// 31 are shown. Once the device clock is past that moment it stays at zero.
    /// </summary>
    [Theory]
    [InlineData("2026-03-10 23:59:30", 0, "00:00:31")]
    [InlineData("2026-03-10 08:00:00", 0, "16:00:01")]
    [InlineData("2026-03-10 23:59:30", 40, "00:00:00")] // the device clock ran past the reset moment
    public void The_time_to_the_daily_reset(string now, double deviceAhead, string shown)
    {
        using var f = new Fixture(now);
        Assert.Equal("00:00:00", f.Time.GetDailyRemainString()); // nothing fetched yet
        f.Account.ExitTime = f.Account.LastDailyResetTime = now;
        var clock = (EngineClock)Clock.Provider;
        // The clock gives its start plus the real time already run, so that time is taken off to
        // make it read the wanted moment now.
        clock.Start = new DateTimeOffset(At(now).AddSeconds(deviceAhead), TimeSpan.Zero).AddSeconds(-GameTime.RealTime);
        f.Start();
        // Start has run frames and moved the clock on, so it is set again just before the text is
        // read.
        clock.Start = new DateTimeOffset(At(now).AddSeconds(deviceAhead), TimeSpan.Zero).AddSeconds(-GameTime.RealTime);
        Assert.True(shown == f.Time.GetDailyRemainString(), $"{f.Time.DailyResetTime:o} {Clock.Now:o} {f.Time.ServerTime:o}");
    }

    [Fact]
    public void The_screen_never_sleeps_while_the_game_runs()
    {
        // Building the fixture is enough: the manager keeps the screen awake from its own
        // creation, without Start.
        using var f = new Fixture("2026-03-10 08:00:00");
        Assert.False(((HeadlessDevice)AppInfo.Device).ScreenSleepAllowed);
    }
}
