using System.Numerics;

namespace Castlespin.Game;

/// <summary>
/// The lobby placeholder's way into the block dungeon until the dungeon popup exists: the entry at the next level
/// to clear, without the lobby's fade.
/// </summary>
public sealed class MainDungeonButton : Behaviour
{
    public const string ButtonTerm = "블록 던전";
    public const string NoKeyTerm = "던전 열쇠 부족";

    public UiButton? Button;

    /// <summary>Adds the button under the play button.</summary>
    public static MainDungeonButton Build(Transform canvas)
    {
        var (button, _) = UiBuild.Button("DungeonButton", canvas, new Vector2(520, 150), new Vector2(0, -730),
            UiArt.ButtonOk, Terms.Get(ButtonTerm), 60);
        var entry = button.SceneObject.AddComponent<MainDungeonButton>();
        entry.Button = button;
        button.OnClick.AddListener(entry.OnClickDungeon);
        return entry;
    }

    public void OnClickDungeon()
    {
        var data = PlayerDataMgr.Instance?.GameData;
        var battle = BattleMgr.Instance;
        var scenes = LoadSceneMgr.Instance;
        if (data is null || battle is null || scenes is null) return;
        // one tap is one run: the scene is already on its way
        if (scenes.LoadingInfo is { IsDone: false }) return;
        if (data.BlockKey <= 0)
        {
            PopupMgr.Instance?.ShowMsg(Terms.Get(NoKeyTerm));
            return;
        }
        battle.SelectDungeonLevel = data.BlockDungeonLevel + 1;
        DatabaseMgr.Instance?.SaveGameData();
        battle.SetPlayEvent(DungeonCtrl.StartBlockDungeon);
        scenes.LoadSceneAsync(eSCENESTATE.Game);
    }
}
