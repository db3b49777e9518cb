using System.Numerics;

namespace Castlespin.Game;

/// <summary>What the skills that wait for their shots share: the list of every shot a skill has used, and the spot a shot takes when the field is empty.</summary>
public static class SkillShots
{
    /// <summary>Keeps each pooled object once: the pool hands the same ones out again.</summary>
    public static void AddOnce(List<Projectile> shots, Projectile shot)
    {
        if (!shots.Contains(shot)) shots.Add(shot);
    }

    public static bool AnyActive(List<Projectile> shots)
    {
        for (int i = 0; i < shots.Count; i++)
            if (shots[i].SceneObject.ActiveSelf) return true;
        return false;
    }

    public static void DeactivateAll(List<Projectile> shots)
    {
        for (int i = 0; i < shots.Count; i++) shots[i].SceneObject.SetActive(false);
    }

    /// <summary>A random spot near the top of the field: x in [-2.2, 2.2], y in [4.8, 5.5].</summary>
    public static Vector3 RandomTopPoint()
    {
        float x = GameRandom.Range(-2.2f, 2.2f);
        float y = GameRandom.Range(4.8f, 5.5f);
        return new Vector3(x, y, 0f);
    }
}
