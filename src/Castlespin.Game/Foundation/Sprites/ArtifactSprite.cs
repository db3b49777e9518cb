namespace Castlespin.Game;

/// <summary>Icons of the artifacts, by <see cref="eARTIFACT"/>.</summary>
public class ArtifactSprite : Behaviour
{
    public Sprite[] _artifactSprite = [];

    public Sprite GetSprite(eARTIFACT artifact) => _artifactSprite[(int)artifact];
}
