using System.Numerics;

namespace Castlespin.Game.Tests;

/// <summary>
/// The interface is laid out only where something changed. After random changes to the real battle and lobby
/// screens (places, sizes, moves, texts, activation, groups, layouts, clipping, graphics switched, order), what the
/// frames laid out equals a whole layout of every canvas: each rectangle's place, matrices, clip, alpha and flags,
/// and each canvas's graphics in draw order.
/// </summary>
[Collection("Engine")]
public class PartialLayoutTests
{
    /// <summary>An autoplayed battle after the given game seconds; <paramref name="start"/> is when it began.</summary>
    private static ScreenWorld BattleUnderWay(double seconds, out double start)
    {
        var s = new ScreenWorld(play: true, seed: 7, setup: d =>
        {
            d.PlayerLevel = 20;
            d.GameStep = 2;
        });
        AutoPlayer.Reset();
        start = GameTime.Time;
        while (GameTime.Time - start < seconds)
        {
            AutoPlayer.Act();
            s.Step();
        }
        return s;
    }

    [Fact]
    public void The_battle_screen_laid_out_where_it_changed_equals_a_whole_layout()
    {
        // a battle under way: numbers flying, coins, bars and the machine spinning
        using var s = BattleUnderWay(40, out _);
        // and cards in the history row, which a grid places
        foreach (var card in Enum.GetValues<eCARD>().Take(6)) s.Top.AddCard(card);
        Check(new Random(14), 160, frames => { for (int i = 0; i < frames; i++) { AutoPlayer.Act(); s.Step(); } });
    }

    [Fact]
    public void The_lobby_laid_out_where_it_changed_equals_a_whole_layout()
    {
        var save = LobbyWorld.Save(cleared: 20, chapter: 20);
        save.Gold = 1234567;
        save.Gem = 98765;
        save.PlayStep = 2;
        using var host = LobbyWorld.Enter(save, notice: false);
        PopupMgr.Instance!.PopupClean();
        // the chapter list: a column sized by its rows in a clipping scroll view
        LobbyWorld.Lobby.MainUI_Popup.ShowDifficultPopup();
        host.Step(5);
        Check(new Random(41), 120, frames => host.Step(frames));
    }

    [Fact]
    public void The_battle_frames_lay_out_only_what_changed()
    {
        using var s = BattleUnderWay(20, out double start);
        long layouts = UiLayoutCheck.Layouts, partial = UiLayoutCheck.PartialLayouts;
        int frames = 0;
        while (GameTime.Time - start < 60)
        {
            AutoPlayer.Act();
            s.Step();
            frames++;
        }
        long whole = UiLayoutCheck.Layouts - layouts - (UiLayoutCheck.PartialLayouts - partial);
        // a change's own subtree is walked again; whole layouts are left to hierarchy, screen and order changes
        Assert.True(UiLayoutCheck.PartialLayouts - partial > frames / 2, $"{UiLayoutCheck.PartialLayouts - partial} partial layouts in {frames} frames");
        Assert.True(whole < frames / 10, $"{whole} whole layouts in {frames} frames");
        Assert.Null(UiLayoutCheck.DifferenceFromWholeLayout());
    }

    private static void Check(Random rng, int rounds, Action<int> step)
    {
        // a whole layout twice gives the same: the comparison below means something
        Assert.Null(UiLayoutCheck.DifferenceFromWholeLayout());
        Assert.Null(UiLayoutCheck.DifferenceFromWholeLayout());
        long partial = UiLayoutCheck.PartialLayouts;
        var rects = new List<UiRect>();
        var shown = new List<UiRect>();
        var arranged = new List<UiRect>();
        for (int round = 0; round < rounds; round++)
        {
            Collect(rects, shown, arranged);
            if (round == 0) Assert.True(arranged.Count > 2, "nothing on the screen is placed by a layout group");
            int changes = 1 + rng.Next(6);
            var done = new List<string>();
            for (int k = 0; k < changes; k++)
            {
                // mostly what is on the screen, often what a layout group places
                var pick = rng.Next(4) switch { 0 => rects, 1 when arranged.Count > 0 => arranged, _ => shown };
                done.Add(Change(pick[rng.Next(pick.Count)], rng));
            }
            if (rng.Next(3) == 0) step(1 + rng.Next(3));
            var diff = UiLayoutCheck.DifferenceFromWholeLayout();
            Assert.True(diff == null, $"round {round} after {string.Join("; ", done)}:\n{diff}");
            // and frames of their own after the changes, laid out by the frame loop
            if (rng.Next(4) == 0)
            {
                step(1 + rng.Next(4));
                diff = UiLayoutCheck.DifferenceFromWholeLayout();
                Assert.True(diff == null, $"round {round}, frames after {string.Join("; ", done)}:\n{diff}");
            }
        }
        Assert.True(UiLayoutCheck.PartialLayouts - partial > rounds / 2, "the changes were laid out whole");
    }

