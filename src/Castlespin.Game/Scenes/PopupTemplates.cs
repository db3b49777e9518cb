/*
 * Builds the popup layer as one object tree: a canvas root carrying PopupMgr, with the dialogs,
 * the toast and the covers below it. BuildLayer calls a builder for each popup and stores what it
 * returns in the manager's fields, so those fields are the link between manager and popups. The
 * three dialog builders start from Frame, which makes the dim, panel, header and body, then add
 * their buttons and wire them to the popup component. Sibling order decides what draws on top, so
 * the order of the builder calls is part of the behaviour.
 */
using System.Numerics;

namespace Castlespin.Game;

/// <summary>
/// The popup layer: a canvas above every scene canvas holding the shared dialogs, the toast and the covers, laid out
/// for the 1080 x 2160 reference screen.
/// </summary>
public static class PopupTemplates
{
    /// <summary>
    /// Scene canvases must keep their sorting order below 100, or they would tie with the popups or
    /// cover them.
    /// </summary>
    public const int CanvasSortingOrder = 100;

    public static readonly Template PopupLayer = new("PopupMgr", BuildLayer);

    private static SceneObject BuildLayer()
    {
        var canvas = Ui.Canvas("PopupMgr", CanvasSortingOrder);
        var root = canvas.SceneObject;
        root.AddComponent<CanvasResolution>();
        var mgr = root.AddComponent<PopupMgr>();
        mgr._canvas = canvas;

        // dialogs first, then the toast, then the covers, so covers draw over everything
        var dialogs = UiBuild.Stretch("Dialogs", root.Transform);
        // The sibling rule holds among the dialogs too: if several are open, the description
        // dialog draws over the OK dialog, and that one over the OK/Cancel dialog.
        mgr._okCancelPopup = BuildOkCancel(dialogs.Transform);
        mgr._okPopup = BuildOk(dialogs.Transform);
        mgr._descriptionPopup = BuildDescription(dialogs.Transform);
        mgr._msg = BuildToast(root.Transform);
        mgr._blindPopup = BuildBlind(root.Transform);
        // The last two covers have no component of their own, so the manager keeps the bare scene
        // objects and can show or hide them by activation. AdBlind comes last and therefore lies
        // above the loading cover.
        mgr._loadingBlind = UiBuild.Cover("LoadingBlind", root.Transform, UiArt.Dim, active: false).SceneObject;
        mgr._adBlind = UiBuild.Cover("AdBlind", root.Transform, UiArt.BlindDim, active: false).SceneObject;
        return root;
    }

    /// <summary>
    /// Returns the dim, which is the dialog's root and starts inactive. Callers put their popup
    /// component on it, so activating that one object shows the dim and the panel together. Callers
    /// also choose bodyY and bodyHeight, and must keep the body clear of the header band and their
    /// own buttons.
    /// </summary>
    private static UiImage Frame(string name, Transform parent, Vector2 panelSize, out UiText header, out UiText body, float bodyY, float bodyHeight)
    {
        var dim = UiBuild.Cover(name, parent, UiArt.Dim, active: false);
        var panel = UiBuild.Panel("Panel", dim.Transform, panelSize, Vector2.Zero);
        // Positions count from the panel's centre, so half the height is the top edge. For the
        // 600-high OK dialog top is 300, and the band centred at 215 spans 160 to 270, leaving 30
        // above it to match the 30 at either side.
        float top = panelSize.Y / 2;
        var band = Ui.Image("HeaderBand", panel.Transform, new Vector2(panelSize.X - 60, 110), new Vector2(0, top - 85));
        band.Sprite = UiArt.Sprite(UiArt.PopupHeader);
        band.RaycastTarget = false;
        header = UiBuild.Label("Header", band.Transform, new Vector2(panelSize.X - 200, 96), Vector2.Zero, 60, color: Color.White, bold: true);
        body = UiBuild.Label("Body", panel.Transform, new Vector2(panelSize.X - 110, bodyHeight), new Vector2(0, bodyY), 46, color: UiArt.Ink);
        // The body box has a fixed height, so longer text shrinks instead of running into the
        // buttons.
        body.Overflow = UiTextOverflow.ShrinkToFit;
        return dim;
    }

    private static void CloseButton(Transform panel, Vector2 panelSize, Action onClick)
    {
        // The centre sits 40 inside the corner while half the button is 48, so it overhangs the
        // panel by 8 on the top and right.
        var (btn, _) = UiBuild.Button("CloseButton", panel, new Vector2(96, 96), new Vector2(panelSize.X / 2 - 40, panelSize.Y / 2 - 40), UiArt.ButtonClose, "×", 64);
        btn.OnClick.AddListener(onClick);
    }

    private static OkPopup BuildOk(Transform parent)
    {
        // With these sizes the body spans -105 to 145 and the button -255 to -125, so both fit
        // under the band that ends at 160. A change to the height moves band and button but not
        // the body.
        var size = new Vector2(860, 600);
        var dim = Frame("OkPopup", parent, size, out var header, out var body, 20, 250);
        var popup = dim.SceneObject.AddComponent<OkPopup>();
        // Frame hands back the dim alone, so the panel is found by the name Frame gave it;
        // renaming it there breaks the dialog builders.
        var panel = dim.Transform.Find("Panel")!;
        var (ok, okTxt) = UiBuild.Button("OkButton", panel, new Vector2(380, 130), new Vector2(0, -size.Y / 2 + 110), UiArt.ButtonOk, "");
        ok.OnClick.AddListener(popup.OnClickOk);
        CloseButton(panel, size, popup.OnClickClose);
        popup._header = header;
        popup._body = body;
        popup._okTxt = okTxt;
        return popup;
    }

