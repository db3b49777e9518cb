namespace Castlespin.Game;

/// <summary>One saved artifact: level (0 = not owned) and copies held toward the next level.</summary>
public class ArtifactState
{
    public int Level;
    public int Count;
}
