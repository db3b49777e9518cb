/*
 * Puts together the title scene in code: first the managers and the plug-in objects, then the
 * camera, canvas and widgets. Managers that are still alive are kept, while the screen is built
 * anew on each call. BuildScreen adds one TitleUIMgr and fills its fields with the widgets it
 * makes, and the login buttons call back into that same component. The title pieces, message line,
 * login buttons and terms panel start hidden and have to be activated by other code.
 */
using System.Numerics;

namespace Castlespin.Game;

/// <summary>
/// The "Title" scene: the managers that live for the whole run, the attribution's callback object, and the title
/// screen with its pieces, status and version lines, the sign-in buttons and the terms panel.
/// </summary>
public static class TitleScene
{
    /// <summary>
    /// These constants are lookup keys for Terms.Get, not display text, so changing one here also
    /// changes which term is looked up.
    /// </summary>
    public const string GuestTerm = "게스트 로그인";
    public const string GoogleTerm = "구글 로그인";
    public const string GpgsTerm = "플레이 게임즈 로그인";
    public const string GameCenterTerm = "게임센터 로그인";
    public const string AppleTerm = "애플 로그인";
    public const string TermsTitleTerm = "이용약관";
    public const string TermsBodyTerm = "M_이용약관 동의";
    public const string ShowTermsTerm = "이용약관 보기";
    public const string AgreeTerm = "동의";

    private static readonly Color Sky = Color.FromBytes(40, 52, 96);

    /// <summary>
    /// The managers and the plug-in system are made before the screen, so they have been added by
    /// the time TitleUIMgr is.
    /// </summary>
    public static void Build()
    {
        ManagerTemplates.MakeSurvivors();
        Make<AccountMgr>();
        Make<AdsMgr>();
        Make<BattleMgr>();
        Make<DatabaseMgr>();
        Make<IAPMgr>();
        Make<NetworkMgr>();
        Make<RankMgr>();
        Make<TimeMgr>();
        MakePlugins();
        Make<FirebaseMessager>();
        Make<FirebaseBridge>();
        BuildScreen();
    }

    // a manager this run already has keeps its instance; a second copy would only destroy itself
    private static void Make<T>() where T : DontDestroy<T>, new()
    {
        // The pattern fails for a null instance and for one that is no longer alive, so both cases
        // lead to a new object.
        if (DontDestroy<T>.Instance is not { IsAlive: true }) new SceneObject(typeof(T).Name).AddComponent<T>();
    }

    // the attribution service answers through a callback object of the title scene; the developer cheat window is
    // part of the title too, and the plug-in manager removes it as it comes alive
    private static void MakePlugins()
    {
        // A living plug-in system skips the whole group, so neither a second callback object nor a
        // second cheat window is made.
        if (TpPluginSystem.Instance is { IsAlive: true }) return;
        var callbacks = new SceneObject("AppsFlyerObject");
        callbacks.AddComponent<AppsFlyerCallbacks>();
        // Created inactive so that both references below are set before SetActive(true) brings it
        // to life; made active at once, it would start without them.
        var plugins = new SceneObject(nameof(TpPluginSystem), active: false).AddComponent<TpPluginSystem>();
        plugins.appsFlyerObj = callbacks;
        plugins.cheatObj = CheatWindow.Build().SceneObject;
        plugins.SceneObject.SetActive(true);
    }

