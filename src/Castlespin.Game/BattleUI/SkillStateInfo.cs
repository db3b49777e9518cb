/*
 * Fills one summary row for either kind of skill: the SetUI overloads differ only in the icon
 * lookup and share Fill. Without a sprite catalog the icon is set to null, while level and damage
 * are still written.
 */
namespace Castlespin.Game;

/// <summary>One row of a result panel's skill summary: icon, upgrades taken and the battle's damage.</summary>
public class SkillStateInfo : Behaviour
{
    public UiImage? _iconImg;
    public UiText? _levelTxt;
    public UiText? _damageTxt;

    public void SetUI(eSKILL skill, int level, double damage) => Fill(SpriteMgr.Instance?.SkillSprite?.GetIcon(skill), level, damage);

    public void SetUI(eMERGE_SKILL skill, int level, double damage) => Fill(SpriteMgr.Instance?.SkillSprite?.GetIcon(skill), level, damage);

    private void Fill(Sprite? icon, int level, double damage)
    {
        if (_iconImg != null) _iconImg.Sprite = icon;
        if (_levelTxt != null) _levelTxt.Text = string.Format("Lv.{0}", level);
        if (_damageTxt != null) _damageTxt.Text = damage.ToString("N0");
    }
}
