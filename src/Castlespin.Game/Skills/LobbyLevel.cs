namespace Castlespin.Game;

/// <summary>A skill's permanent level from the save, read at the moment of use (0 when not unlocked).</summary>
public static class LobbyLevel
{
    public static int Of(string skill)
    {
        var levels = PlayerDataMgr.Instance?.GameData?.SkillLevelData;
        return levels != null && levels.TryGetValue(skill, out var l) ? l : 0;
    }

    /// <summary>The unit vector along <paramref name="v"/>, or zero for a zero vector (never NaN).</summary>
    public static System.Numerics.Vector3 SafeNormalize(System.Numerics.Vector3 v)
    {
        float length = v.Length();
        return length > 0f ? v / length : System.Numerics.Vector3.Zero;
    }
}
