namespace Castlespin.Engine.Physics;

public static partial class Physics
{
    private readonly record struct TriggerEvent(Shape Trigger, int TriggerGeneration, Shape Other, bool Enter);

    // room for a crowded frame from the start: growing in a battle frame would allocate
    private const int ContactRoom = 64;
    private static readonly List<TriggerEvent> _events = new(1024);

    /// <summary>
    /// Once per frame: each trigger's overlaps now, from world positions, against what it held at the last phase.
    /// All events are worked out first and delivered after, so listeners that move, spawn or deactivate things
    /// change the next phase, not this one. Per trigger: exits, then enters, each in registration order.
    /// </summary>
    static partial void RunTriggerPhaseCore()
    {
        SyncTransforms();
        _events.Clear();
        for (int i = 0; i < _triggers.Count; i++) Compare(_triggers[i]);
        for (int i = 0; i < _events.Count; i++) Deliver(_events[i]);
        _events.Clear();
    }

    private static void Compare(Shape trigger)
    {
        int n = Gather(_geoms[trigger.slot], Layers.AllMask, true, trigger.SceneObject);
        var next = trigger.contactsNext ??= new List<TriggerContact>(ContactRoom);
        var old = trigger.contacts ??= new List<TriggerContact>(ContactRoom);
        next.Clear();
        for (int k = 0; k < n; k++)
        {
            var s = _slotShapes[_foundSlots[k]]!;
            next.Add(new TriggerContact(s, s.useGeneration));
        }

        int inNow = ++_stamp;
        for (int k = 0; k < next.Count; k++) next[k].Shape.stamp = inNow;
        for (int k = 0; k < old.Count; k++)
        {
            var c = old[k];
            // a shape that left and came back as a new use (a pooled enemy) counts as leaving
            if (c.Shape.stamp != inNow || c.Shape.useGeneration != c.Generation)
                _events.Add(new TriggerEvent(trigger, trigger.useGeneration, c.Shape, false));
        }
        int wasIn = ++_stamp;
        for (int k = 0; k < old.Count; k++)
            if (old[k].Shape.useGeneration == old[k].Generation) old[k].Shape.stamp = wasIn;
        for (int k = 0; k < next.Count; k++)
            if (next[k].Shape.stamp != wasIn) _events.Add(new TriggerEvent(trigger, trigger.useGeneration, next[k].Shape, true));

        trigger.contacts = next;
        trigger.contactsNext = old;
    }

    private static void Deliver(in TriggerEvent e)
    {
        var t = e.Trigger;
        var components = t.SceneObject.components;
        for (int i = 0; i < components.Count; i++)
        {
            // a listener may have turned the trigger off or sent it back to its pool
            if (!t.registered || t.useGeneration != e.TriggerGeneration) return;
            var c = components[i];
            if (c is not ITriggerListener listener || !c.IsActiveAndEnabled) continue;
            try
            {
                if (e.Enter) listener.OnTriggerEnter(e.Other);
                else listener.OnTriggerExit(e.Other);
            }
            catch (Exception ex)
            {
                GameLoop.ErrorCount++;
                Log.Error($"{c.GetType().Name} on {t.SceneObject.Name}: trigger {(e.Enter ? "enter" : "exit")} failed: {ex}");
            }
        }
    }
}
