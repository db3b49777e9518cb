namespace Castlespin.Engine.Presentation;

/// <summary>Text drawn in the world (damage numbers and the like), sorted with the sprites.</summary>
public sealed class TextView : Component
{
    private static readonly LiveList<TextView> _live = new(1024); // room for a crowd: growing in a frame would allocate
    internal static int MakeRoom() => _live.MakeRoom();

    public TextView() => _live.Made();

    private string? _text = "";
    // room for a number from the start, so that even a pooled view's first number makes nothing
    private char[] _chars = new char[16];
    private int _length;

    /// <summary>The text; reading it after <see cref="SetText"/> makes the string once.</summary>
    public string Text
    {
        get => _text ??= new string(_chars, 0, _length);
        set
        {
            _text = value ?? "";
            _length = 0;
        }
    }

    /// <summary>The characters to draw, without making a string.</summary>
    public ReadOnlySpan<char> Chars => _text != null ? _text.AsSpan() : _chars.AsSpan(0, _length);

    /// <summary>Copies the characters into the view's own buffer, kept from text to text: numbers that change
    /// on every hit cost nothing.</summary>
    public void SetText(ReadOnlySpan<char> chars)
    {
        if (chars.Length > _chars.Length) _chars = new char[Math.Max(chars.Length, 16)];
        chars.CopyTo(_chars);
        _length = chars.Length;
        _text = null;
    }

    /// <summary>Line height in world units before the transform's scale.</summary>
    public float FontSize { get; set; } = 0.5f;
    public Color Color { get; set; } = Color.White;
    public WorldTextAlignment Alignment { get; set; } = WorldTextAlignment.Center;
    public string SortingLayer { get; set; } = "Default";
    public int SortingOrder { get; set; }

    public static IReadOnlyList<TextView> Live => _live.Items;

    protected internal override void OnBecameLive() => _live.Add(this);
    protected internal override void OnBecameDormant() => _live.Remove(this);
    protected internal override void OnRemoved()
    {
        _live.Remove(this);
        _live.Gone();
    }

    internal static void ResetAll() => _live.Clear();
}
