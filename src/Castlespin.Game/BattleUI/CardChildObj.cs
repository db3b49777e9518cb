namespace Castlespin.Game;

/// <summary>A small icon on a card offer, such as a skill an element card strengthens.</summary>
public class CardChildObj : Behaviour
{
    internal UiImage? _iconImg;

    public void SetSprite(Sprite spr)
    {
        if (_iconImg != null) _iconImg.Sprite = spr;
    }
}
