/*
 * Runs the artifact tab, where a summon is paid with a key or with an advertisement. Showing the
 * tab refreshes the tiles, the key count and the advertisement countdown, a routine that updates
 * the cover once a second until the wait is over. Both summon buttons end in GetRandomArtifact,
 * which draws and grants the artifact; the click handlers pay the price, refresh their own button
 * and save afterwards.
 */
using System.Collections;

namespace Castlespin.Game;

/// <summary>The artifact tab: 21 tiles, the key summon and the advertisement summon with its 12-hour cover.</summary>
public class ArtifactPanel : Behaviour
{
    public Template? _prefab;
    public Transform? _grid;
    public SceneObject? _adBlockObj;
    public UiText? _adBlockTimeTxt;
    public UiText? _artifactKeyCnt;
    public SceneObject? _noticeObj;
    public UI_Artifact[] _artifactList = [];
    public Routine? _adCoolTimeRoutine;

    public const double AdCoolTime = 43200;
    private static readonly WaitRealTime OneSecond = new(1);

    protected override void OnCreated()
    {
        // A list that is already filled is kept, so tiles are made only when there are none.
        if (_prefab is null || _grid is null || _artifactList.Length > 0) return;
        _artifactList = new UI_Artifact[(int)eARTIFACT.Max];
        for (int i = 0; i < _artifactList.Length; i++)
        {
            _artifactList[i] = _prefab.Make<UI_Artifact>(_grid);
            // Tiles are created in enum order, so a tile's index is its artifact's number.
            _artifactList[i].SetUI((eARTIFACT)i);
        }
    }

    protected override void OnActivated()
    {
        LobbyCalls.ShowSide(false);
        UpdateArtifactUI();
        UpdateGetArtifactBtn_Ad();
        UpdateGetArtifactBtn_Key();
    }

    // routines end with the tab; the next showing starts the countdown again
    protected override void OnDeactivated()
    {
        LobbyCalls.ShowSide(true);
        _adCoolTimeRoutine = null;
    }

    public void UpdateArtifactUI()
    {
        foreach (var tile in _artifactList) tile.UpdateUI();
    }

    public void UpdateGetArtifactBtn_Ad()
    {
        // The old countdown is stopped first, otherwise two routines would write the same cover.
        if (_adCoolTimeRoutine != null) StopRoutine(_adCoolTimeRoutine);
        _adCoolTimeRoutine = StartRoutine(Cor_UpdateAdCoolTime());
    }

    public void UpdateGetArtifactBtn_Key()
    {
        int keys = LobbyCalls.Data?.ArtifactKey ?? 0;
        LobbyCalls.SetActive(_noticeObj, keys > 0);
        LobbyCalls.SetText(_artifactKeyCnt, "<color=orange>" + LobbyCalls.Plain(keys) + "</color>/1");
    }

    private IEnumerator Cor_UpdateAdCoolTime()
    {
        LobbyCalls.SetActive(_adBlockObj, true);
        while (true)
        {
            // The remaining time is read afresh on each pass instead of being counted down here,
            // so a new cooldown in the save shows at the next tick.
            double left = LobbyCalls.Data?.ArtifactAdCoolTime ?? 0;
            if (left <= 0)
            {
                LobbyCalls.SetActive(_adBlockObj, false);
                _adCoolTimeRoutine = null;
                yield break;
            }
            // FormatTimeSpan drops days, which loses nothing here as the wait starts at 43200
            // seconds, shown as 12 hours 0 minutes.
            LobbyCalls.SetText(_adBlockTimeTxt, Util.FormatTimeSpan(TimeSpan.FromSeconds(left)));
            yield return OneSecond;
        }
    }

    public void OnClickMakeArtifact()
    {
        if (LobbyCalls.Data is not { } data) return;
        if (data.ArtifactKey <= 0)
        {
            LobbyCalls.Toast("M_구매 필요 재화 부족");
            return;
        }
        data.ArtifactKey -= 1;
        // The count is read before the draw, so it does not include the artifact about to be
        // granted.
        LobbyCalls.Attribution("m_relic", ("type", 1), ("cnt", PlayerDataMgr.Instance?.GetCountAritifact() ?? 0));
        GetRandomArtifact();
        UpdateGetArtifactBtn_Key();
        // Saved last, so that the spent key and the granted artifact are stored together.
        DatabaseMgr.Instance?.SaveGameData();
    }

    public void OnClickShowAd()
    {
        if (LobbyCalls.Data is not { } data || data.ArtifactAdCoolTime > 0) return;
        AdsMgr.Instance?.ShowAd(() =>
        {
            LobbyCalls.Attribution("m_relic", ("type", 0), ("cnt", PlayerDataMgr.Instance?.GetCountAritifact() ?? 0));
            GetRandomArtifact();
            // The cooldown starts inside the callback, together with the reward, so a click alone
            // does not start it.
            data.ArtifactAdCoolTime = AdCoolTime;
            UpdateGetArtifactBtn_Ad();
            DatabaseMgr.Instance?.SaveGameData();
        }, eADTYPE.SummonArtifact);
    }

    public void GetRandomArtifact()
    {
        var players = PlayerDataMgr.Instance;
        if (players is null) return;
        // The draw depends on the saved levels and copy counts, so it comes before AddArtifact;
        // the tiles are refreshed after it to show the new state. Saving is left to the caller.
        var artifact = Util.GetArtifactSummon();
        players.AddArtifact(artifact);
        LobbyCalls.Openers?.ShowGetArtifactPopup(artifact);
        UpdateArtifactUI();
        players.AddQuestCount(eDAILY_QUEST.SummonArtifact, 1);
        players.AddAchievementCount(eACHIEVEMENT.SummonArtifact, 1);
    }
}
