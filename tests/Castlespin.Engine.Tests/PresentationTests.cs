/*
 * Checks the visual side of the engine: animation clips and their key-frame events, particles,
 * curves, colours, the camera, trails and sprites. Tests of components start a HeadlessHost, build
 * their objects and, the camera apart, let time pass before reading the state; curves, colours and
 * sprites are plain values and need no host. Player builds the unit shared by the animation tests,
 * with a looping Idle and an Attack that goes back to it. ParticleRun turns one particle effect
 * into text, so that runs can be compared by seed.
 */
using System.Numerics;

namespace Castlespin.EngineTests;

[Collection("Engine")]
public class PresentationTests
{
    /// <summary>
    /// The frame number comes before the colon, so tests compare the end of an entry or split it at
    /// the colon.
    /// </summary>
    private sealed class Listener : Behaviour, IAnimationEventListener
    {
        public readonly List<string> Heard = new();
        public void OnAnimationEvent(string name) => Heard.Add($"{GameTime.FrameCount}:{name}");
    }

    private static (AnimationPlayer player, Listener listener) Player(float speed = 1f)
    {
        var o = new SceneObject("unit");
        var p = o.AddComponent<AnimationPlayer>();
        p.AddClip(new AnimationClip("Idle", 1f, loop: true).AddEvent(0f, "Start").AddEvent(0.5f, "Mid"));
        p.AddClip(new AnimationClip("Attack", 0.5f) { Next = "Idle" }.AddEvent(0.25f, "Hit").AddEvent(0.5f, "Finish"));
        p.AddTransition("Attack", "Attack");
        p.Speed = speed;
        return (p, o.AddComponent<Listener>());
    }

    /// <summary>
    /// Speed times seconds gives the passes: 2.75, 2.75, 0.75 and 11.67. Start falls at 0, 1, 2 and
    /// Mid at 0.5, 1.5, 2.5, so 2.75 passes hold three of both. The totals stop clear of an event,
    /// where rounding could tip the count.
    /// </summary>
    [Theory]
    [InlineData(1f, 2.75, 3, 3)]     // three passes of the loop: Start and Mid once each per pass
    [InlineData(2f, 1.375, 3, 3)]    // at double speed the same three passes in half the time
    [InlineData(0.5f, 1.5, 1, 1)]    // at half speed one pass
    [InlineData(140f, 5 / 60.0, 12, 12)] // two or three passes inside each frame still fire every event
    public void Key_frame_events_fire_once_per_pass(float speed, double seconds, int starts, int mids)
    {
        using var host = new HeadlessHost(1);
        var (_, listener) = Player(speed);
        host.RunFor(seconds);
        Assert.Equal(starts, listener.Heard.Count(h => h.EndsWith(":Start")));
        Assert.Equal(mids, listener.Heard.Count(h => h.EndsWith(":Mid")));
    }

    [Fact]
    public void A_trigger_plays_its_clip_at_the_next_step_and_the_clip_hands_over()
    {
        using var host = new HeadlessHost(1);
        var (player, listener) = Player();
        var called = new List<string>();
        player.EventRaised = called.Add;
        host.Step();
        listener.Heard.Clear();
        called.Clear();

        player.SetTrigger("Attack");
        player.SetTrigger("Unknown");
        Assert.True(player.IsPlayingClip("Idle"));
        host.Step();
        Assert.True(player.IsPlayingClip("Attack"));
        Assert.True(player.IsTriggerSet("Unknown")); // no transition: stays set
        Assert.False(player.IsTriggerSet("Attack"));

        host.RunFor(0.5);
        // Finish sits on the very end of Attack and still fires, before Idle takes over with
        // Start. Idle has only just begun by then, so its Mid at 0.5 is not heard.
        Assert.Equal(["Hit", "Finish", "Start"], called);
        Assert.True(player.IsPlayingClip("Idle"));
        Assert.Equal(called, listener.Heard.Select(h => h.Split(':')[1]));

        // time scale 0 holds the play head
        GameTime.Scale = 0;
        host.Step(2);
        float held = player.Time;
        host.Step(10);
        Assert.Equal(held, player.Time);
        Assert.Throws<ArgumentException>(() => player.Play("Walk"));
    }

