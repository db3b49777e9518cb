using System.Globalization;

namespace Castlespin.Game;

/// <summary>One analytics parameter, a whole number or a text.</summary>
public sealed class TpParameter
{
    public TpParameter(string key, long value)
    {
        Key = key;
        Value = value;
    }

    public TpParameter(string key, string value)
    {
        Key = key;
        Value = value;
    }

    public string Key { get; }

    /// <summary>A <see cref="long"/> or a <see cref="string"/>.</summary>
    public object Value { get; }

    public override string ToString() => Key + "=" + Convert.ToString(Value, CultureInfo.InvariantCulture);
}
