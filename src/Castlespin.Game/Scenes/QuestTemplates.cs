/*
 * Builds the quest popup, its two tab panels and the reward balloon, and supplies the row
 * templates the panels use for their lists. Make assembles the window first, then the panels
 * inside it and the balloon beside it, and connects them through the popup's fields. Both panels
 * fill the same area and are built inactive, so one must be activated before a list is seen. Rows
 * and chests carry their own components and send taps to them, while the shared window, list and
 * claim button pieces come from RewardUi.
 */
using System.Numerics;

namespace Castlespin.Game;

/// <summary>The quest popup with its two tabs, the quest and achievement rows, the chests and their balloon.</summary>
public static class QuestTemplates
{
    /// <summary>
    /// The Korean text itself is the key passed to Terms.Get, so editing it changes the lookup as
    /// well as the wording.
    /// </summary>
    public const string TitleTerm = "퀘스트";
    public const string DailyTabTerm = "일일 퀘스트";
    public const string AchievementTabTerm = "업적";

    /// <summary>
    /// Both row kinds receive this pair as their body colours, so a change here alters quests and
    /// achievements alike.
    /// </summary>
    private static readonly Color Ready = Color.FromBytes(255, 236, 160);
    private static readonly Color NotReady = Color.FromBytes(236, 226, 206);

    public static readonly Template QuestRow = new("UI_DailyQuest", BuildQuestRow);
    public static readonly Template AchievementRow = new("UI_Achievement", BuildAchievementRow);

    /// <summary>The popup, inactive, and its balloon after it (so the balloon draws above it).</summary>
    public static QuestPopup Make(Transform parent)
    {
        var size = new Vector2(1000, 1900);
        // Window needs its close callback before the component can exist, as the component goes
        // onto the object Window returns. The lambda captures the variable, not its null value,
        // and so finds the popup when the button is tapped.
        QuestPopup? popup = null;
        var (dim, panel) = RewardUi.Window("QuestPopup", parent, size, Terms.Get(TitleTerm), () => popup!.OnClickClose());
        popup = dim.SceneObject.AddComponent<QuestPopup>();
        // The tabs are 440 wide at x -230 and 230, which leaves 20 between them. Their lower edge
        // is at 690, just above the marker.
        var (daily, dailyTxt) = UiBuild.Button("QuestTab", panel, new Vector2(440, 100), new Vector2(-230, 740), UiArt.ButtonCancel, Terms.Get(DailyTabTerm), 46);
        var (achieve, _) = UiBuild.Button("AchievementTab", panel, new Vector2(440, 100), new Vector2(230, 740), UiArt.ButtonCancel, Terms.Get(AchievementTabTerm), 46);
        _ = dailyTxt;
        daily.OnClick.AddListener(popup.OnQuestTabBtnClick);
        achieve.OnClick.AddListener(popup.OnAchievementTabBtnClick);
        popup._questTabBtn = daily;
        popup._achievementTabBtn = achieve;
        // The marker starts under the daily tab, with the same x and width. The popup receives its
        // rect and can move it beneath the other tab.
        var marker = Ui.Image("TabMarker", panel, new Vector2(440, 14), new Vector2(-230, 680), Color.FromBytes(240, 180, 40));
        marker.RaycastTarget = false;
        popup._tabMarker = marker.Rect;

        popup.DailyQuestPanel = BuildDaily(panel);
        popup.AchievementPanel = BuildAchievements(panel);
        // The balloon is attached to the popup's parent, not to its window, so hiding the popup
        // does not hide the balloon with it.
        popup._balloon = BuildBalloon(parent);
        return popup;
    }

