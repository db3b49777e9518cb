namespace Castlespin.Game;

/// <summary>Stand-in castle numbers: "+{0}" for healing, "-{0}" for damage, while numbers are shown.</summary>
public partial class HpPool
{
    public string LastText { get; private set; } = "";
    public int ShownCount { get; private set; }

    public void AddHp(double amount) => Show("+" + (long)amount);

    public void RemoveHp(double amount) => Show("-" + (long)amount);

    private void Show(string text)
    {
        if (GameMgr.Instance is not { ShowDamageText: true }) return;
        LastText = text;
        ShownCount++;
        if (_origin.Length == 0) return;
        var number = GetFromPool(0, Transform);
        var view = number?.SceneObject.GetComponentInChildren<TextView>(true);
        if (view != null) view.Text = text;
    }
}
