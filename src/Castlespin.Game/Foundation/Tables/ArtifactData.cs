namespace Castlespin.Game;

/// <summary>Static row of one artifact; <see cref="MaxLevel"/> int.MaxValue means no cap.</summary>
public readonly struct ArtifactData
{
    public const int NoCap = int.MaxValue;

    public int MaxLevel { get; }
    /// <summary>Effect at level 1.</summary>
    public double DefaultValue { get; }
    /// <summary>Added per level above 1.</summary>
    public double ValuePerLevel { get; }

    public ArtifactData(double defaultValue, double valuePerLevel, int maxLevel)
    {
        DefaultValue = defaultValue;
        ValuePerLevel = valuePerLevel;
        MaxLevel = maxLevel;
    }

    public double GetCurrentValue(int lv) => lv <= 0 ? 0 : DefaultValue + ValuePerLevel * (lv - 1);
}
