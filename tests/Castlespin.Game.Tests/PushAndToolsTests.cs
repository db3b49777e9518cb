/*
 * Covers the push messaging component and the cheat window. The push tests put their own
 * LocalPushService in PlatformServices before creating FirebaseMessager, then step the host and
 * read what reached the service or the log. The cheat tests type into the window's input field,
 * call a button's method and compare the game data. They also compare the recorded calls, which
 * CallsSoFar returns and clears, to see whether a save and a refresh followed.
 */
using Castlespin.Cloud;

namespace Castlespin.Game.Tests;

[Collection("Engine")]
public class PushAndToolsTests
{
    /// <summary>
    /// The levels fit a reading of two digits after a hyphen: API-33 gives 33 and 6.8.0-91 gives
    /// 91, while API-3x, API-3 and a text without a hyphen give 0. A level of 0 lies below 33, so a
    /// system that can't be read is not asked.
    /// </summary>
    [Theory]
    [InlineData("Android OS 13 / API-33 (TQ3A.230805.001)", true, 33, false)]
    [InlineData("Android OS 13 / API-33 (TQ3A.230805.001)", false, 33, true)]
    [InlineData("Android OS 12 / API-32 (SQ3A.220705.004)", false, 32, false)]
    [InlineData("Android OS 14 / API-3x", false, 0, false)]
    [InlineData("Android OS 14 / API-3", false, 0, false)]
    [InlineData("Linux 6.8.0-91-generic #1 SMP", true, 91, false)] // the desktop: granted, so never asked
    [InlineData("Headless", false, 0, false)]
    public void The_permission_is_asked_for_only_from_api_33_when_not_granted(string os, bool granted, int level, bool asked)
    {
        Assert.Equal(level, FirebaseMessager.ApiLevel(os));
        using var host = new HeadlessHost(1);
        // Device and push service are both in place before the component exists, so its start-up
        // already works with them.
        AppInfo.Device = new HeadlessDevice { OperatingSystem = os, NotificationPermissionGranted = granted };
        var push = new LocalPushService(null) { PermissionAnswer = false };
        PlatformServices.Push = push;
        new SceneObject("FirebaseMessager").AddComponent<FirebaseMessager>();
        host.Step(3);
        // the lines come from the pool: the bounds where they are expected only stop a hang
        Assert.True(SpinWait.SpinUntil(() => push.Lines.Any(l => l.Contains("\"token\"")), 30000));
        // SpinUntil returns false when its time runs out, so its result can be compared with asked
        // directly. An expected line gets up to 30 seconds; an unwanted one is watched for only 50
        // ms, because that case waits out its full time.
        Assert.Equal(asked, SpinWait.SpinUntil(() => push.Lines.Any(l => l.Contains("\"permission\"")), asked ? 30000 : 50));
    }

    [Fact]
    public void Push_messages_reach_only_the_log()
    {
        using var host = new HeadlessHost(1);
        var push = new LocalPushService(null);
        PlatformServices.Push = push;
        string? token = null;
        // Keeps the real token, so the last check can prove that its value appears in no log line.
        // That check also fails if no token arrived, since Contains does not accept null.
        push.TokenReceived += t => token = t;
        var logged = new List<string>();
        var previous = Log.Sink;
        // The list is locked because log lines may arrive from other threads. The sink is static,
        // so the finally block puts the previous one back even when a step throws.
        Log.Sink = (_, m) => { lock (logged) logged.Add(m); };
        try
        {
            new SceneObject("FirebaseMessager").AddComponent<FirebaseMessager>();
            host.Step();
            push.Deliver(new PushMessage("m1", "sender-7", "t", "b", new Dictionary<string, string>()));
            host.Step(2);
        }
        finally
        {
            Log.Sink = previous;
        }
        Assert.Contains("Received a new message from: sender-7", logged);
        Assert.Contains("Received Registration Token", logged);
        Assert.DoesNotContain(logged, l => l.Contains(token!));
    }

    [Fact]
    public void The_cheat_window_is_gone_after_start_up()
    {
        using var host = new GameHost();
        // Set before Start, so that start-up stays on the title scene.
        BootOptions.StayOnTitle = true;
        host.Start();
        host.Step(2);
        Assert.DoesNotContain(GameLoop.RootObjects, o => o.Name == "CheatWindow" && o.IsAlive);
        Assert.Null(TpPluginSystem.Instance!.cheatObj);
    }

