namespace Castlespin.Game;

/// <summary>A logging entry point that survives scene loads; nothing calls it.</summary>
public sealed class ZuvoDebuger : Behaviour
{
    protected override void OnCreated() => SceneObject.KeepAcrossScenes();

    public void SendLog(string log) => Castlespin.Engine.Platform.Log.Info(log);
}