    [Fact]
    public void Triggers_and_listeners_follow_clips_transitions_and_components_added_after_first_use()
    {
        using var host = new HeadlessHost(1);
        var (player, listener) = Player();
        host.Step();
        // triggers with no transition stay set, in order, around the one that plays
        foreach (var t in new[] { "X", "Y", "Attack", "Z", "Attack" }) player.SetTrigger(t);
        host.Step();
        Assert.True(player.IsPlayingClip("Attack"));
        // Attack was set twice, yet one step leaves it unset, so repeats do not queue up.
        Assert.False(player.IsTriggerSet("Attack"));
        player.ResetTrigger("X");
        Assert.Equal([false, true, true], new[] { "X", "Y", "Z" }.Select(player.IsTriggerSet));
        player.ResetTrigger("Z");
        player.ResetTrigger("Y");
        Assert.False(player.IsTriggerSet("Y"));

        // a new transition, then a new clip under the target's name: the trigger follows both
        player.AddTransition("Attack", "Idle");
        player.SetTrigger("Attack");
        host.Step();
        Assert.True(player.IsPlayingClip("Idle"));
        player.AddTransition("Attack", "Attack");
        player.AddClip(new AnimationClip("Attack", 0.2f).AddEvent(0.1f, "Jab"));
        player.SetTrigger("Attack");
        var second = player.SceneObject.AddComponent<Listener>();
        host.Step();
        // 0.2 instead of 0.5 shows that AddClip replaced the clip of the same name.
        Assert.Equal(0.2f, player.CurrentClip!.Length);

        // a listener added after the first events hears the next ones, after the first listener
        listener.Heard.Clear();
        host.RunFor(0.15);
        Assert.Equal(["Jab"], listener.Heard.Select(h => h.Split(':')[1]));
        Assert.Equal(["Jab"], second.Heard.Select(h => h.Split(':')[1]));
    }

    [Fact]
    public void An_event_handler_that_plays_another_clip_ends_the_old_pass()
    {
        using var host = new HeadlessHost(1);
        var (player, _) = Player();
        var heard = new List<string>();
        player.EventRaised = name =>
        {
            heard.Add(name);
            if (name == "Hit") player.Play("Idle");
        };
        player.Play("Attack");
        // Hit comes at 0.25 and Idle then has 0.25 left to run, short of its Mid at 0.5. The time
        // ends where Finish would have come, had Play inside the handler not dropped the rest of
        // the old clip's events.
        host.RunFor(0.5);
        Assert.Equal(["Hit", "Start"], heard); // "Finish" of the abandoned attack never fires
    }

    private static string ParticleRun(int seed)
    {
        using var host = new HeadlessHost(seed);
        var o = new SceneObject("fx");
        var fx = o.AddComponent<Particles>();
        fx.Loop = false;
        fx.Duration = 0.5f;
        fx.StartLifetime = 0.4f;
        fx.EmissionRate = 60f;
        fx.BurstCount = 5;
        fx.StartSpeedMin = 1; fx.StartSpeedMax = 3;
        fx.EmitRadius = 0.2f;
        fx.Gravity = 2f;
        // Ten frames are 0.17 s, less than the lifetime of 0.4, so the burst is still alive when
        // the text is taken.
        host.Step(10);
        var text = string.Join(";", fx.Alive.ToArray().Select(p => $"{p.Position.X:0.0000},{p.Position.Y:0.0000},{p.Size:0.000}"));
        Assert.True(fx.IsPlaying);
        host.RunFor(1);
        // Emission ends at 0.5 and the last particle lives 0.4 more, so by about 1.17 s nothing is
        // left.
        Assert.False(fx.IsPlaying);
        Assert.Equal(0, fx.AliveCount);
        return text;
    }

    [Fact]
    public void Particles_are_the_same_for_the_same_seed()
    {
        var a = ParticleRun(7);
        Assert.Equal(a, ParticleRun(7));
        // Without this check the test would pass even if the seed were ignored.
        Assert.NotEqual(a, ParticleRun(8));
    }

