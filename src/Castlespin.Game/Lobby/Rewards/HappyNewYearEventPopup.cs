/*
 * Shows how many of each event letter the save holds and trades one of each for a weighted random
 * prize. UpdateUI redraws the counts and covers the exchange when a letter is missing, while
 * OnClickGet repeats the check on the save before it takes anything. Cor_CheckTimer runs while the
 * popup is shown and closes the popups after the end time.
 */
using System.Collections;
using System.Globalization;

namespace Castlespin.Game;

/// <summary>
/// The letter event: the twelve letters with their counts, the time to the event's end and the exchange of one
/// full set for a prize drawn by weight.
/// </summary>
public class HappyNewYearEventPopup : Popup
{
    public const int LetterCount = 12;
    public static readonly DateTime EndTime = new(2026, 2, 28, 11, 59, 59);

    /// <summary>
    /// The weights add up to 100, so each reads as a percentage: 55 for the first prize, 1 for the
    /// last. Their order must match the cases in OnClickGet.
    /// </summary>
    private static readonly int[] PrizeWeights = [55, 20, 10, 5, 4, 3, 2, 1];

    public Event_Word[] _words = [];
    public SceneObject? _disableObj;
    public UiText? _timerTxt;
    private DateTime _endTime;

    protected override void OnCreated() => _endTime = EndTime;

    protected override void OnActivated()
    {
        UpdateUI();
        StopAllRoutines();
        StartRoutine(Cor_CheckTimer());
    }

    protected override void OnDeactivated() => StopAllRoutines();

    /// <summary>
    /// OnClickGet lowers the elements without writing the array back, so it relies on this being
    /// the save's own array.
    /// </summary>
    private static int[]? Letters => PlayerDataMgr.Instance?.GameData?.HappyNewYearEventWord;

    public void UpdateUI()
    {
        _disableObj?.SetActive(false);
        var letters = Letters;
        // A save array that is absent or shorter than 12 blocks the exchange, even if the letters
        // on display all have a count.
        bool missing = letters is null || letters.Length < LetterCount;
        for (int i = 0; i < _words.Length; i++)
        {
            int count = letters is not null && i < letters.Length ? letters[i] : 0;
            _words[i].SetCount(count);
            if (count < 1) missing = true;
        }
        if (missing) _disableObj?.SetActive(true);
    }

    public void OnClickGet()
    {
        var letters = Letters;
        if (letters is null || letters.Length < LetterCount) return;
        // All twelve are tested before the first is lowered, so a set with a gap returns with no
        // letter spent.
        for (int i = 0; i < LetterCount; i++)
            if (letters[i] < 1) return;
        for (int i = 0; i < LetterCount; i++) letters[i] -= 1;
        UpdateUI();
        var panel = UIMgr.Instance is { IsAlive: true } ui ? ui.MainUI_Front?.RewardPanel : null;
        // The drawn index selects the prize; the eighth weight, index 7, has no case of its own
        // and lands in default.
        switch (Util.GetPriority(PrizeWeights))
        {
            case 0: panel?.AddReward(eASSET.Gem, 500); break;
            case 1: panel?.AddReward(eASSET.Gem, 1000); break;
            case 2: panel?.AddReward(eASSET.ArtifactKey, 1); break;
            case 3: panel?.AddReward(eASSET.SkillStone, 30); break;
            case 4: panel?.AddReward(eASSET.Stamp, 30); break;
            case 5: panel?.AddReward(Util.GetTierRandomCharacter(eTIER.B), 5); break;
            case 6: panel?.AddReward(Util.GetTierRandomCharacter(eTIER.A), 3); break;
            default: panel?.AddReward(eASSET.SkillResetTicket, 1); break;
        }
        panel?.ShowReward();
    }

    /// <summary>Whole hours (past 24 when days remain), minutes and seconds.</summary>
    public static string Remaining(TimeSpan left)
        => string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}:{2:00}", (int)left.TotalHours, left.Minutes, left.Seconds);

    /// <summary>Once a second while shown, on the device's clock; once the end has passed, every popup closes.</summary>
    public IEnumerator Cor_CheckTimer()
    {
        bool first = true;
        TimeSpan last = TimeSpan.Zero;
        while (SceneObject.ActiveInHierarchy)
        {
            // Tests the time worked out on the previous pass, so the text for an ended event stays
            // up for about a second before the popups close. The first pass has no such value yet
            // and skips the test.
            if (!first && last <= TimeSpan.Zero)
            {
                PopupMgr.Instance?.PopupClean();
                yield break;
            }
            first = false;
            last = _endTime - Clock.Now;
            if (_timerTxt != null) _timerTxt.Text = Remaining(last);
            yield return YieldCache.WaitForSeconds(1f);
        }
    }
}
