/*
 * Closes a block-dungeon battle in two phases. SetUI runs once: it charges the key, saves, and
 * starts Cor_Show, which uncovers the panel and ends by showing the button that leads to
 * OnClickOk. The claim then adds the rewards to the player, saves again and starts Cor_MoveLobby.
 * IsShown and IsClaimed guard the two phases, and the reveal and the claim read the same reward
 * map. The skill rows and the scene change are borrowed from FinishPanel.
 */
using System.Collections;

namespace Castlespin.Game;

/// <summary>
/// The end of a block-dungeon battle: the skill results and the rewards gathered in the dungeon, the key spent
/// on a clear, and on the claim the rewards credited and the way back to the lobby. No records, no doubling.
/// </summary>
public class DungeonFinishPanel : Behaviour
{
    private const int RevealFrames = 10;

    public SceneObject? _clearObj;
    public UiText? _headerTxt;
    public SceneObject? _skillStateObj;
    public SkillStateInfo[] _skillStateInfo = [];
    public SkillStateInfo[] _mergeSkillStateInfo = [];
    public SceneObject? _rewardStateObj;
    public RewardObjPool? _rewardObjPool;
    public SceneObject? _blind;
    public SceneObject? _okBtn;
    public Color _successColor = new(1f, 0.85f, 0.3f, 1f);
    public Color _failColor = new(0.9f, 0.9f, 0.95f, 1f);

    /// <summary>The header object, revealed first.</summary>
    internal SceneObject? _headerObj;

    public bool IsShown { get; private set; }
    public bool IsClaimed { get; private set; }

    /// <summary>
    /// Looked up anew on each read, so the tiles in Cor_Show and the credit in OnClickOk come from
    /// the controller's current map, with no copy held here. It is null without a battle or dungeon
    /// controller, and both then skip the rewards.
    /// </summary>
    private static Dictionary<eASSET, int>? Rewards => GameMgr.Instance?.DungeonCtrl?.DungeonReward;

    public void SetUI(bool isClear)
    {
        if (IsShown) return;
        IsShown = true;
        _blind?.SetActive(false);
        if (_headerTxt != null)
        {
            _headerTxt.Text = Terms.Get(isClear ? "던전 클리어!" : "던전 종료");
            _headerTxt.Color = isClear ? _successColor : _failColor;
        }
        FinishPanel.FillSkillRows(GameMgr.Instance?.SkillController, _skillStateInfo, _mergeSkillStateInfo);
        var data = PlayerDataMgr.Instance?.GameData;
        // the key is spent only on a clear
        if (isClear && data != null) data.BlockKey -= 1;
        // Saved after the key is charged and before the reveal, so the charge does not wait for
        // the claim.
        DatabaseMgr.Instance?.SaveGameData();
        StartRoutine(Cor_Show());
        var sound = SoundMgr.Instance;
        if (sound != null)
        {
            sound.StopBGMPlayer();
            sound.SetBGMPitch(1);
            sound.SetSFXPitch(1);
            sound.PlayUISFXSound(eAUDIOCLIP_UI.Finish);
        }
        _clearObj?.SetActive(isClear);
    }

    /// <summary>
    /// Counts frames, not seconds: header at once, skill rows after 10 frames, rewards after 20,
    /// the button after 30. The button thus appears once the reward tiles are laid out.
    /// </summary>
    public IEnumerator Cor_Show()
    {
        _headerObj?.SetActive(true);
        for (int i = 0; i < RevealFrames; i++) yield return null;
        _skillStateObj?.SetActive(true);
        for (int i = 0; i < RevealFrames; i++) yield return null;
        _rewardStateObj?.SetActive(true);
        var rewards = Rewards;
        if (_rewardObjPool != null && rewards != null)
            foreach (var (asset, amount) in rewards) _rewardObjPool.GetFromPool(0, _rewardObjPool.Transform).SetReward(asset, amount);
        for (int i = 0; i < RevealFrames; i++) yield return null;
        _okBtn?.SetActive(true);
        SoundMgr.Instance?.PlayUISFXSound(eAUDIOCLIP_UI.Button);
    }

    public void OnClickOk()
    {
        if (IsClaimed) return;
        // Set before anything is credited, so a second tap cannot add the rewards again in the
        // frames before the scene changes.
        IsClaimed = true;
        _okBtn?.SetActive(false);
        _blind?.SetActive(true);
        var players = PlayerDataMgr.Instance;
        var rewards = Rewards;
        if (players != null && rewards != null)
            foreach (var (asset, amount) in rewards) players.AddAsset(asset, amount);
        DatabaseMgr.Instance?.SaveGameData();
        StartRoutine(Cor_MoveLobby());
    }

    public IEnumerator Cor_MoveLobby()
    {
        for (int i = 0; i < 5; i++) yield return null;
        var fade = GameUIMgr.Instance?.UI_Front?.FadeOut;
        if (fade != null) fade.Fade(FinishPanel.LoadLobby);
        else FinishPanel.LoadLobby();
    }

    public void OnClickShowDetail()
    {
        var front = GameUIMgr.Instance?.UI_Front;
        front?._detailPopup?.Transform.SetAsLastSibling();
        front?.ShowDetailPopup();
    }
}
