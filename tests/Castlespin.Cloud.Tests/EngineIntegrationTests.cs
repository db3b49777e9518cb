namespace Castlespin.Cloud.Tests;

[Collection("Engine")]
public sealed class EngineIntegrationTests
{
    [Fact]
    public void Listeners_registered_as_a_frame_pump_run_in_the_frame_on_the_main_thread()
    {
        using var host = new HeadlessHost(1);
        using var f = new DbFixture();
        GameLoop.AddPump(f.Db.Poll);
        var calls = new List<(object? Value, bool Main, long Frame)>();
        f.Ref("Users/u1/AccountData/DeviceID").ValueChanged += (_, e) => calls.Add((e.Snapshot!.Value, MainThread.IsMainThread, GameTime.FrameCount));
        host.Step();
        DbFixture.Wait(f.Other.GetReference("Users/u1/AccountData/DeviceID").SetValueAsync("other-device"));
        host.Step();
        Assert.Equal([(null, true, 1L), ("other-device", true, 2L)], calls);
    }

    [Fact]
    public void Awaits_in_game_code_resume_on_the_main_thread_between_frames()
    {
        using var host = new HeadlessHost(1);
        using var f = new DbFixture();
        bool? resumedOnMain = null;
        async Task Load()
        {
            var snap = await f.Ref("APP_MANAGER/Server").GetValueAsync();
            resumedOnMain = MainThread.IsMainThread && (bool)snap.Value!;
        }
        var load = Load();
        Assert.Null(resumedOnMain);
        // the database works on real time: step frames until it has answered
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!load.IsCompleted && clock.Elapsed < DbFixture.Timeout)
        {
            f.Db.WaitUntilIdle(DbFixture.Timeout);
            host.Step();
        }
        Assert.True(load.IsCompleted);
        Assert.True(resumedOnMain);
    }

    [Fact]
    public void Push_ids_stay_ordered_with_a_frozen_or_rewound_clock()
    {
        using var host = new HeadlessHost(1);
        var ids = new List<string>();
        for (int i = 0; i < 200; i++) ids.Add(PushId.Next());
        Clock.Provider = new EngineClock(new DateTimeOffset(2020, 1, 1, 0, 0, 0, TimeSpan.Zero));
        for (int i = 0; i < 200; i++) ids.Add(PushId.Next());
        Assert.Equal(ids, ids.Order(StringComparer.Ordinal));
        Assert.Equal(400, ids.Distinct().Count());
    }
}
