/*
 * Keeps a progress record for each in-battle mission and pays its coins when the count reaches the
 * target. InitMission builds the records and has to run before anything reports progress, because
 * an unknown mission is silently ignored. Counts then move by one step or are set outright, and
 * reaching the target goes through CompleteMission, which marks the record clear. From then on
 * every count change returns early, so neither the reward nor the progress can be touched again.
 */
namespace Castlespin.Game;

/// <summary>The 11 in-battle missions: each pays its coins once when reached.</summary>
public sealed partial class GameMgr
{
    /// <summary>
    /// The reward and target tables are read by the mission's enum number, so both need an entry
    /// for every mission below Max, in enum order; a shorter table throws here.
    /// </summary>
    private void InitMission()
    {
        InGameMissionData = new Dictionary<eMISSION_LIST, InGameMissionData>();
        for (int i = 0; i < (int)eMISSION_LIST.Max; i++)
            InGameMissionData[(eMISSION_LIST)i] = new InGameMissionData(Util.InGame_MissionReward[i], Util.InGame_MissionTarget[i]);
    }

    public void AddMissionCount(eMISSION_LIST mission)
    {
        if (!InGameMissionData.TryGetValue(mission, out var data) || data.IsClear) return;
        data.CurrentCount += 1;
        if (data.CurrentCount >= data.TargetCount) CompleteMission(mission, data, false);
    }

    public void SetMissionCount(eMISSION_LIST mission, int count)
    {
        if (!InGameMissionData.TryGetValue(mission, out var data) || data.IsClear) return;
        data.CurrentCount = count;
        if (data.CurrentCount >= data.TargetCount) CompleteMission(mission, data, true);
    }

    /// <summary>
    /// Progress stops at zero, and a mission already cleared stays cleared even if its condition no
    /// longer holds.
    /// </summary>
    public void RemoveMissionCount(eMISSION_LIST mission)
    {
        if (!InGameMissionData.TryGetValue(mission, out var data) || data.IsClear) return;
        data.CurrentCount -= 1;
        if (data.CurrentCount <= 0) data.CurrentCount = 0;
    }

    public int GetMissionCompleteRate()
    {
        int count = InGameMissionData.Count;
        if (count == 0) return 0;
        int cleared = 0;
        for (int i = 0; i < count; i++)
            if (InGameMissionData.TryGetValue((eMISSION_LIST)i, out var data) && data.IsClear) cleared++;
        // Truncates to a whole percent: 4 of 11 cleared gives 36. The loop above relies on the
        // keys running from 0 without gaps.
        return (int)((float)cleared / count * 100f);
    }

    // the title keys are made once: a mission cleared mid-battle makes no text of its own
    private static readonly string[] _missionTitleKeys = new string[Enum.GetValues<eMISSION_LIST>().Length];

    private static string MissionTitleKey(eMISSION_LIST mission)
    {
        int i = (int)mission;
        // The unsigned compare rejects negative numbers as well as those past the end, since -1
        // becomes a huge value.
        if ((uint)i >= (uint)_missionTitleKeys.Length) return string.Format(System.Globalization.CultureInfo.InvariantCulture, "Mission{0}_Title", i);
        return _missionTitleKeys[i] ??= string.Format(System.Globalization.CultureInfo.InvariantCulture, "Mission{0}_Title", i);
    }

    private void CompleteMission(eMISSION_LIST mission, InGameMissionData data, bool clampToTarget)
    {
        PlayerDataMgr.Instance?.AddAchievementCount(eACHIEVEMENT.InGameMission, 1);
        // Steps of one land exactly on the target, but a count that is set can overshoot: 13
        // against a target of 10 is stored as 10.
        if (clampToTarget) data.CurrentCount = data.TargetCount;
        data.IsClear = true;
        GameUIMgr.Instance?.UI_Bottom?.ShowMissionNotice(
            Terms.Get(MissionTitleKey(mission)), data.RewardAmount);
        AddCoin(data.RewardAmount);
    }
}