    private static DailyQuestPanel BuildDaily(Transform panel)
    {
        // Centred at -150 and 1560 high, the area reaches up to 630 in the panel, below the tab
        // marker at 680. The achievement panel uses the same rectangle.
        var area = Ui.Rect("DailyQuestPanel", panel, new Vector2(1000, 1560), new Vector2(0, -150));
        var daily = area.SceneObject.AddComponent<DailyQuestPanel>();
        daily._resetTimeTxt = UiBuild.Label("ResetTime", area.Transform, new Vector2(600, 60), new Vector2(0, 700), 42, color: UiArt.Ink);
        var badge = Ui.Image("PointBadge", area.Transform, new Vector2(110, 110), new Vector2(-420, 590), Color.FromBytes(90, 70, 150));
        badge.RaycastTarget = false;
        daily._pointTxt = UiBuild.Label("Points", badge.Transform, new Vector2(100, 90), Vector2.Zero, 48, color: Color.White, bold: true);
        // Centred at 20 and 760 wide, the bar runs from -360 to 400; the chest positions below
        // depend on both numbers.
        var bar = Ui.Image("PointBar", area.Transform, new Vector2(760, 36), new Vector2(20, 590), Color.FromBytes(70, 60, 50));
        bar.RaycastTarget = false;
        var fill = Ui.Image("Fill", bar.Transform, new Vector2(760, 36), default, Color.FromBytes(240, 180, 40));
        // This bar is filled by a fraction of its image and keeps its rect, unlike the row gauges,
        // whose rect changes width.
        fill.Type = UiImageType.Filled;
        fill.FillMethod = UiFillMethod.Horizontal;
        fill.RaycastTarget = false;
        daily._pointBar = fill;
        // The container is centred like the area, so bar and chests share x coordinates. Starting
        // from the bar's left edge at -360, steps of 152, a fifth of 760, put the chests at -208,
        // -56, 96, 248 and 400, the last on the bar's right end.
        var chests = Ui.Rect("Chests", area.Transform, new Vector2(1000, 200), new Vector2(0, 590));
        // The panel gets the parent instead of a chest array, so it has to reach the chests as
        // children, and their build order runs from left to right.
        daily._chestParent = chests.Transform;
        // each chest sits where its points fall on the bar
        for (int i = 0; i < 5; i++) BuildChest(chests.Transform, new Vector2(-360 + 152 * (i + 1), 0));

        // The list spans -740 to 440, which keeps it below the chests' point labels, whose lower
        // edge is at 492.
        var (_, content) = RewardUi.List(area.Transform, new Vector2(960, 1180), new Vector2(0, -150), 12);
        daily._questParent = content.Transform;
        daily._questTemplate = QuestRow;
        area.SceneObject.SetActive(false);
        return daily;
    }

    private static void BuildChest(Transform parent, Vector2 position)
    {
        var o = Ui.Rect("Chest", parent, new Vector2(120, 100), position);
        var chest = o.SceneObject.AddComponent<UI_DailyQuestRewardChest>();
        // Built before the button, the glow lies behind the chest. It is 30 larger both ways, so a
        // rim of 15 shows around it.
        var glow = Ui.Image("Glow", o.Transform, new Vector2(150, 130), default, new Color(1f, 0.9f, 0.3f, 0.6f));
        glow.RaycastTarget = false;
        chest._glowObj = glow.SceneObject;
        var btn = Ui.Button("ChestButton", o.Transform, new Vector2(120, 100));
        // The chest picture is the button's own image: swapping the sprite for another chest state
        // leaves the tap area as it is.
        var img = btn.GetComponent<UiImage>()!;
        img.Sprite = UiArt.Sprite(RewardArt.ChestClosed);
        img.RaycastTarget = true;
        btn.OnClick.AddListener(chest.OnClickRewardChest);
        chest._button = btn;
        chest._chestImg = img;
        chest._pointTxt = UiBuild.Label("Point", o.Transform, new Vector2(120, 44), new Vector2(0, -76), 34, color: UiArt.Ink, bold: true);
    }

    private static SceneObject BuildQuestRow()
    {
        // The row's root image is also its body image, so tinting it colours the whole row behind
        // its contents.
        var back = RewardUi.RowRoot("UI_DailyQuest", new Vector2(920, 170));
        var row = back.SceneObject.AddComponent<UI_DailyQuest>();
        row._bodyImg = back;
        row._readyColor = Ready;
        row._notReadyColor = NotReady;
        // Three columns share the 920 width: title and gauge from -440 to 140, the badge from 155
        // to 245 and the button from 260 to 440.
        row._titleTxt = UiBuild.Label("Title", back.Transform, new Vector2(580, 64), new Vector2(-150, 38), 40, align: UiAlignment.MiddleLeft, color: UiArt.Ink, bold: true);
        row._gauge = Gauge(back.Transform, new Vector2(-150, -36), 580, out var progress);
        row._progressTxt = progress;
        var points = Ui.Image("PointBadge", back.Transform, new Vector2(90, 90), new Vector2(200, 0), Color.FromBytes(90, 70, 150));
        points.RaycastTarget = false;
        row._pointTxt = UiBuild.Label("Points", points.Transform, new Vector2(84, 80), Vector2.Zero, 40, color: Color.White, bold: true);
        RewardUi.ClaimButton("ClaimButton", back.Transform, new Vector2(180, 100), new Vector2(350, 0), "받기", row.OnButtonClick);
        // As large as the row and built last, so that it draws over the claim button and
        // everything else once the row is done.
        row._doneObj = RewardUi.Cover("Done", back.Transform, new Vector2(920, 170), RewardUi.DoneCover, "완료", 56);
        return back.SceneObject;
    }

