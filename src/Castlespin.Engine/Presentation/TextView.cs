namespace Castlespin.Engine.Presentation;

/// <summary>Text drawn in the world (damage numbers and the like), sorted with the sprites.</summary>
public sealed class TextView : Component
{
    private static readonly List<TextView> _live = new();

    public string Text { get; set; } = "";
    /// <summary>Line height in world units before the transform's scale.</summary>
    public float FontSize { get; set; } = 0.5f;
    public Color Color { get; set; } = Color.White;
    public WorldTextAlignment Alignment { get; set; } = WorldTextAlignment.Center;
    public string SortingLayer { get; set; } = "Default";
    public int SortingOrder { get; set; }

    public static IReadOnlyList<TextView> Live => _live;

    protected internal override void OnBecameLive() => _live.Add(this);
    protected internal override void OnBecameDormant() => _live.Remove(this);
    protected internal override void OnRemoved() => _live.Remove(this);

    internal static void ResetAll() => _live.Clear();
}
