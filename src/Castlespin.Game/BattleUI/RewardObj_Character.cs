namespace Castlespin.Game;

/// <summary>Pieces of a hero: the piece icon with "x{0}"; the hero itself is not kept.</summary>
public class RewardObj_Character : RewardObj
{
    public UiImage? _iconImg;
    public UiText? _amount;

    public override void SetReward(eCHARACTER character, int amount)
    {
        if (_iconImg != null) _iconImg.Sprite = Sprites?.CharacterSprite?.GetPieceIcon(character);
        if (_amount != null) _amount.Text = string.Format("x{0}", amount);
    }

    public override void OnClickShowRewardInfo()
        => PopupMgr.Instance?.ShowDescriptionPopup(Terms.Get("캐릭터 조각"), Terms.Get("캐릭터 조각 설명"), _iconImg?.Sprite);
}
