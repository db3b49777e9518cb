using Castlespin.Engine;

namespace Castlespin.Game;

/// <summary>The skill side of the battle templates: projectiles and status markers.</summary>
public static partial class BattleTemplates
{
    /// <summary>One template per <see cref="ePROJECTILE"/>, in its order.</summary>
    public static Template[] Projectiles()
    {
        var list = new Template[35];
        for (int i = 0; i < list.Length; i++) list[i] = InstantProjectile((ePROJECTILE)i);
        return list;
    }

    /// <summary>Stun (0) and freeze (1) markers.</summary>
    public static Template[] StunMarkers() =>
    [
        new("StunObj", () =>
        {
            var root = new SceneObject("StunObj");
            root.AddComponent<StunObj>();
            return root;
        }),
        new("FreezeObj", () =>
        {
            var root = new SceneObject("FreezeObj");
            root.AddComponent<StunObj>();
            return root;
        }),
    ];
}
