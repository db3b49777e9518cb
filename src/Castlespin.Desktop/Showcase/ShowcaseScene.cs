using Castlespin.Desktop.Host;
using Castlespin.Engine;

namespace Castlespin.Desktop.Showcase;

/// <summary>Not a game screen: every kind of thing the desktop host draws, in one scene, for eyes and smoke tests.</summary>
public static class ShowcaseScene
{
    public const string Name = "Showcase";

    public static void Register(HostOptions options, DesktopHost host)
    {
        Scenes.Register(Name, () => Build(options));
    }

    private static void Build(HostOptions options)
    {
        _ = new SceneObject("Showcase");
    }
}