    private static OkCancelPopup BuildOkCancel(Transform parent)
    {
        var size = new Vector2(940, 680);
        var dim = Frame("OkCancelPopup", parent, size, out var header, out var body, 30, 300);
        var popup = dim.SceneObject.AddComponent<OkCancelPopup>();
        var panel = dim.Transform.Find("Panel")!;
        // Built without text; the label goes to the popup as _cancelTxt, so the wording can differ
        // per use. At x -200 and 200 with a width of 360, the two buttons leave a gap of 40.
        var (cancel, cancelTxt) = UiBuild.Button("CancelButton", panel, new Vector2(360, 130), new Vector2(-200, -size.Y / 2 + 110), UiArt.ButtonCancel, "");
        var (ok, okTxt) = UiBuild.Button("OkButton", panel, new Vector2(360, 130), new Vector2(200, -size.Y / 2 + 110), UiArt.ButtonOk, "");
        // Cancel and the corner button share one handler, so closing the dialog counts as
        // cancelling it.
        cancel.OnClick.AddListener(popup.OnClickClose);
        ok.OnClick.AddListener(popup.OnClickOk);
        CloseButton(panel, size, popup.OnClickClose);
        popup._header = header;
        popup._body = body;
        popup._okTxt = okTxt;
        popup._cancelTxt = cancelTxt;
        return popup;
    }

    private static DescriptionPopup BuildDescription(Transform parent)
    {
        var size = new Vector2(860, 820);
        var dim = Frame("DescriptionPopup", parent, size, out var header, out var body, -90, 240);
        var popup = dim.SceneObject.AddComponent<DescriptionPopup>();
        var panel = dim.Transform.Find("Panel")!;
        // The icon slot takes 40 to 260, between the band's lower edge at 270 and the body, which
        // is moved down to -90 and ends at 30.
        var slot = Ui.Image("IconSlot", panel, new Vector2(220, 220), new Vector2(0, 150));
        slot.Sprite = UiArt.Sprite(UiArt.IconSlot);
        slot.RaycastTarget = false;
        var icon = Ui.Image("Icon", slot.Transform, new Vector2(190, 190));
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        // The label is read from Terms once, at build time, and the popup keeps no reference to
        // it.
        var (ok, _) = UiBuild.Button("OkButton", panel, new Vector2(380, 130), new Vector2(0, -size.Y / 2 + 110), UiArt.ButtonOk, Terms.Get(PopupMgr.OkTerm));
        ok.OnClick.AddListener(popup.OnClickOk);
        CloseButton(panel, size, popup.OnClickClose);
        popup._header = header;
        popup._body = body;
        popup._iconImg = icon;
        return popup;
    }

    /// <summary>The toast: it takes no taps, slides up into place and hides itself when its tween ends.</summary>
    private static DefaultMsg BuildToast(Transform parent)
    {
        var holder = UiBuild.Stretch("DefaultMsg", parent);
        var msg = holder.SceneObject.AddComponent<DefaultMsg>();
        var panel = Ui.Image("MsgPanel", holder.Transform, new Vector2(940, 150), new Vector2(0, 420));
        panel.Sprite = UiArt.Sprite(UiArt.ToastPanel);
        panel.RaycastTarget = false;
        // The panel is switched off while its holder stays active, so DefaultMsg sits on an active
        // object even when no toast shows.
        panel.SceneObject.SetActive(false);
        // real-time tweens, so a toast shown while a battle is paused still comes and goes
        var slide = panel.SceneObject.AddComponent<UT_Tweener>();
        slide.Type = Tweener.eTWEENTYPE.LocalTransform;
        slide.From = new Vector3(0, 300, 0);
        slide.To = new Vector3(0, 420, 0);
        slide.Duration = 1.8f;
        // The curve reaches 1 at 0.12 of the duration: the panel climbs from 300 to 420 in about
        // 0.22 of the 1.8 seconds, then stays there for the rest, which is the reading time.
        slide.AnimCurve = new Curve(new CurveKey(0f, 0f, 0f, 0f), new CurveKey(0.12f, 1f, 0f, 0f), new CurveKey(1f, 1f, 0f, 0f));
        var text = UiBuild.Label("Msg", panel.Transform, new Vector2(880, 120), Vector2.Zero, 48, color: Color.White);
        // The text has its own tween on its own object, so its quick scaling does not disturb the
        // panel's slide.
        var pop = text.SceneObject.AddComponent<UT_Tweener>();
        pop.Type = Tweener.eTWEENTYPE.Scale;
        pop.From = new Vector3(0.85f, 0.85f, 1f);
        pop.To = Vector3.One;
        pop.Duration = 0.2f;
        msg._tween = slide;
        msg._txtTween = pop;
        msg._msg = text;
        return msg;
    }

    private static BlindPopup BuildBlind(Transform parent)
    {
        var cover = UiBuild.Cover("BlindPopup", parent, UiArt.BlindDim, active: false);
        var blind = cover.SceneObject.AddComponent<BlindPopup>();
        blind._headerTxt = UiBuild.Label("Header", cover.Transform, new Vector2(900, 110), new Vector2(0, 90), 64, color: Color.White, bold: true);
        blind._bodyTxt = UiBuild.Label("Body", cover.Transform, new Vector2(900, 200), new Vector2(0, -60), 46, color: Color.White);
        return blind;
    }
}
