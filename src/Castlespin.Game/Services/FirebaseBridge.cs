namespace Castlespin.Game;

/// <summary>Stand-in: present for the whole run like the real manager, and does nothing yet.</summary>
public sealed class FirebaseBridge : DontDestroy<FirebaseBridge>;
