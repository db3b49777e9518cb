using System.Numerics;

namespace Castlespin.Game;

/// <summary>
/// Not a game screen: the toast, two stacked shared dialogs and every catalog icon in one view, for eyes and the
/// desktop screenshot test.
/// </summary>
public class PopupShowcaseScene : Behaviour
{
    public const int Columns = 15;
    public const float Cell = 70f;

    protected override void OnSceneStart()
    {
        var popups = PopupMgr.Instance;
        if (popups == null) return;
        popups.ShowOkCancelPopup(Terms.Get("예시 대화 상자"), Terms.Get("아래 대화 상자"), null, null, PopupMgr.OkTerm, PopupMgr.CancelTerm);
        popups.ShowOkPopup(Terms.Get("알림"), Terms.Get("위 대화 상자"), null, PopupMgr.OkTerm);
        // both dialogs below the icon grid, the top one offset so the one under it shows
        Place(popups._okCancelPopup, new Vector2(-70, -540), 0.72f);
        Place(popups._okPopup, new Vector2(110, -730), 0.62f);
        ShowToast();
    }

    // the toast comes back whenever it has gone, so a screenshot at any frame shows it
    protected override void OnFrame()
    {
        if (PopupMgr.Instance?._msg is { IsShowing: false }) ShowToast();
    }

    private static void ShowToast()
    {
        var popups = PopupMgr.Instance;
        if (popups?._msg?._tween is { } slide)
        {
            slide.From = new Vector3(0, -190, 0);
            slide.To = new Vector3(0, -100, 0);
        }
        popups?.ShowMsg(Terms.Get("M_알림 예시"));
    }

    private static void Place(Popup? popup, Vector2 position, float scale)
    {
        var panel = popup?.Transform.Find("Panel");
        if (panel == null) return;
        panel.SceneObject.GetComponent<UiRect>()!.AnchoredPosition = position;
        panel.LocalScale = new Vector3(scale, scale, 1f);
    }

    public static void Build()
    {
        ManagerTemplates.MakeSurvivors();
        SpriteCatalogTemplate.SpriteMgr.Make();
        new SceneObject("Main Camera").AddComponent<Camera2D>().BackgroundColor = Color.FromBytes(40, 52, 96);

        // above the popup layer, so the dialogs' dims do not cover the icons
        var canvas = Ui.Canvas("IconGrid", PopupTemplates.CanvasSortingOrder + 1);
        canvas.SceneObject.AddComponent<PopupShowcaseScene>();
        var keys = IconKeys();
        int rows = (keys.Count + Columns - 1) / Columns;
        float gridHeight = rows * Cell + 90;
        var back = Ui.Image("Back", canvas.Transform, new Vector2(Columns * Cell + 30, gridHeight), color: new Color(0.1f, 0.1f, 0.16f, 0.92f));
        back.Rect.AnchorMin = back.Rect.AnchorMax = new Vector2(0.5f, 1f);
        back.Rect.Pivot = new Vector2(0.5f, 1f);
        back.Rect.AnchoredPosition = new Vector2(0, -20);
        back.RaycastTarget = false;
        var title = UiBuild.Label("Title", back.Transform, new Vector2(1000, 70), Vector2.Zero, 46, Terms.Get("아이콘 목록"), color: Color.White, bold: true);
        title.Rect.AnchorMin = title.Rect.AnchorMax = new Vector2(0.5f, 1f);
        title.Rect.AnchoredPosition = new Vector2(0, -45);
        for (int i = 0; i < keys.Count; i++)
        {
            int col = i % Columns, row = i / Columns;
            var icon = Ui.Image(keys[i], back.Transform, new Vector2(Cell - 6, Cell - 6));
            icon.Sprite = new Sprite(keys[i]);
            icon.PreserveAspect = true;
            icon.RaycastTarget = false;
            icon.Rect.AnchorMin = icon.Rect.AnchorMax = new Vector2(0f, 1f);
            icon.Rect.AnchoredPosition = new Vector2(15 + Cell * (col + 0.5f), -(80 + Cell * (row + 0.5f)));
        }
    }

    /// <summary>The icons of every catalog (the character pictures are not icons).</summary>
    public static List<string> IconKeys()
    {
        var keys = new List<string>();
        foreach (var key in SpriteKeys.All())
            if (key.StartsWith("Icon_", StringComparison.Ordinal)) keys.Add(key);
        return keys;
    }
}
