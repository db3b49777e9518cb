namespace Castlespin.Testing;

/// <summary>A battle with its screen, the ad stand-in, and short ways to reach the bars and panels.</summary>
public sealed class ScreenWorld : IDisposable
{
    public BattleWorld World { get; }

    public ScreenWorld(bool tutorialClear = true, bool play = false, int chapter = 0, int seed = 12345, Action<GameData>? setup = null,
        bool tutorialOverlay = false)
    {
        World = new BattleWorld(tutorialClear, seed, tutorialOverlay);
        new SceneObject("AdsMgr").AddComponent<AdsMgr>();
        GiveToast();
        // the screen's tests count the magic ball's offers: a setup unlocks other skills where it wants them
        MagicBallOnly(World.Data);
        setup?.Invoke(World.Data);
        World.Enter(play, chapter);
        World.Step();
    }

    public GameMgr Gm => World.Gm;
    public GameData Data => World.Data;
    public UI_Bottom Bottom => World.Ui.UI_Bottom;
    public UI_Top Top => World.Ui.UI_Top;
    public UI_Middle Middle => World.Ui.UI_Middle;
    public UI_Front Front => World.Ui.UI_Front;
    public SkillSelect SkillPanel => Front.SkillSelectPanel!._skillSelect!;
    public CardSelect CardPanel => Front.CardSelectPanel!._cardSelect!;
    public SkillObj MagicBall => Gm.SkillController.Skills[(int)eSKILL.MagicBall]!;
    public string LastToast => PopupMgr.Instance?._msg?._msg?.Text ?? "";

    // the bare popup manager of the test world has no toast; this one keeps the last message readable
    public static void GiveToast()
    {
        var root = new SceneObject("Toast");
        root.KeepAcrossScenes();
        var toast = root.AddComponent<DefaultMsg>();
        var panel = new SceneObject("Panel", root.Transform, false);
        toast._tween = panel.AddComponent<Tweener>();
        toast._tween.Duration = 1f;
        toast._msg = Ui.Text("Text", panel.Transform, new System.Numerics.Vector2(600, 60), "");
        PopupMgr.Instance!._msg = toast;
    }

    /// <summary>A save whose only unlocked skill is the magic ball, for tests that count its offers.</summary>
    public static void MagicBallOnly(GameData d)
    {
        foreach (var key in d.SkillLevelData.Keys.ToArray()) d.SkillLevelData[key] = key == "MagicBall" ? 1 : 0;
    }

    public void Step(int frames = 1) => World.Step(frames);
    public void RunGameTime(double seconds) => World.RunGameTime(seconds);

    /// <summary>Real (unscaled) seconds of frames, as the modal panels count them.</summary>
    public void RunReal(double seconds) => World.Host.RunFor(seconds);

    public bool RunUntil(Func<bool> condition, double seconds = 5) => World.RunUntil(condition, seconds);

    public void WaitSkillOffers() => Assert.True(RunUntil(() => SkillPanel.SceneObject.ActiveSelf && !SkillPanel.IsPlacing && SkillPanel.Offers.Count == SkillPanel.PlannedOffers));

    public void WaitCardOffers() => Assert.True(RunUntil(() => CardPanel.SceneObject.ActiveSelf && !CardPanel.IsPlacing
        && CardPanel.CardOffers.Count + CardPanel.StatOffers.Count == CardPanel.PlannedOffers));

    /// <summary>Runs frames until the machine is free and no choice is open.</summary>
    public void WaitIdle() => Assert.True(RunUntil(() => Bottom.Machine.CanSpin() && !Front.IsChoiceOpen));

    /// <summary>Replaces the draws for the duration of <paramref name="act"/>.</summary>
    public static void WithDraws(IRandomSource source, Action act)
    {
        var before = GameRandom.Source;
        GameRandom.Source = source;
        try { act(); }
        finally { GameRandom.Source = before; }
    }

    public void Dispose() => World.Dispose();
}
