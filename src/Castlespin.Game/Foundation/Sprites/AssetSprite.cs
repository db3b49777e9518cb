namespace Castlespin.Game;

/// <summary>Icons of currencies and items, by <see cref="eASSET"/>.</summary>
public class AssetSprite : Behaviour
{
    public Sprite[] _assetSprite = [];

    public Sprite GetSprite(eASSET asset) => _assetSprite[(int)asset];
}
