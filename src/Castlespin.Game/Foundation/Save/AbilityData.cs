namespace Castlespin.Game;

/// <summary>One ability slot; the lock keeps it through a re-roll.</summary>
public class AbilityData
{
    public eABILITY Ability;
    public eTIER Tier;
    public bool IsLock;

    /// <summary>An empty, unlocked slot.</summary>
    public void Init()
    {
        Ability = eABILITY.None;
        Tier = eTIER.None;
        IsLock = false;
    }

    public static AbilityData Fresh()
    {
        var slot = new AbilityData();
        slot.Init();
        return slot;
    }
}
