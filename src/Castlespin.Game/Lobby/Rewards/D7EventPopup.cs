using System.Collections;

namespace Castlespin.Game;

/// <summary>The seven-day event: the gem, skill-stone and gold tracks side by side, and the time to the reset.</summary>
public class D7EventPopup : Popup
{
    public D7Gem? _d7Gem;
    public D7SkillStone? _d7SkillStone;
    public D7Gold? _d7Gold;
    public UiText? _remainResetTimeTxt;

    protected override void OnActivated()
    {
        StopAllRoutines();
        StartRoutine(Cor_UpdateDailyResetRemainingTime());
    }

    public void UpdateUI()
    {
        _d7Gem?.UpdateUI();
        _d7SkillStone?.UpdateUI();
        _d7Gold?.UpdateUI();
    }

    public IEnumerator Cor_UpdateDailyResetRemainingTime()
    {
        while (SceneObject.ActiveInHierarchy)
        {
            if (_remainResetTimeTxt != null && TimeMgr.Instance is { } time) _remainResetTimeTxt.Text = time.GetDailyRemainString();
            yield return YieldCache.WaitForSeconds(1f);
        }
    }
}
