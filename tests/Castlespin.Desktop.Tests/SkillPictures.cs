using Castlespin.Desktop.Host;
using Castlespin.Game;

namespace Castlespin.Desktop.Tests;

/// <summary>What the skill pictures share: the folder they are kept in, and what is on the field or on offer.</summary>
internal static class SkillPictures
{
    /// <summary>Runs <paramref name="body"/> with a folder for its pictures: CASTLESPIN_SHOTS if set (kept), else a temporary one.</summary>
    public static void InShotsFolder(string prefix, Action<string> body)
    {
        string dir = Environment.GetEnvironmentVariable("CASTLESPIN_SHOTS") ?? Directory.CreateTempSubdirectory(prefix).FullName;
        Directory.CreateDirectory(dir);
        try
        {
            body(dir);
        }
        finally
        {
            DesktopHost.BeforeStep = null;
            DesktopHost.EndWhen = null;
            if (Environment.GetEnvironmentVariable("CASTLESPIN_SHOTS") == null) Directory.Delete(dir, true);
        }
    }

    /// <summary>A skill choice that is open and laid out.</summary>
    public static bool ChoicePlaced()
        => GameUIMgr.Instance?.UI_Front.SkillSelectPanel?._skillSelect is { } p && p.SceneObject.ActiveSelf && !p.IsPlacing && !p.IsClosing;

    /// <summary>A laid-out choice of three with a normal skill of <paramref name="skills"/> among them.</summary>
    public static bool Offers(eSKILL[] skills)
    {
        var panel = GameUIMgr.Instance?.UI_Front.SkillSelectPanel?._skillSelect;
        if (panel == null || !ChoicePlaced() || panel.Offers.Count < 3) return false;
        return panel.Offers.Any(o => o.Skill != null && !o.Skill.SkillData.IsMergeSkill && skills.Contains(o.Skill.SkillData.Skill));
    }

    private const float OnScreenTop = 3.3f; // below the top bar

    /// <summary>Shots of the kind on the field below the top edge, where the picture shows them.</summary>
    public static int Active(ePROJECTILE kind)
    {
        var pool = PoolMgr.Instance?.ProjectilePool;
        if (pool?.ObjectList == null) return 0;
        return pool.ObjectList[(int)kind].Count(p => p.SceneObject.ActiveSelf && p.Transform.Position.Y < OnScreenTop);
    }
}
