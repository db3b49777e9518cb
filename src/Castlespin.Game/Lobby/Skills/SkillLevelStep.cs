using System.Globalization;

namespace Castlespin.Game;

/// <summary>One of the eight level-step rows of a skill's detail: the level, what it brings, locked below it.</summary>
public class SkillLevelStep : Behaviour
{
    public UiText? _stepTxt;
    public UiText? _descriptionTxt;
    public SceneObject? _lockObj;
    public SkillAbilityData? _data;

    private static readonly int[] StepLevels = [3, 6, 9, 12, 15, 18, 21, 25];

    public const int StepCount = 8;

    public static int GetLevel(int step) => step >= 0 && step < StepLevels.Length ? StepLevels[step] : 1;

    public void SetInfo(SkillAbilityData? data, int step, string info, int level)
    {
        _data = data;
        LobbyCalls.SetText(_stepTxt, string.Format(CultureInfo.InvariantCulture, "Lv.{0}", GetLevel(step)));
        LobbyCalls.SetText(_descriptionTxt, info);
        LobbyCalls.SetActive(_lockObj, level < GetLevel(step));
    }

    public void OnClickStepInfo()
    {
        if (_data is not { } data) return;
        PopupMgr.Instance?.ShowOkPopup(data.Header, data.Description, null, PopupMgr.OkTerm);
    }

    /// <summary>The row texts: the fixed bonuses on the even rows, the skill's own terms on the odd ones.</summary>
    public static string RowText(string name, int step) => step switch
    {
        0 => Terms.Format("공격력 +{0}", 10),
        2 => Terms.Format("쿨타임 감소 +{0}", 10),
        4 => Terms.Format("공격력 +{0}", 30),
        6 => Terms.Format("쿨타임 감소 +{0}", 20),
        _ => Terms.Get(name + "_Lv" + LobbyCalls.Plain(GetLevel(step))),
    };
}
