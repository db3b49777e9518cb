namespace Castlespin.Game;

/// <summary>One run-long card in this battle: owned once its level is above 0.</summary>
public sealed class CardInfo
{
    public delegate void LevelUpEvent();

    public LevelUpEvent? Del;
    public List<Sprite>? Child;
    public eCARD Card;
    public int Level;

    public CardInfo(eCARD card, LevelUpEvent? del)
    {
        Card = card;
        Del = del;
        Level = 0;
    }

    public void LevelUp()
    {
        Level += 1;
        Del?.Invoke();
    }

    public void ShowChild(List<Sprite> child) => Child = child;
}