    private static void Collect(List<UiRect> rects, List<UiRect> shown, List<UiRect> arranged)
    {
        rects.Clear();
        shown.Clear();
        arranged.Clear();
        foreach (var c in UiEvents.Canvases) Add(c.Transform, true);

        void Add(Transform t, bool root)
        {
            var r = t.SceneObject.GetComponent<UiRect>();
            if (r != null && !root)
            {
                rects.Add(r);
                if (t.SceneObject.ActiveInHierarchy)
                {
                    shown.Add(r);
                    if (t.Parent!.SceneObject.GetComponent<UiLayoutGroup>() is { Enabled: true }) arranged.Add(r);
                }
            }
            for (int i = 0; i < t.ChildCount; i++) Add(t.GetChild(i), false);
        }
    }

    private static bool Arranged(UiRect r) => r.Transform.Parent!.SceneObject.GetComponent<UiLayoutGroup>() is { Enabled: true };

    private static Vector2 V(Random rng, float range) => new((float)(rng.NextDouble() * 2 - 1) * range, (float)(rng.NextDouble() * 2 - 1) * range);

    private static string Change(UiRect r, Random rng)
    {
        var o = r.SceneObject;
        string name = ScreenCheck.PathOf(r);
        switch (rng.Next(14))
        {
            case 0:
                r.AnchoredPosition += V(rng, 60);
                return name + " moved";
            case 1:
                r.SizeDelta = Vector2.Max(Vector2.Zero, r.SizeDelta + V(rng, 80));
                return name + " resized";
            case 2:
                // a layout group's child moved through its transform holds there until its group places it again,
                // whichever layout comes next: a whole layout after it is not the same as the one before
                if (Arranged(r)) goto case 0;
                r.Transform.LocalPosition += new Vector3(V(rng, 40), 0);
                return name + " moved through its transform";
            case 3:
                r.Transform.LocalScale = new Vector3(0.5f + (float)rng.NextDouble(), 0.5f + (float)rng.NextDouble(), 1);
                r.Transform.LocalRotation = rng.Next(3) == 0 ? rng.Next(-30, 30) : 0;
                return name + " scaled and turned";
            case 4:
                o.SetActive(!o.ActiveSelf);
                return name + (o.ActiveSelf ? " switched on" : " switched off");
            case 5:
                if (o.GetComponent<UiText>() is { } text)
                {
                    text.Text = new string('8', rng.Next(0, 30)) + (rng.Next(2) == 0 ? "\nline" : "");
                    return name + " text";
                }
                goto case 0;
            case 6:
                var group = o.GetComponent<UiGroup>() ?? o.AddComponent<UiGroup>();
                group.Alpha = (float)rng.NextDouble();
                group.Interactable = rng.Next(2) == 0;
                group.BlocksRaycasts = rng.Next(2) == 0;
                return name + " group";
            case 7:
                if (rng.Next(4) == 0 && (Arranged(r) ? r.Transform.Parent!.SceneObject : o).GetComponent<UiLayoutGroup>() is { } layout)
                {
                    layout.Enabled = !layout.Enabled;
                    return ScreenCheck.PathOf(layout) + (layout.Enabled ? " layout on" : " layout off");
                }
                if (o.GetComponent<UiLayoutGroup>() is UiLinearLayout linear)
                {
                    linear.Spacing = rng.Next(0, 40);
                    linear.Padding = new UiPadding(rng.Next(20), rng.Next(20), rng.Next(20), rng.Next(20));
                    return name + " layout spacing";
                }
                if (o.GetComponent<GridLayout>() is { } grid)
                {
                    grid.CellSize = new Vector2(rng.Next(40, 200), rng.Next(40, 200));
                    return name + " grid cells";
                }
                goto case 1;
            case 8:
                var element = o.GetComponent<UiLayoutElement>() ?? o.AddComponent<UiLayoutElement>();
                element.PreferredWidth = rng.Next(3) == 0 ? -1 : rng.Next(20, 300);
                element.PreferredHeight = rng.Next(3) == 0 ? -1 : rng.Next(20, 300);
                if (rng.Next(5) == 0) element.IgnoreLayout = !element.IgnoreLayout;
                return name + " layout element";
            case 9:
                r.ClipsChildren = !r.ClipsChildren;
                return name + " clipping";
            case 10:
                if (o.GetComponent<UiGraphic>() is { } g)
                {
                    g.Enabled = !g.Enabled;
                    return name + " graphic switched";
                }
                goto case 4;
            case 11:
                if (rng.Next(2) == 0) r.SetAsFirstSibling();
                else r.SetAsLastSibling();
                return name + " reordered";
            case 12:
                r.Pivot = new Vector2((float)rng.NextDouble(), (float)rng.NextDouble());
                return name + " pivot";
            default:
                // the same for the anchors a group sets for its children (its size is read with them first)
                if (Arranged(r)) goto case 12;
                var a = new Vector2((float)rng.NextDouble(), (float)rng.NextDouble());
                r.AnchorMin = a;
                r.AnchorMax = Vector2.Max(a, new Vector2((float)rng.NextDouble(), (float)rng.NextDouble()));
                return name + " anchors";
        }
    }
}
