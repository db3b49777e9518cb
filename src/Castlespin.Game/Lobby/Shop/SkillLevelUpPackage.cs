/*
 * Extends the package card from a single purchase to a counted one: a subclass supplies the count
 * and header, and the card is owned once the count reaches Limit.
 */
using System.Globalization;

namespace Castlespin.Game;

/// <summary>A skill level-up package card: three purchases, counted in its header.</summary>
public abstract class SkillLevelUpPackage : PackageCard
{
    public UiText? _headerTxt;

    public const int Limit = 3;

    protected abstract int Bought(GameData data);

    protected abstract string HeaderTerm { get; }

    protected override string OwnedTerm => "구매 완료";

    protected override bool Owned(GameData data) => Bought(data) >= Limit;

    public override void UpdateUI()
    {
        if (LobbyCalls.Data is not { } data) return;
        base.UpdateUI();
        // The 3 in the format is literal, so a change of Limit has to be made here too.
        LobbyCalls.SetText(_headerTxt, string.Format(CultureInfo.InvariantCulture, "{0} ({1}/3)", Terms.Get(HeaderTerm), Bought(data)));
    }

    public override void OnClickPurchase()
    {
        if (LobbyCalls.Data is not { } data) return;
        // Unlike the base card, which ignores a click once owned, this one answers with a toast.
        if (Owned(data)) LobbyCalls.Toast("중복 구매 안내");
        else Request();
    }
}
