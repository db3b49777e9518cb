namespace Castlespin.Game;

/// <summary>One saved rune stack: unsocketed copies held and the player's lock against merging.</summary>
public class RuneState
{
    public int Amount;
    public bool IsLock;

    public RuneState() { }

    public RuneState(int amount, bool isLock)
    {
        Amount = amount;
        IsLock = isLock;
    }
}