    private static void BuildScreen()
    {
        var camera = new SceneObject("UICamera").AddComponent<Camera2D>();
        camera.BackgroundColor = Sky;
        camera.SceneObject.AddComponent<CameraResolution>();

        var canvas = Ui.Canvas("TitleCanvas");
        canvas.SortingOrder = 5;
        canvas.SceneObject.AddComponent<CanvasResolution>();
        var safe = UiBuild.Stretch("SafeArea", canvas.Transform);
        safe.SceneObject.AddComponent<SafeArea>();
        // The component is added first and its fields are filled through the rest of this method,
        // so they are still unset while it is being added.
        var ui = canvas.SceneObject.AddComponent<TitleUIMgr>();
        ui._uiCam = camera;

        // the pieces pop in one by one
        var emblem = UiBuild.Panel("TitleEmblem", safe.Transform, new Vector2(860, 620), new Vector2(0, 520));
        var castle = UiBuild.Label("TitleCastle", safe.Transform, new Vector2(900, 220), new Vector2(0, 620), 190, "CASTLE", color: UiArt.Ink, bold: true);
        var spin = UiBuild.Label("TitleSpin", safe.Transform, new Vector2(900, 220), new Vector2(0, 420), 190, "SPIN", color: Color.FromBytes(176, 60, 40), bold: true);
        ui._titleObjs = [emblem.SceneObject, castle.SceneObject, spin.SceneObject];
        foreach (var piece in ui._titleObjs) piece.SetActive(false);

        ui._msg = UiBuild.Label("Msg", safe.Transform, new Vector2(1000, 90), new Vector2(0, -120), 52, "", color: Color.White, bold: true);
        ui._msg.SceneObject.SetActive(false);
        ui._version = UiBuild.Label("Version", safe.Transform, new Vector2(500, 70), new Vector2(250, -1020), 40, "",
            UiAlignment.MiddleRight, color: new Color(1f, 1f, 1f, 0.85f));

        (string Term, Action<TitleUIMgr> Click)[] buttons =
        [
            (GuestTerm, static t => t.OnClickGuest()),
            (GoogleTerm, static t => t.OnClickGoogle()),
            (GpgsTerm, static t => t.OnClickGPGS()),
            (GameCenterTerm, static t => t.OnClickGameCenter()),
            (AppleTerm, static t => t.OnClickApple()),
        ];
        // Slots follow the order of the table above, 0 for guest to 4 for Apple, so reordering the
        // table changes which button sits at which index of _loginBtns.
        ui._loginBtns = new SceneObject[buttons.Length];
        // Math.Min stops the downward step at index 2: the buttons stand at y -300, -465 and -630,
        // and indexes 3 and 4 also get -630.
        for (int i = 0; i < buttons.Length; i++)
        {
            // the last two are never offered; they stand below the three that are
            var (btn, _) = UiBuild.Button("LoginBtn_" + i, safe.Transform, new Vector2(720, 130), new Vector2(0, -300 - 165 * Math.Min(i, 2)),
                i == 0 ? UiArt.ButtonOk : UiArt.ButtonCancel, Terms.Get(buttons[i].Term), 50);
            // The local gives each handler its own action. A for loop shares one i between its
            // lambdas, so reading buttons[i] at click time would use 5, past the end of the array.
            var click = buttons[i].Click;
            btn.OnClick.AddListener(() => click(ui));
            btn.SceneObject.SetActive(false);
            ui._loginBtns[i] = btn.SceneObject;
        }

        ui._webObj = new SceneObject("WebView", safe.Transform);
        ui._termsOfServiceAgree = BuildTerms(safe.Transform);
    }

    private static TermsOfServiceAgree BuildTerms(Transform parent)
    {
        // The root starts inactive and nothing here activates it, so the panel is complete before
        // it can be shown.
        var root = UiBuild.Stretch("TermsOfServiceAgree", parent, active: false);
        var panel = root.SceneObject.AddComponent<TermsOfServiceAgree>();
        var dim = UiBuild.Cover("Dim", root.Transform, UiArt.Dim);
        // The dim layer takes pointer hits, so presses beside the panel's buttons land on it and
        // not on the login buttons behind.
        dim.RaycastTarget = true;
        UiBuild.Panel("Panel", root.Transform, new Vector2(900, 760), Vector2.Zero);
        UiBuild.Label("Title", root.Transform, new Vector2(800, 110), new Vector2(0, 270), 64, Terms.Get(TermsTitleTerm), color: UiArt.Ink, bold: true);
        UiBuild.Label("Body", root.Transform, new Vector2(780, 240), new Vector2(0, 80), 46, Terms.Get(TermsBodyTerm), color: UiArt.Ink);
        var (show, _) = UiBuild.Button("ShowTerms", root.Transform, new Vector2(620, 120), new Vector2(0, -120), UiArt.ButtonCancel, Terms.Get(ShowTermsTerm), 46);
        show.OnClick.AddListener(panel.OnClickShowTerms);
        var (agree, _) = UiBuild.Button("Agree", root.Transform, new Vector2(620, 120), new Vector2(0, -270), UiArt.ButtonOk, Terms.Get(AgreeTerm), 50);
        agree.OnClick.AddListener(panel.OnClickAgree);
        return panel;
    }
}
