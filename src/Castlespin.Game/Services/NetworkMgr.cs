namespace Castlespin.Game;

/// <summary>Stand-in for the network watch: records when it is switched on and off; it checks nothing.</summary>
public sealed class NetworkMgr : DontDestroy<NetworkMgr>
{
    protected override void OnActivated() => StandinLog.Record("NetworkMgr.Activated");

    protected override void OnDeactivated() => StandinLog.Record("NetworkMgr.Deactivated");
}