    [Fact]
    public void Particles_emit_bursts_and_rate_and_cycle_the_sheet()
    {
        using var host = new HeadlessHost(1);
        var fx = new SceneObject("fx").AddComponent<Particles>();
        // Longer than the test runs, so no particle dies of age and AliveCount equals the number
        // emitted.
        fx.StartLifetime = 10f;
        fx.Duration = 1f;
        fx.EmissionRate = 30f;
        fx.BurstCount = 4;
        fx.MaxParticles = 200;
        host.RunFor(1.0);
        Assert.Equal(4 + 30, fx.AliveCount, tolerance: 1); // one cycle: the burst and a second of emission
        host.Step(2);
        Assert.Equal(4 + 4 + 31, fx.AliveCount, tolerance: 2); // the loop's next cycle bursts again

        fx.SheetFrames = 4;
        fx.SheetCycles = 2;
        var p = new Particle { Age = 0.3f * 10f, Lifetime = 10f };
        Assert.Equal(2, fx.SheetFrame(p)); // 0.3 of the life through two runs of 4 tiles: tile 2 of the first run
        p.Age = 6.5f;
        // 6.5 of 10 through 8 tiles is 5.2, so tile 5, which is tile 1 of the second run.
        Assert.Equal(1, fx.SheetFrame(p));
        p.Age = 10f;
        // At the end of life the same sum gives 8, which would wrap to tile 0; the result is held
        // at the last tile, 3.
        Assert.Equal(3, fx.SheetFrame(p));

        fx.Stop();
        Assert.False(fx.IsPlaying);
        Assert.True(fx.AliveCount > 0);
        fx.Clear();
        Assert.Equal(0, fx.AliveCount);

        fx.SceneObject.SetActive(false);
        fx.Play();
        fx.SceneObject.SetActive(true); // plays on awake again, from an empty start
        Assert.True(fx.IsPlaying);
    }

    /// <summary>
    /// Times outside the keys give the end values. The ease cases fit 3t^2 - 2t^3: at 0.1 that is
    /// 0.03 - 0.002 = 0.028. The scaled line runs from 10 at time 1 to 20 at time 2.
    /// </summary>
    [Theory]
    [InlineData("linear", 0.25f, 0.25f)]
    [InlineData("linear", -1f, 0f)]
    [InlineData("linear", 2f, 1f)]
    [InlineData("default", 0.5f, 0.5f)]
    [InlineData("ease", 0.5f, 0.5f)]
    [InlineData("ease", 0.1f, 0.028f)]
    [InlineData("ease", 0.9f, 0.972f)]
    [InlineData("scaled", 1.5f, 15f)]
    public void Curves_evaluate(string kind, float t, float expected)
    {
        var curve = kind switch
        {
            "linear" => Curve.Linear(),
            "ease" => Curve.EaseInOut(),
            "scaled" => Curve.Linear(1, 10, 2, 20),
            _ => new Curve(),
        };
        Assert.Equal(expected, curve.Evaluate(t), 3);
    }

    /// <summary>
    /// Alpha comes last and is 255 when left out; the # and the case of the digits do not matter.
    /// </summary>
    [Theory]
    [InlineData("#FF8000", 255, 128, 0, 255)]
    [InlineData("#ff800080", 255, 128, 0, 128)]
    [InlineData("00FF00", 0, 255, 0, 255)]
    public void Colours_parse_from_hex(string hex, int r, int g, int b, int a)
    {
        var c = Color.ParseHex(hex);
        Assert.Equal((r, g, b, a), (c.R8, c.G8, c.B8, c.A8));
        Assert.Equal(c, Color.ParseHex(c.ToHex()));
    }

    [Theory]
    [InlineData("orange", "#FFA500")]
    [InlineData(" Red ", "#FF0000")]
    [InlineData("#12345678", "#12345678")]
    public void Colours_parse_from_names_or_hex(string text, string hex)
    {
        Assert.True(Color.TryParse(text, out var c));
        // ToHex leaves alpha out when it is 255, so the names give six digits and the last case
        // eight.
        Assert.Equal(hex, c.ToHex());
        // The whole text has to match a name; beginning with red is not enough.
        Assert.False(Color.TryParse("reddish", out _));
    }