    private static SceneObject BuildAchievementRow()
    {
        var back = RewardUi.RowRoot("UI_Achievement", new Vector2(920, 170));
        var row = back.SceneObject.AddComponent<UI_Achievement>();
        row._bodyImg = back;
        row._readyColor = Ready;
        row._notReadyColor = NotReady;
        // The reward slot takes the left end, from -445 to -315. Title and gauge are therefore 500
        // wide instead of 580 and start at -290.
        var slot = Ui.Image("RewardSlot", back.Transform, new Vector2(130, 150), new Vector2(-380, 0));
        slot.Sprite = UiArt.Sprite(UiArt.IconSlot);
        slot.RaycastTarget = false;
        row._rewardIcon = Ui.Image("RewardIcon", slot.Transform, new Vector2(96, 96), new Vector2(0, 14));
        row._rewardIcon.RaycastTarget = false;
        row._rewardCntTxt = UiBuild.Label("RewardCount", slot.Transform, new Vector2(126, 44), new Vector2(0, -50), 32, color: Color.White, bold: true);
        row._titleTxt = UiBuild.Label("Title", back.Transform, new Vector2(500, 64), new Vector2(-40, 38), 40, align: UiAlignment.MiddleLeft, color: UiArt.Ink, bold: true);
        row._gauge = Gauge(back.Transform, new Vector2(-40, -36), 500, out var progress);
        row._progressTxt = progress;
        RewardUi.ClaimButton("ClaimButton", back.Transform, new Vector2(180, 100), new Vector2(350, 0), "받기", row.OnButtonClick);
        row._doneObj = RewardUi.Cover("Done", back.Transform, new Vector2(920, 170), RewardUi.DoneCover, "완료", 56);
        return back.SceneObject;
    }

    /// <summary>A gauge of a given full width: its fill grows from the left; the progress text sits on it.</summary>
    private static UiRect Gauge(Transform parent, Vector2 position, float width, out UiText progress)
    {
        // The caller gets the fill's rect back, not its image, because progress is shown through
        // its width. For a gauge 580 wide, half progress means a fill width of 290.
        var back = Ui.Image("GaugeBack", parent, new Vector2(width, 76), position, Color.FromBytes(60, 52, 44));
        back.RaycastTarget = false;
        var fill = Ui.Image("Gauge", back.Transform, new Vector2(width, 76), default, Color.FromBytes(36, 104, 48));
        fill.RaycastTarget = false;
        // Anchor and pivot both go to the left middle, so a change of width moves the right end
        // alone. With a centred pivot the fill would shrink from both sides. The position is
        // zeroed afterwards, which pins the fill to the back's left edge.
        fill.Rect.AnchorMin = fill.Rect.AnchorMax = new Vector2(0f, 0.5f);
        fill.Rect.Pivot = new Vector2(0f, 0.5f);
        fill.Rect.AnchoredPosition = Vector2.Zero;
        // The text hangs on the back, not on the fill, so it stays centred at any progress; being
        // built later, it draws over the fill.
        progress = UiBuild.Label("Progress", back.Transform, new Vector2(width - 10, 76), Vector2.Zero, 40, color: Color.White, bold: true);
        return fill.Rect;
    }

    private static AchievementPanel BuildAchievements(Transform panel)
    {
        var area = Ui.Rect("AchievementPanel", panel, new Vector2(1000, 1560), new Vector2(0, -150));
        var achievements = area.SceneObject.AddComponent<AchievementPanel>();
        // Without a bar or chests above it, this list can use 1500 of the area's 1560 height.
        var (_, content) = RewardUi.List(area.Transform, new Vector2(960, 1500), new Vector2(0, 0), 12);
        achievements._rowParent = content.Transform;
        achievements._rowTemplate = AchievementRow;
        area.SceneObject.SetActive(false);
        return achievements;
    }

    private static RewardInfoBalloonPopup BuildBalloon(Transform parent)
    {
        // the balloon is the popup itself: its opener moves it over its chest
        var body = UiBuild.Panel("RewardInfoBalloonPopup", parent, new Vector2(380, 220), Vector2.Zero);
        // Switched off before the components are added, so popup and tween are first enabled when
        // an opener activates the balloon.
        body.SceneObject.SetActive(false);
        var popup = body.SceneObject.AddComponent<RewardInfoBalloonPopup>();
        var pop = body.SceneObject.AddComponent<Tweener>();
        pop.Type = Tweener.eTWEENTYPE.Scale;
        pop.From = new Vector3(0.6f, 0.6f, 1f);
        pop.To = Vector3.One;
        pop.Duration = 0.15f;
        popup._tween = pop;
        // The two arrays run in parallel: index i of both belongs to one reward, and there is room
        // for two.
        popup._icons = new UiImage[2];
        popup._countTxts = new UiText[2];
        for (int i = 0; i < 2; i++)
        {
            // Gives -90 for the first reward and 90 for the second. The count labels are 170 wide,
            // so they stay 10 apart.
            float x = -90 + 180 * i;
            var icon = Ui.Image("Icon" + i, body.Transform, new Vector2(110, 110), new Vector2(x, 25));
            icon.RaycastTarget = false;
            popup._icons[i] = icon;
            popup._countTxts[i] = UiBuild.Label("Count" + i, body.Transform, new Vector2(170, 50), new Vector2(x, -65), 38, color: UiArt.Ink, bold: true);
        }
        return popup;
    }
}
