namespace Castlespin.Game;

/// <summary>Present for the whole run; its start-up has nothing to do.</summary>
public sealed class FirebaseBridge : DontDestroy<FirebaseBridge>
{
    public Task Init() => Task.CompletedTask;
}
