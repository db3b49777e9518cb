using System.Globalization;

namespace Castlespin.Game;

/// <summary>Stand-in castle numbers: "+{0}" for healing, "-{0}" for damage, while numbers are shown.</summary>
public partial class HpPool
{
    private char _lastSign;
    private long _lastAmount;
    private bool _shownAny;

    /// <summary>The last number shown, as its text; made only when asked for.</summary>
    public string LastText => _shownAny ? _lastSign + _lastAmount.ToString(CultureInfo.InvariantCulture) : "";
    public int ShownCount { get; private set; }

    public void AddHp(double amount) => Show('+', (long)amount);

    public void RemoveHp(double amount) => Show('-', (long)amount);

    // written into the number's own buffer: castle hits come many a second
    private void Show(char sign, long amount)
    {
        if (GameMgr.Instance is not { ShowDamageText: true }) return;
        _lastSign = sign;
        _lastAmount = amount;
        _shownAny = true;
        ShownCount++;
        if (_origin.Length == 0) return;
        var number = GetFromPool(0, Transform);
        var view = number?.SceneObject.GetComponentInChildren<TextView>(true);
        if (view == null) return;
        Span<char> buffer = stackalloc char[24];
        buffer[0] = sign;
        amount.TryFormat(buffer[1..], out int written, default, CultureInfo.InvariantCulture);
        view.SetText(buffer[..(written + 1)]);
    }
}
