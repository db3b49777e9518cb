namespace Castlespin.Game;

/// <summary>Icons of the run-long battle cards, by <see cref="eCARD"/>.</summary>
public class CardSprite : Behaviour
{
    public Sprite[] _cardSpr = [];

    public Sprite GetIcon(eCARD card) => _cardSpr[(int)card];
}
