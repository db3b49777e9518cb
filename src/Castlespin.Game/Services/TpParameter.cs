using System.Globalization;

namespace Castlespin.Game;

/// <summary>
/// One analytics parameter: a key and an integer, a floating value or a text. The kind is read back from the
/// values: a floating value above -1, else an integer of 0 or more, else the text; so a negative integer goes out
/// as the (empty) text.
/// </summary>
public sealed class TpParameter
{
    public enum eKind
    {
        Text = 0,
        Integer = 1,
        Floating = 2,
    }

    private readonly string _key;
    private readonly long _value;
    private readonly double _dvalue;
    private readonly string _strvalue;

    public TpParameter(string key, long value)
    {
        _key = key;
        _value = value;
        _dvalue = -1;
        _strvalue = "";
    }

    public TpParameter(string key, string value)
    {
        _key = key;
        _value = -1;
        _dvalue = -1;
        _strvalue = value ?? "";
    }

    public TpParameter(string key, double value)
    {
        _key = key;
        _value = -1;
        _dvalue = value;
        _strvalue = "";
    }

    public string Key => _key;

    public eKind Kind => _dvalue > -1 ? eKind.Floating : _value >= 0 ? eKind.Integer : eKind.Text;

    public long Integer => _value;

    public double Floating => _dvalue;

    public string Text => _strvalue;

    /// <summary>The value as it travels in text: invariant culture for numbers.</summary>
    public string ValueText => Kind switch
    {
        eKind.Floating => _dvalue.ToString(CultureInfo.InvariantCulture),
        eKind.Integer => _value.ToString(CultureInfo.InvariantCulture),
        _ => _strvalue,
    };

    public override string ToString() => _key + "=" + ValueText;
}
