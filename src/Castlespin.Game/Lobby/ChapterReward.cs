using System.Globalization;

namespace Castlespin.Game;

/// <summary>
/// One row of the wave-milestone list: the free and the premium reward of one milestone of one chapter, each with
/// its claim, done and lock marks. A claim sets its flag and queues the reward on the reward panel, which credits
/// and saves when it is closed.
/// </summary>
public class ChapterReward : Behaviour
{
    public const string ClearTerm = "클리어";

    public UiText? _waveTxt;
    public RewardObj_Asset? _freeReward;
    public SceneObject? _freeGetBtn;
    public SceneObject? _freeCompleteBtn;
    public SceneObject? _freeLockObj;
    public RewardObj_Asset? _premiumReward;
    public SceneObject? _premiumGetBtn;
    public SceneObject? _premiumCompleteBtn;
    public SceneObject? _premiumLockObj;
    public RewardData[] _rewardData = [];
    public int _wave;
    public int _index;
    public int _chapter;

    private static GameData? Data => PlayerDataMgr.Instance?.GameData;

    public void UpdateUI(int chapter, int index, int wave, RewardData[] rewardData)
    {
        (_chapter, _index, _wave, _rewardData) = (chapter, index, wave, rewardData);
        // recorded, so the milestone list can be checked without drawing its rows
        if (StandinLog.Recording && rewardData.Length >= 2)
            StandinLog.Record($"ChapterReward.UpdateUI {chapter} {index} {wave} {rewardData[0].Asset}:{rewardData[0].Amount}/{rewardData[1].Asset}:{rewardData[1].Amount}");
        if (_waveTxt != null) _waveTxt.Text = wave == 51 ? Terms.Get(ClearTerm) : wave.ToString(CultureInfo.InvariantCulture);
        var data = Data;
        if (data is null || rewardData.Length < 2) return;
        int best = data.LastWaveArray[chapter];
        bool claimed = data.LastWaveRewardArray[chapter][index];
        _freeReward?.SetReward(rewardData[0].Asset, rewardData[0].Amount);
        _freeGetBtn?.SetActive(best >= wave && !claimed);
        _freeCompleteBtn?.SetActive(claimed);
        _freeLockObj?.SetActive(best < wave);
        bool bought = data.P_PremiumWaveReward[chapter];
        bool premiumClaimed = data.LastWavePremiumRewardArray[chapter][index];
        _premiumReward?.SetReward(rewardData[1].Asset, rewardData[1].Amount);
        _premiumGetBtn?.SetActive(bought && best >= wave && !premiumClaimed);
        _premiumCompleteBtn?.SetActive(premiumClaimed);
        _premiumLockObj?.SetActive(!bought || best < wave);
    }

    public void OnClickGet() => Claim(false);

    public void OnClickGetPremium() => Claim(true);

    private void Claim(bool premium)
    {
        var data = Data;
        if (data is null || _rewardData.Length < 2) return;
        if (data.LastWaveArray[_chapter] < _wave) return;
        var flags = premium ? data.LastWavePremiumRewardArray : data.LastWaveRewardArray;
        if (premium && !data.P_PremiumWaveReward[_chapter]) return;
        if (flags[_chapter][_index]) return;
        flags[_chapter][_index] = true;
        var reward = _rewardData[premium ? 1 : 0];
        if (UIMgr.Instance?.MainUI_Front.RewardPanel is { } panel)
        {
            panel.AddReward(reward.Asset, reward.Amount);
            panel.ShowReward();
        }
        UpdateUI(_chapter, _index, _wave, _rewardData);
    }
}
