namespace Castlespin.Game;

/// <summary>Icons of the ability kinds, by <see cref="eABILITY"/>.</summary>
public class AbilitySprite : Behaviour
{
    public Sprite[] _sprites = [];

    public Sprite GetIcon(eABILITY ability) => _sprites[(int)ability];
}
