using System.Numerics;
using static Castlespin.Game.UiBuild;

namespace Castlespin.Game;

/// <summary>
/// The lobby tour on the lobby placeholder: a layer of its own above the play button, shown until the tour has been
/// taken once. Its highlights frame labelled places where the lobby's entries are to stand.
/// </summary>
public static class MainTutorialTemplates
{
    private static readonly Color TourDim = new(0f, 0f, 0f, 0.66f);
    private const float Beyond = 1600f;

    // where each framed entry stands: rewards at the top, the four menus along the bottom
    private static readonly (string Term, Vector2 Position, Vector2 Size)[] Places =
    [
        ("보상", new Vector2(-380, 760), new Vector2(260, 150)),
        ("상점", new Vector2(-420, -960), new Vector2(200, 160)),
        ("장비", new Vector2(-210, -960), new Vector2(200, 160)),
        ("유물", new Vector2(210, -960), new Vector2(200, 160)),
        ("스킬", new Vector2(420, -960), new Vector2(200, 160)),
    ];

    public static UI_TutorialPanel Build()
    {
        var canvas = Ui.Canvas("TutorialCanvas", 2);
        canvas.SceneObject.AddComponent<CanvasResolution>();
        var root = Ui.Rect("UI_TutorialPanel", canvas.Transform, new Vector2(1080, 2160));
        var panel = root.SceneObject.AddComponent<UI_TutorialPanel>();
        var t = root.Transform;

        var block = Cover("Block", t, new Color(0f, 0f, 0f, 0.35f));
        block.Rect.OffsetMin = new Vector2(-Beyond, -Beyond);
        block.Rect.OffsetMax = new Vector2(Beyond, Beyond);
        panel._blockObj = block.SceneObject;

        var holes = new SceneObject[Places.Length];
        for (int i = 0; i < Places.Length; i++)
        {
            var (term, position, size) = Places[i];
            var place = Ui.Image("Place_" + term, t, size, position, new Color(0.16f, 0.2f, 0.3f, 1f));
            place.Sprite = new Sprite("PanelDark");
            place.RaycastTarget = false;
            // one line high: shrinking must not pass off a word broken over two lines as fitting
            Label("Label", place.Transform, new Vector2(size.X - 16, 60), default, 44, Terms.Get(term), bold: true);
            var dim = Cover("Hole_" + term, t, TourDim, active: false);
            dim.Rect.OffsetMin = new Vector2(-Beyond, -Beyond);
            dim.Rect.OffsetMax = new Vector2(Beyond, Beyond);
            var hole = dim.SceneObject.AddComponent<TutorialHole>();
            hole._dim = dim;
            hole._targets = [place.Rect];
            holes[i] = dim.SceneObject;
        }
        (panel._hole_Rewards, panel._hole_Shop, panel._hole_Equipment, panel._hole_Artifact, panel._hole_Skill)
            = (holes[0], holes[1], holes[2], holes[3], holes[4]);

        // tap anywhere to go on
        var next = Cover("NextButton", t, new Color(0f, 0f, 0f, 0f), active: false);
        next.Rect.OffsetMin = new Vector2(-Beyond, -Beyond);
        next.Rect.OffsetMax = new Vector2(Beyond, Beyond);
        next.SceneObject.AddComponent<UiButton>().OnClick.AddListener(panel.OnClickNext);
        panel._nextBtn = next.SceneObject;

        (panel._tutorialBox, panel._tutorialMsg) = BattleScreenTemplates.TutorialBox(t);

        var data = PlayerDataMgr.Instance?.GameData;
        root.SceneObject.SetActive(data is { UI_TutorialClear: false });
        return panel;
    }
}
