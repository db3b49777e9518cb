namespace Castlespin.Game;

/// <summary>On an enemy's bar pivot: tells the enemy when the pivot moves, so a unit standing still need not read it.</summary>
public sealed class HpBarPivotWatch : Component
{
    public Enemy? Owner;

    protected override bool WantsTransformEvents => true;

    protected override void OnTransformDirty() => Owner?.BarMoved();
}