    /// <summary>
    /// An empty field stands for 10000, a number is added as typed, and text that is no number
    /// changes nothing, saves nothing and stays in the field.
    /// </summary>
    [Theory]
    [InlineData("SetGem", "", 10000, 0, "MainUI_Top.UpdateGemTxt")]
    [InlineData("SetGem", "250", 250, 0, "MainUI_Top.UpdateGemTxt")]
    [InlineData("SetGold", "1.5", 0, 1.5, "MainUI_Top.UpdateGoldTxt")]
    [InlineData("SetEnegy", "500", 0, 500, "MainUI_Top.UpdateGoldTxt")] // energy is not touched
    [InlineData("SetGem", "abc", 0, 0, null)]
    public void Currency_buttons_add_the_typed_amount(string op, string typed, double gem, double gold, string? refresh)
    {
        using var world = new OperationWorld();
        var window = CheatWindow.Build();
        // A starting value other than 0 lets the tuple below show any change to energy.
        world.Data.Energy = 7;
        window.inputField!.Text = typed;
        // The method is looked up by its name as text, so renaming a button method breaks these
        // cases only when they run.
        typeof(CheatWindow).GetMethod(op)!.Invoke(window, null);
        Assert.Equal((gem, gold, 7.0), (world.Data.Gem, world.Data.Gold, world.Data.Energy));
        var calls = world.CallsSoFar();
        if (refresh is null)
        {
            Assert.Empty(calls);
            Assert.Equal(typed, window.inputField.Text);
        }
        else
        {
            // The order counts: the save comes before the refresh of the text.
            Assert.Equal(["DatabaseMgr.SaveGameData", refresh], calls);
            Assert.Equal("", window.inputField.Text);
        }
    }

    /// <summary>
    /// The typed chapter counts from 1 and the stored one from 0: typing 3 stores 2 and clears the
    /// two chapters before it. A current of -1 marks input that must be refused.
    /// </summary>
    [Theory]
    [InlineData("1", 0, 0)]
    [InlineData("3", 2, 2)]
    [InlineData("35", -1, 0)]
    [InlineData("", -1, 0)]
    public void The_chapter_button_clears_every_chapter_before_the_typed_one(string typed, int current, int cleared)
    {
        using var world = new OperationWorld();
        var window = CheatWindow.Build();
        var panel = world.Lobby!.MainUI_Panel.BattlePanel;
        panel._difficultyLvTxt = new SceneObject("Label").AddComponent<UiText>();
        // Old progress at a later index shows both outcomes: refused input leaves 30 and chapter 9
        // alone, accepted input sets that entry back to 0.
        world.Data.LastWaveArray[5] = 30;
        world.Data.CurrentChapter = 9;
        window.inputField!.Text = typed;
        window.SetChapter();
        if (current < 0)
        {
            Assert.Equal((9, 30), (world.Data.CurrentChapter, world.Data.LastWaveArray[5]));
            return;
        }
        Assert.Equal(current, world.Data.CurrentChapter);
        Assert.Equal(cleared, world.Data.LastWaveArray.Count(w => w == 51));
        // Together with the line above: the cleared chapters hold 51, and no other entry is left
        // above or below 0.
        Assert.Equal(cleared, world.Data.LastWaveArray.Count(w => w != 0));
        Assert.Equal(["DatabaseMgr.SaveGameData"], world.CallsSoFar());
        Assert.Equal(BattlePanel.ChapterLabel(current + 1), panel._difficultyLvTxt.Text); // the lobby shows the new chapter
    }

    [Fact]
    public void Level_characters_and_tickets_follow_their_rules()
    {
        using var world = new OperationWorld();
        var window = CheatWindow.Build();
        // A level of 0 is raised to the lowest allowed, 1.
        window.inputField!.Text = "0";
        window.SetPlayerLv();
        Assert.Equal(1, world.Data.PlayerLevel);
        window.inputField.Text = "40";
        // Setting a level also drops the experience left over from the old one, here 12.
        world.Data.RemainExp = 12;
        window.SetPlayerLv();
        Assert.Equal((40, 0.0), (world.Data.PlayerLevel, world.Data.RemainExp));

        // The ticket amount is added, not assigned, so a negative number takes tickets away: 5 - 3
        // = 2.
        window.inputField.Text = "-3";
        world.Data.RuneTicket = 5;
        window.SetRuneTicket();
        Assert.Equal(2, world.Data.RuneTicket);

        // Empties the record, so that the check below sees only the calls made by SetAllCharacter.
        world.CallsSoFar();
        window.SetAllCharacter();
        Assert.All(Enumerable.Range(0, 11), i => Assert.True(world.Data.CharacterData[((eCHARACTER)i).ToString()].Level >= 1));
        // the characters panel is shut: no refresh
        Assert.Equal(["DatabaseMgr.SaveGameData"], world.CallsSoFar());
    }
}
