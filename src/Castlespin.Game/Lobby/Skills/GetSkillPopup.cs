namespace Castlespin.Game;

/// <summary>Announces a skill or merge skill just acquired; the back key rests while it is up.</summary>
public class GetSkillPopup : Popup
{
    public UI_SkillObj? _skillObj;

    protected override void OnActivated()
    {
        if (PopupMgr.Instance is { } popups) popups.PossibleClickBackBtn = false;
    }

    protected override void OnDeactivated()
    {
        if (PopupMgr.Instance is { } popups) popups.PossibleClickBackBtn = true;
    }

    public void ShowSkill(eSKILL skill) => _skillObj?.SetSkill(skill);

    public void ShowSkill(eMERGE_SKILL skill) => _skillObj?.SetSkill(skill);
}
