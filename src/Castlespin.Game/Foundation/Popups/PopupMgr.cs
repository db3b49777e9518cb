namespace Castlespin.Game;

/// <summary>
/// The popup layer that survives scene changes: the stack of open popups, the back key, the shared dialogs, the
/// toast and the blocking overlays. Titles and bodies come translated; button labels come as terms.
/// </summary>
public class PopupMgr : DontDestroy<PopupMgr>
{
    public const string OkTerm = "확인";
    public const string CancelTerm = "취소";
    public const string NoticeTerm = "알림";
    public const string QuitQuestionTerm = "M_게임 포기?";

    private readonly Stack<Popup> _popups = new();
    public BlindPopup? _blindPopup;
    public OkPopup? _okPopup;
    public OkCancelPopup? _okCancelPopup;
    public DescriptionPopup? _descriptionPopup;
    public DefaultMsg? _msg;
    public SceneObject? _loadingBlind;
    public SceneObject? _adBlind;
    private bool _bPossibleClickBackBtn = true;
    public Canvas? _canvas;
    private bool _registered;

    /// <summary>The back key is handled only while true; reward reveals switch it off while they play.</summary>
    public bool PossibleClickBackBtn
    {
        get => _bPossibleClickBackBtn;
        set => _bPossibleClickBackBtn = value;
    }

    /// <summary>The shared OK dialog; a manager made without the popup layer's template gets a bare one.</summary>
    public OkPopup OkPopup => _okPopup ??= new SceneObject("OkPopup", Transform, false).AddComponent<OkPopup>();

    public int popupsCount => _popups.Count;
    public bool IsStackClean => _popups.Count == 0;

    protected override void OnCreated()
    {
        base.OnCreated();
        if (!ReferenceEquals(Instance, this)) return;
        _canvas ??= GetComponent<Canvas>();
        _okPopup ??= GetComponentInChildren<OkPopup>(true);
        _okCancelPopup ??= GetComponentInChildren<OkCancelPopup>(true);
        _descriptionPopup ??= GetComponentInChildren<DescriptionPopup>(true);
        _blindPopup ??= GetComponentInChildren<BlindPopup>(true);
        _msg ??= GetComponentInChildren<DefaultMsg>(true);
        if (_registered) Scenes.Loaded -= OnSceneLoaded;
        Scenes.Loaded += OnSceneLoaded;
        _registered = true;
    }

    protected override void OnDestroyed()
    {
        if (_registered) Scenes.Loaded -= OnSceneLoaded;
        _registered = false;
    }

    // the lobby's popups die with their scene; the shared dialogs keep whatever state they had
    private void OnSceneLoaded(string scene) => _popups.Clear();

    public void AddPopup(Popup popup)
    {
        if (_popups.Contains(popup)) return;
        _popups.Push(popup);
        // the newest shared dialog draws above the other shared dialogs; lobby popups keep their template order
        if (ReferenceEquals(popup, _okPopup) || ReferenceEquals(popup, _okCancelPopup) || ReferenceEquals(popup, _descriptionPopup))
            popup.Transform.SetAsLastSibling();
        popup.SceneObject.SetActive(true);
    }

    public void RemovePopup()
    {
        if (_popups.Count == 0) return;
        _popups.Pop().RemovePopup();
    }

    /// <summary>
    /// A dialog's own button: pops the top popup while the dialog is on the stack; a dialog that is not (the stack was
    /// emptied by a scene load) only hides itself, so it never closes a popup it does not own.
    /// </summary>
    public void RemovePopupFrom(Popup popup)
    {
        if (_popups.Contains(popup)) RemovePopup();
        else popup.RemovePopup();
    }

    public void PopupClean()
    {
        while (_popups.Count > 0) RemovePopup();
    }

    public bool IsContains(Popup obj) => _popups.Contains(obj);

    public Popup? IsPeek() => _popups.Count > 0 ? _popups.Peek() : null;

    public void ShowOkPopup(string title, string body, OkPopup.OkDel? del, string ok)
        => ShowOkPopup(title, body, del, ok, backProof: false);

    /// <summary>
    /// With <paramref name="backProof"/> the back key does nothing while the dialog is on top: for dialogs whose
    /// confirmation quits the game, which must not be dismissed without quitting.
    /// </summary>
    public void ShowOkPopup(string title, string body, OkPopup.OkDel? del, string ok, bool backProof)
    {
        var popup = OkPopup;
        AddPopup(popup);
        popup.SetUI(title, body, del, Terms.Get(ok), backProof);
    }

    public void ShowOkCancelPopup(string title, string body, OkCancelPopup.OkDel? del, OkCancelPopup.CancelDel? cancelDel, string ok, string cancel)
    {
        if (_okCancelPopup == null) return;
        AddPopup(_okCancelPopup);
        _okCancelPopup.SetUI(title, body, del, cancelDel, Terms.Get(ok), Terms.Get(cancel));
    }

    public void ShowDescriptionPopup(string title, string body, Sprite? spr)
    {
        if (_descriptionPopup == null) return;
        AddPopup(_descriptionPopup);
        _descriptionPopup.SetUI(title, body, spr);
    }

    /// <summary>The toast; it takes no stack entry and blocks no input.</summary>
    public void ShowMsg(string msg) => _msg?.ShowMsg(msg);

    public void ShowBlindPopup(string header, string body)
    {
        if (_blindPopup == null) return;
        _blindPopup.SceneObject.SetActive(true);
        _blindPopup.SetUI(header, body);
    }

    public void HideBlindPopup() => _blindPopup?.SceneObject.SetActive(false);

    public void ShowAdBlind() => _adBlind?.SetActive(true);

    public void HideAdBlind() => _adBlind?.SetActive(false);

    public void SetCamera(Camera2D cam)
    {
        if (_canvas == null) return;
        _canvas.RenderMode = CanvasRenderMode.Camera;
        _canvas.Camera = cam;
    }

    protected override void OnFrame()
    {
        if (!_bPossibleClickBackBtn || !Input.BackPressed) return;
        if (_popups.Count > 0)
        {
            if (_popups.Peek() is OkPopup { IsBackProof: true }) return;
            RemovePopup();
            return;
        }
        if (LoadSceneMgr.Instance is { SceneState: eSCENESTATE.Main })
            ShowOkCancelPopup(Terms.Get(NoticeTerm), Terms.Get(QuitQuestionTerm), AppInfo.Quit, null, OkTerm, CancelTerm);
    }
}
