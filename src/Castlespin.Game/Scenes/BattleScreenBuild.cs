using System.Numerics;
using static Castlespin.Game.UiBuild;

namespace Castlespin.Game;

/// <summary>
/// Builds the battle screen: the interface root with its registry, the four bars, the castle bars and numbers, the
/// front layer with its panels and popups, and the fade that leaves the battle. Canvas units: 1080 x 2160, origin at
/// the centre.
/// </summary>
public static class BattleScreenBuild
{
    public static (GameUIMgr Ui, HpBar CastleBar, HpBar ShieldBar) Build()
    {
        var canvas = Ui.Canvas("GameUIMgr", sortingOrder: 10);
        // the bars are laid out on a centred 1080 x 2160 area: following the height on wide windows and the width
        // on tall ones keeps that area exactly over the field's banded view
        canvas.SceneObject.AddComponent<CanvasResolution>();
        var root = canvas.Transform;
        var ui = canvas.SceneObject.AddComponent<GameUIMgr>();

        var top = BattleScreenTemplates.Top(root);
        var middle = BattleScreenTemplates.Middle(root);
        var bottom = BattleScreenTemplates.Bottom(root);

        // the castle's bars, just below the wall
        var castle = Ui.Rect("UI_Castle", root, new Vector2(1080, 2160));
        ui.UI_Castle = castle.SceneObject;
        var castleBar = Bar("CastleHpBar", castle.Transform, new Vector2(0, -700), HpBar.CastleRed);
        var shieldBar = Bar("ShieldHpBar", castle.Transform, new Vector2(0, -652), new Color(0f, 1f, 1f, 1f));

        // front: choices, details, notice, revive offer, result, tutorial
        var front = Ui.Rect("UI_Front", root, new Vector2(1080, 2160)).SceneObject.AddComponent<UI_Front>();
        front.GameNoticeObj = BattleScreenTemplates.GameNotice(front.Transform);
        BattleScreenTemplates.Front(front);
        BattleScreenTemplates.Rewards(front);
        top.MenuBlind = BattleScreenTemplates.MenuBlind(front.Transform, top);
        front.RetryPopup = BattleScreenTemplates.RetryPopup(front.Transform);
        front._gameSettingPopup = BattleScreenTemplates.GameSettingPopup(front.Transform);
        front._missionPopup = BattleScreenTemplates.MissionPopup(front.Transform);
        front._wantedPopup = BattleScreenTemplates.WantedPopup(front.Transform);
        front._tutorialPanel = BattleScreenTemplates.TutorialPanel(front, top, bottom, middle);
        front._tutorialPanel._activeSkillBtn = BattleScreenTemplates.ActiveSkillButton(front._tutorialPanel.Transform);
        front._speedTutorialPanel = BattleScreenTemplates.SpeedTutorialPanel(front.Transform);

        front.FinishPanel = BattleScreenTemplates.FinishPanel(front.Transform);
        front.DungeonFinishPanel = BattleScreenTemplates.DungeonFinishPanel(front.Transform);
        front.FadeOut = BattleScreenTemplates.FadeOut(front.Transform);

        // castle numbers and enemy bars
        ui.HpPool = BattleScreenTemplates.CastleNumbers(castle.Transform, new Vector2(0, -600));
        var barPoolObj = new SceneObject("MonsterHpBarPool");
        var barPool = barPoolObj.AddComponent<MonsterHpBarPool>();
        barPool._origin = BattleTemplates.MonsterHpBars();
        ui.MonsterHpBarPool = barPool;

        return (ui, castleBar, shieldBar);
    }

    private static HpBar Bar(string name, Transform parent, Vector2 position, Color fill)
    {
        var back = Ui.Image(name, parent, new Vector2(700, 40), position, Color.FromBytes(30, 30, 30));
        back.RaycastTarget = false;
        var fillImg = Ui.Image("Fill", back.Transform, new Vector2(700, 40), default, fill);
        fillImg.RaycastTarget = false;
        fillImg.Type = UiImageType.Filled;
        fillImg.FillMethod = UiFillMethod.Horizontal;
        var bar = back.SceneObject.AddComponent<HpBar>();
        bar._hpFill = fillImg;
        bar._hpTxt = Label("Text", back.Transform, new Vector2(700, 40), default, 30);
        return bar;
    }
}