    [Theory]
    [InlineData("#FF80")]
    [InlineData("#GG8000")]
    [InlineData("")]
    public void Bad_hex_colours_are_refused(string hex)
    {
        Assert.False(Color.TryParseHex(hex, out _));
        Assert.Throws<FormatException>(() => Color.ParseHex(hex));
    }

    [Fact]
    public void Camera_maps_world_and_screen_both_ways()
    {
        using var host = new HeadlessHost(1);
        var cam = new SceneObject("cam").AddComponent<Camera2D>();
        // This is half the height: 2160 pixels over 10 units are 216 per unit, and 1080 / 216
        // gives the width of 5.
        cam.OrthographicSize = 5f;
        Assert.Same(cam, Camera2D.Main);
        // 1080 x 2160: 10 units high, 5 wide; the top-left pixel is (-2.5, 5)
        Assert.Equal(new Vector2(0, 0), cam.WorldToScreen(new Vector2(-2.5f, 5f)));
        Assert.Equal(new Vector2(540, 1080), cam.WorldToScreen(Vector2.Zero));
        cam.Transform.Position = new Vector3(1, 1, -10); // a shake moves the view
        Assert.Equal(new Vector2(540, 1080), cam.WorldToScreen(new Vector2(1, 1)));
        cam.Viewport = new Rect(0f, 0.25f, 1f, 0.5f); // letterboxed to the middle half
        // The middle half is 1080 pixels high, so a unit is now 108. The point is 5 above the
        // camera, and 1080 - 5 * 108 = 540, the upper edge of the view.
        var px = cam.WorldToScreen(new Vector2(1, 6));
        Assert.Equal(new Vector2(540, 540), px);
        var back = cam.ScreenToWorld(px);
        Assert.Equal(1f, back.X, 4);
        Assert.Equal(6f, back.Y, 4);
    }

    [Fact]
    public void Trails_record_the_path_and_forget_old_points()
    {
        using var host = new HeadlessHost(1);
        var o = new SceneObject("shot");
        var trail = o.AddComponent<TrailView>();
        trail.Time = 0.1f;
        for (int i = 0; i < 5; i++)
        {
            o.Transform.Position = new Vector3(i, 0, 0);
            host.Step();
        }
        Assert.InRange(trail.PointCount, 5, 7); // 0.1 s holds six frames at 60 per second
        // Points run from oldest to newest, so the last index is the current place.
        Assert.Equal(new Vector2(4, 0), trail.GetPoint(trail.PointCount - 1).Position);
        trail.Emitting = false;
        host.Step(10);
        Assert.Equal(0, trail.PointCount);
        trail.Emitting = true;
        host.Step();
        trail.Clear();
        Assert.Equal(0, trail.PointCount);
    }

    [Fact]
    public void Stepping_animations_particles_and_trails_allocates_nothing()
    {
        using var host = new HeadlessHost(1);
        for (int i = 0; i < 20; i++)
        {
            var (player, listener) = Player(1.5f);
            listener.Enabled = false; // it writes down what it hears, which allocates
            player.Transform.Position = new Vector3(i, 0, 0);
            var fx = player.SceneObject.AddComponent<Particles>();
            fx.EmissionRate = 100f;
            fx.BurstCount = 10;
            fx.Duration = 0.3f;
            player.SceneObject.AddComponent<TrailView>();
        }
        var shot = SceneObject.Find("unit")!.Transform;
        // Two seconds let particle counts, trails and events reach their full size, so growth is
        // over before counting.
        host.Step(120);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 120; i++)
        {
            shot.Position = new Vector3(i * 0.1f, 0, 0);
            // Called in place of host.Step so that the rest of a step is not counted.
            Animation.StepAll();
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void Sprites_are_equal_by_key()
    {
        // The second argument takes no part in equality.
        Assert.Equal(new Sprite("Enemy/Slime"), new Sprite("Enemy/Slime", 50f));
        Assert.NotEqual(new Sprite("Enemy/Slime"), new Sprite("Enemy/Bat"));
        Assert.Throws<ArgumentException>(() => new Sprite(""));
    }
}
