/*
 * Checks how game events turn into attribution and analytics-service events, from the typing of a
 * single parameter to what ends up in the log file. The tests send through TpAnalyticsProp or
 * FBAnalytics and then read what the sink received. Attribution events wait in list_LogReady until
 * the start has been answered with 200 and a frame has been stepped, while analytics-service
 * events go straight out. Fresh swaps the world's plugin manager for a new one where a test needs
 * to go through a launch itself. The last test runs a whole GameHost with a file sink instead.
 */
using Castlespin.Cloud;

namespace Castlespin.Game.Tests;

[Collection("Engine")]
public class AnalyticsTests
{
    /// <summary>
    /// The rule for doubles is not a plain sign check: -0.5 stays Floating, while -1.0 falls back
    /// to empty Text just as -1L does.
    /// </summary>
    [Theory]
    [InlineData("long", 7L, "7", TpParameter.eKind.Integer)]
    [InlineData("long", 0L, "0", TpParameter.eKind.Integer)]
    [InlineData("long", -1L, "", TpParameter.eKind.Text)] // a negative integer counts as no integer
    [InlineData("double", 0.5, "0.5", TpParameter.eKind.Floating)]
    [InlineData("double", -0.5, "-0.5", TpParameter.eKind.Floating)]
    [InlineData("double", -1.0, "", TpParameter.eKind.Text)]
    [InlineData("text", "abc", "abc", TpParameter.eKind.Text)]
    public void A_parameter_kind_is_read_from_its_values(string ctor, object value, string text, TpParameter.eKind kind)
    {
        // The values arrive boxed and unboxing needs the exact type, so a row marked "long" must
        // hold 7L; a plain 7 would throw InvalidCastException.
        var p = ctor switch
        {
            "long" => new TpParameter("k", (long)value),
            "double" => new TpParameter("k", (double)value),
            _ => new TpParameter("k", (string)value),
        };
        Assert.Equal(kind, p.Kind);
        Assert.Equal(text, p.ValueText);
    }

    [Fact]
    public void Attribution_events_wait_in_order_for_the_first_accepted_answer()
    {
        using var world = new OperationWorld(inLobby: false);
        var plugins = Fresh(world, withCallbackObject: true);
        var prop = plugins.AnalyticsProp;
        // With no status preset, the start stays unanswered until Respond supplies one, which
        // leaves time to queue events.
        world.Analytics.AttributionStatus = null;
        plugins.Init();

        Send(prop, "first", 1);
        Send(prop, "second", 2);
        // A refused start must neither send nor drop the two waiting events, so both are still
        // counted in the queue after the step.
        world.Analytics.Respond(500);
        world.Host.Step();
        Assert.Empty(world.Analytics.Attribution);
        Assert.Equal(2, prop.Appsflyer.list_LogReady.Count);

        world.Analytics.Respond(200);
        // The step lets the answer take effect before "third" is sent, so the queued pair goes out
        // first and "third" follows without waiting.
        world.Host.Step();
        Send(prop, "third", 3);
        Assert.Equal(["first idx=1", "second idx=2", "third idx=3"], world.Analytics.Attribution.Select(e => e.ToString()));
        Assert.Empty(prop.Appsflyer.list_LogReady);
        // analytics-service events are never queued
        FBAnalytics.SendEvent("Login_Success");
        Assert.Equal("Login_Success", world.Analytics.Events[^1].Name);
    }

    [Fact]
    public void Empty_args_send_no_map_an_empty_list_an_empty_map_and_a_repeated_key_nothing()
    {
        using var world = new OperationWorld(inLobby: false);
        var prop = world.Plugins.AnalyticsProp;
        prop.TargetEvent(Analytics.Appsflyer, IngameEventType.None, "bare", []);
        prop.TargetEvent(Analytics.Appsflyer, IngameEventType.None, "m_lv_3", [new List<TpParameter>()]);
        prop.TargetEvent(Analytics.Appsflyer, IngameEventType.None, "odd", ["not a list"]);
        // The repeated key drops the whole event, not just the second value, so "twice" is missing
        // from the names below.
        prop.TargetEvent(Analytics.Appsflyer, IngameEventType.None, "twice", [new List<TpParameter> { new("a", 1), new("a", 2) }]);
        var sent = world.Analytics.Attribution.ToArray();
        Assert.Equal(["bare", "m_lv_3", "odd"], sent.Select(e => e.Name));
        Assert.Null(sent[0].Parameters);
        Assert.Empty(sent[1].Parameters!);
        Assert.Empty(sent[2].Parameters!);

        // the analytics back-end keeps the kinds
        prop.TargetEvent(Analytics.Firebase, IngameEventType.None, "typed", [new List<TpParameter> { new("i", 4), new("d", 0.25), new("t", -3) }]);
        // Int literals bind to the long constructor, so 4 arrives as 4L, and -3 becomes empty text
        // because it is negative.
        Assert.Equal([4L, 0.25, ""], world.Analytics.Events[^1].Parameters!.Select(p => p.Value));
    }

