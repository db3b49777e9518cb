using System.Numerics;

namespace Castlespin.Game;

/// <summary>Stand-in flying coins: the amount is only counted.</summary>
public partial class GoldPool
{
    public int ShownCount { get; private set; }

    public void ShowGold(double amount) => ShownCount++;

    public void ShowGold(double amount, Vector3 position) => ShownCount++;
}
