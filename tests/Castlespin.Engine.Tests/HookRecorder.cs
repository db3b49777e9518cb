/*
 * Gives the hook tests a component that appends lines such as "P.activated" to one static list, so
 * the order of hooks across several objects can be compared.
 */
namespace Castlespin.EngineTests;

/// <summary>Writes every hook it receives to a shared journal.</summary>
public sealed class HookRecorder : Behaviour
{
    /// <summary>
    /// Static, so entries outlive a test; clear it before the step whose hooks are to be compared.
    /// </summary>
    public static readonly List<string> Journal = new();
    public string Label = "";
    public bool RecordFrames;

    private void Note(string hook) => Journal.Add($"{(Label.Length > 0 ? Label : SceneObject.Name)}.{hook}");

    protected internal override void OnCreated() => Note("created");
    protected internal override void OnActivated() => Note("activated");
    protected internal override void OnSceneStart() => Note("start");
    protected internal override void OnDeactivated() => Note("deactivated");
    protected internal override void OnDestroyed() => Note("destroyed");

    protected internal override void OnFrame()
    {
        if (RecordFrames) Note("frame");
    }

    protected internal override void OnLateFrame()
    {
        if (RecordFrames) Note("late");
    }
}
