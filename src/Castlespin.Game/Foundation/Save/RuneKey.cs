namespace Castlespin.Game;

/// <summary>Identity of one kind of rune. Compared by value; its text form is the rune key string.</summary>
public record struct RuneKey
{
    public eTIER Tier;
    public eEQUIP_TYPE Type;
    public eRUNE_PROPERTY Property;

    /// <summary>Stores the three values unchecked.</summary>
    public RuneKey(eTIER tier, eEQUIP_TYPE type, eRUNE_PROPERTY property)
    {
        Tier = tier;
        Type = type;
        Property = property;
    }
}
