using System.Globalization;

namespace Castlespin.Game;

/// <summary>The castle's floating heal and damage numbers, while the "DAMAGE" setting is on.</summary>
public partial class HpPool
{
    private char _lastSign;
    private long _lastAmount;
    private bool _shownAny;

    /// <summary>The last number floated, as its text; made only when asked for.</summary>
    public string LastText => _shownAny ? _lastSign + _lastAmount.ToString(CultureInfo.InvariantCulture) : "";
    public int ShownCount { get; private set; }

    public void AddHp(double hp) => Show('+', hp);

    public void RemoveHp(double hp) => Show('-', hp);

    // written into the number's own buffer: castle hits come many a second
    private void Show(char sign, double hp)
    {
        if (GameMgr.Instance is not { ShowDamageText: true }) return;
        _lastSign = sign;
        _lastAmount = (long)hp;
        _shownAny = true;
        ShownCount++;
        if (_origin.Length == 0) return;
        var number = GetFromPool(0, Transform);
        if (number == null) return;
        Span<char> buffer = stackalloc char[24];
        buffer[0] = sign;
        _lastAmount.TryFormat(buffer[1..], out int written, default, CultureInfo.InvariantCulture);
        if (sign == '+') number.AddHp(buffer[..(written + 1)]);
        else number.RemoveHp(buffer[..(written + 1)]);
    }
}
