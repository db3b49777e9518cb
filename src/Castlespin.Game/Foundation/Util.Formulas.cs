namespace Castlespin.Game;

public static partial class Util
{
    /// <summary>Copies consumed to raise an artifact from <paramref name="lv"/> to the next level: trunc(lv^1.9) + 1 in single precision.</summary>
    public static int GetArtifactAmountPerLevel(int lv) => (int)MathF.Pow(lv, 1.9f) + 1;
}
