namespace Castlespin.Engine;

/// <summary>Which local axis a capsule's length runs along.</summary>
public enum CapsuleDirection
{
    Vertical,
    Horizontal,
}
