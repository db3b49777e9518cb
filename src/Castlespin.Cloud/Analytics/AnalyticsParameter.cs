/*
 * Carries a name and one value, a whole number, a floating-point number or text: the public
 * constructors pass through the private one, which records the kind, and Value uses that to pick
 * the field to return.
 */
namespace Castlespin.Cloud;

/// <summary>One typed parameter of an analytics event.</summary>
public readonly record struct AnalyticsParameter
{
    public AnalyticsParameter(string name, long value) : this(name, AnalyticsValueKind.Integer, value, 0, null) { }

    public AnalyticsParameter(string name, double value) : this(name, AnalyticsValueKind.Floating, 0, value, null) { }

    public AnalyticsParameter(string name, string value) : this(name, AnalyticsValueKind.Text, 0, 0, value ?? "") { }

    private AnalyticsParameter(string name, AnalyticsValueKind kind, long integer, double floating, string? text)
    {
        // A default instance skips this check, so its Name is null and its Value a boxed 0L.
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
        Kind = kind;
        Integer = integer;
        Floating = floating;
        Text = text ?? "";
    }

    public string Name { get; }
    public AnalyticsValueKind Kind { get; }
    public long Integer { get; }
    public double Floating { get; }
    public string Text { get; }

    public object Value => Kind switch
    {
        AnalyticsValueKind.Integer => Integer,
        AnalyticsValueKind.Floating => Floating,
        _ => Text,
    };
}