    [Fact]
    public void Init_runs_once_and_without_a_callback_object_sends_at_once()
    {
        using var world = new OperationWorld(inLobby: false);
        var plugins = Fresh(world, withCallbackObject: false);
        Assert.False(plugins.IsInitAppsflyer);
        // The sink already holds the start of the world's own manager, so the checks compare with
        // a baseline instead of with 1.
        int starts = world.Analytics.Starts.Count, activations = world.Analytics.Activations;
        plugins.Init();
        plugins.Init();
        Assert.Equal(starts + 1, world.Analytics.Starts.Count);
        Assert.Equal(activations + 1, world.Analytics.Activations);
        Assert.True(plugins.IsInitAppsflyer);
        Assert.True(plugins.IsInitFacebook);
    }

    [Fact]
    public void Nothing_is_built_or_sent_without_a_sink()
    {
        using var world = new OperationWorld(inLobby: false);
        // world.Analytics still refers to the recording sink after it is unplugged, so the test
        // can show that nothing reached it and that nothing was queued for later either.
        PlatformServices.Analytics = null;
        Assert.False(FBAnalytics.IsRecording);
        Send(world.Plugins.AnalyticsProp, "lost", 1);
        FBAnalytics.SendEvent("lost");
        Assert.Empty(world.Analytics.Events);
        Assert.Empty(world.Plugins.AnalyticsProp.Appsflyer.list_LogReady);
    }

    [Fact]
    public void The_configured_keys_never_reach_the_analytics_log()
    {
        const string devKey = "Dev0Key1Never2Written3";
        using var host = new GameHost();
        var sink = new LocalAnalyticsSink(host.StorePath);
        PlatformServices.Analytics = sink;
        CloudServices.Settings = CloudSettings.Load(host.StorePath, new Dictionary<string, string?>
        {
            ["CASTLESPIN_ATTRIBUTION_DEV_KEY"] = devKey,
            ["CASTLESPIN_ATTRIBUTION_APP_ID"] = "1234567890",
        });
        // Log.Sink is static, so the finally block puts the previous one back even when the run
        // throws. The lock covers messages logged from other threads.
        var logged = new List<string>();
        var previous = Log.Sink;
        Log.Sink = (_, message) => { lock (logged) logged.Add(message); };
        try
        {
            host.Start();
            host.RunUntilScene(eSCENESTATE.Game);
        }
        finally
        {
            Log.Sink = previous;
        }

        var text = File.ReadAllText(sink.LogFilePath!);
        Assert.Contains("\"launch\"", text);
        // Finding the app id shows that the settings did reach the launch record, so the missing
        // dev key cannot be explained by an empty configuration.
        Assert.Contains("1234567890", text);
        Assert.DoesNotContain(devKey, text);
        Assert.DoesNotContain(logged, l => l.Contains(devKey));
    }

    private static void Send(TpAnalyticsProp prop, string name, long idx)
        => prop.TargetEvent(Analytics.Appsflyer, IngameEventType.None, name, [new List<TpParameter> { new("idx", idx) }]);

    // the world's own manager is already started; a second one stands for a fresh launch
    private static TpPluginSystem Fresh(OperationWorld world, bool withCallbackObject)
    {
        // The old manager is destroyed and a frame stepped before the new one is made, so the two
        // do not overlap.
        SceneObject.Destroy(world.Plugins.SceneObject);
        world.Host.Step();
        // The object is created inactive so that appsFlyerObj is already assigned when the
        // component becomes active.
        var o = new SceneObject("TpPluginSystem", active: false);
        var plugins = o.AddComponent<TpPluginSystem>();
        if (withCallbackObject) plugins.appsFlyerObj = new SceneObject("AppsFlyerObject");
        o.SetActive(true);
        return plugins;
    }
}
