/*
 * Builds the battle screen's row of skill slots. Middle() makes the holder and fills its two slot
 * arrays from left to right, and Slot() builds one slot with its references stored in the
 * component, leaving its contents to be set later.
 */
using System.Numerics;
using static Castlespin.Game.UiBuild;

namespace Castlespin.Game;

/// <summary>The skill bar: the owned skills' slots above the machine.</summary>
public static partial class BattleScreenTemplates
{
    /// <summary>
    /// Slots are 108 wide and 122 apart. With the defaults the normal ones run from x -470 to 18
    /// and the merge ones start at 160; a sixth normal slot would sit at 140 and overlap them.
    /// </summary>
    public static UI_Middle Middle(Transform root, int normalSlots = 5, int mergeSlots = 3)
    {
        var middle = Full("UI_Middle", root).SceneObject.AddComponent<UI_Middle>();
        middle.SkillSlots = new Btn_SkillSlot[normalSlots];
        middle.MergeSkillSlots = new Btn_SkillSlot[mergeSlots];
        for (int i = 0; i < normalSlots; i++)
            middle.SkillSlots[i] = Slot("SkillSlot" + i, middle.Transform, new Vector2(-470 + i * 122, SkillBarY));
        for (int i = 0; i < mergeSlots; i++)
            middle.MergeSkillSlots[i] = Slot("MergeSkillSlot" + i, middle.Transform, new Vector2(160 + i * 122, SkillBarY));
        return middle;
    }

    private static Btn_SkillSlot Slot(string name, Transform parent, Vector2 position)
    {
        var window = Image(name, parent, new Vector2(108, 108), position, Color.White, true, "PanelDark");
        var slot = window.SceneObject.AddComponent<Btn_SkillSlot>();
        slot._window = window;
        slot._skillImg = Image("Icon", window.Transform, new Vector2(86, 86), default, Color.White);
        var fill = Image("Cooltime", window.Transform, new Vector2(108, 108), default, new Color(0f, 0f, 0f, 0.55f));
        // As a vertical fill, the dark cover can show the remaining cooldown through its fill
        // amount alone, without being resized.
        fill.Type = UiImageType.Filled;
        fill.FillMethod = UiFillMethod.Vertical;
        slot._cooltimeImg = fill;
        slot._levelTxt = Label("Level", window.Transform, new Vector2(50, 36), new Vector2(32, -36), 30);
        slot._immuneTxt = Label("Immune", window.Transform, new Vector2(100, 30), new Vector2(0, 38), 24);
        slot._immuneTxt.Color = Color.FromBytes(255, 110, 100);
        var buff = Image("Buff", window.Transform, new Vector2(56, 30), new Vector2(-28, -38), Color.FromBytes(250, 200, 40));
        Label("Text", buff.Transform, new Vector2(54, 28), default, 20, Terms.Get("강화")).Color = Color.FromBytes(60, 40, 0);
        slot._slotBuffObj = buff.SceneObject;
        buff.SceneObject.SetActive(false);
        // Created last so that it lies over icon, cooldown and texts; like the buff badge it
        // starts hidden.
        var lockObj = Image("Lock", window.Transform, new Vector2(108, 108), default, new Color(0.1f, 0.1f, 0.1f, 0.8f));
        Label("Text", lockObj.Transform, new Vector2(100, 40), default, 28, Terms.Get("잠김"));
        slot._lockObj = lockObj.SceneObject;
        lockObj.SceneObject.SetActive(false);
        return slot;
    }
}
