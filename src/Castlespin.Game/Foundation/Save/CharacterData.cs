namespace Castlespin.Game;

/// <summary>One saved character: level (0 = not owned) and pieces held toward the next level.</summary>
public class CharacterData
{
    public int Level;
    public int PieceCount;
}
