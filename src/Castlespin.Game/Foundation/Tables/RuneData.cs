namespace Castlespin.Game;

/// <summary>Static row of one rune property: its value at each rune tier.</summary>
public readonly struct RuneData
{
    public eRUNE_PROPERTY Key { get; init; }
    public double D_Value { get; init; }
    public double C_Value { get; init; }
    public double B_Value { get; init; }
    public double A_Value { get; init; }
    public double S_Value { get; init; }
    public double SS_Value { get; init; }

    /// <summary>The value at <paramref name="tier"/>; 0 for a value outside D to SS.</summary>
    public double GetValue(eTIER tier) => tier switch
    {
        eTIER.D => D_Value,
        eTIER.C => C_Value,
        eTIER.B => B_Value,
        eTIER.A => A_Value,
        eTIER.S => S_Value,
        eTIER.SS => SS_Value,
        _ => 0,
    };
}
