namespace Castlespin.Game;

/// <summary>A rune: its icon only; the popup names its equipment type and tells its value at its tier.</summary>
public class RewardObj_Rune : RewardObj
{
    public UiImage? _iconImg;
    public RuneKey _rune;

    public override void SetReward(RuneKey rune)
    {
        _rune = rune;
        if (_iconImg != null) _iconImg.Sprite = Sprites?.RuneSprite?.GetIcon(rune);
    }

    public override void OnClickShowRewardInfo()
    {
        string title = string.Format("{0} {1}", Terms.Get("Tier_" + EnumName.Of(_rune.Type)), Terms.Get("룬"));
        string body = "";
        var table = GameDataMgr.Instance?.RuneDataCtrl?.RuneDataTable;
        if (table != null && table.TryGetValue(_rune.Property, out var row))
            body = Terms.Format(EnumName.Of(row.Key), row.GetValue(_rune.Tier));
        PopupMgr.Instance?.ShowDescriptionPopup(title, body, _iconImg?.Sprite);
    }
}
