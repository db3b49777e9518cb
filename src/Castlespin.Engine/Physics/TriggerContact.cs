namespace Castlespin.Engine.Physics;

/// <summary>One shape inside a trigger, with the use of that shape it was seen in.</summary>
internal readonly record struct TriggerContact(Shape Shape, int Generation);
