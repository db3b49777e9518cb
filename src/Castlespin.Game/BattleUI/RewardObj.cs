namespace Castlespin.Game;

/// <summary>
/// One reward in a list: an icon with a caption, and an information popup when tapped. A list holds its
/// entries as this base and calls the overload of the reward; an entry of another kind ignores the call.
/// </summary>
public class RewardObj : Behaviour
{
    public virtual void SetReward(eASSET asset, int amount) { }

    public virtual void SetReward(RuneKey rune) { }

    public virtual void SetReward(eSKILL skill) { }

    public virtual void SetReward(eARTIFACT artifact) { }

    public virtual void SetReward(eCHARACTER character, int amount) { }

    public virtual void OnClickShowRewardInfo() { }

    /// <summary>Binds the entry's tap target; the templates call it once.</summary>
    internal void BindTap(UiButton button) => button.OnClick.AddListener(OnClickShowRewardInfo);

    protected static SpriteMgr? Sprites => SpriteMgr.Instance;
}
