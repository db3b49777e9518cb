using System.Numerics;

namespace Castlespin.Game;

/// <summary>Floating damage numbers: template 0 plain, 1 critical. Nothing is taken while the "DAMAGE" setting is off.</summary>
public class DamageTextPool : QueuePool<DamageText>
{
    public const int Plain = 0;
    public const int Critical = 1;

    public void ShowDamageTxt(double dmg, Vector3 position) => Show(Plain, dmg, position);

    public void ShowCriticalTxt(double dmg, Vector3 position) => Show(Critical, dmg, position);

    private void Show(int index, double dmg, Vector3 position)
    {
        if (GameMgr.Instance is not { ShowDamageText: true }) return;
        var text = GetFromPool(index, Transform);
        if (text == null) return;
        text.Transform.Position = position;
        text.SetText(dmg);
    }
}
