/*
 * Runs the choice of cards or stat boosts from layout to closing. SetCardInfo and SetStatInfo
 * empty the lists and start Place, which adds the offers one at a time. A tapped offer calls
 * SelectCard or SelectStat, where BeginClose stops the layout and lets only the first pick
 * through. The other offers shrink at once; the tapped one waits for CloseWait, shrinks and then
 * calls Close, which deactivates the panel.
 */
namespace Castlespin.Game;

/// <summary>
/// The modal card and stat choice: three hero or legend cards, or three stat boosts, placed one by one. The battle
/// stands still while it is open.
/// </summary>
public class CardSelect : ChoicePanel
{
    internal CardSelectObjPool? _pool;
    internal StatSelectObjPool? _statPool;
    internal CardChildObjPool? _childObjPool;
    internal List<CardSelectObj> _cardSelectObjs = new(OfferCount);
    internal List<StatSelectObj> _statSelectObjs = new(OfferCount);

    public IReadOnlyList<CardSelectObj> CardOffers => _cardSelectObjs;
    public IReadOnlyList<StatSelectObj> StatOffers => _statSelectObjs;

    protected override void ReleaseOffers()
    {
        _childObjPool?.AllObjActiveOff();
        _statPool?.AllObjActiveOff();
    }

    public void SetCardInfo(List<CardInfo> cardInfo, eTIER tier)
    {
        SetHeader(tier, "카드");
        _pool?.AllObjActiveOff();
        _cardSelectObjs.Clear();
        _statSelectObjs.Clear();
        // A short list gives fewer offers: two cards plan two. Place counts up to this number, so
        // its index never passes the end of the list.
        PlannedOffers = Math.Min(OfferCount, cardInfo.Count);
        // A layout still running from an earlier call would go on adding offers to the lists just
        // cleared.
        StopAllRoutines();
        StartRoutine(Place(cardInfo, null, tier));
    }

    public void SetStatInfo(List<eSTAT_TYPE> statInfo, eTIER tier)
    {
        SetHeader(tier, "카드");
        _pool?.AllObjActiveOff();
        _cardSelectObjs.Clear();
        _statSelectObjs.Clear();
        PlannedOffers = Math.Min(OfferCount, statInfo.Count);
        StopAllRoutines();
        StartRoutine(Place(null, statInfo, tier));
    }

    /// <summary>
    /// The callers pass either cards or stats and null for the other, which picks the branch below.
    /// </summary>
    private IEnumerator<object?> Place(List<CardInfo>? cards, List<eSTAT_TYPE>? stats, eTIER tier)
    {
        IsPlacing = true;
        float timer = 0f;
        int k = 0;
        while (k < PlannedOffers)
        {
            yield return null;
            timer += GameTime.RealDeltaF;
            // Real time is counted because the battle's clock stands still. The wait comes before
            // the first offer too, and the timer restarts from 0 without carrying the excess over,
            // so a long frame still places only one offer.
            if (timer <= PlaceInterval) continue;
            timer = 0f;
            if (cards != null && _pool != null)
            {
                // A tier value of 2 gives template 0 and 3 gives template 1; values outside that
                // range are clamped to the nearer template.
                var offer = _pool.GetFromPool(Math.Clamp((int)tier - 2, 0, 1), _pool.Transform);
                offer.Transform.SetAsLastSibling();
                _cardSelectObjs.Add(offer);
                offer.SetIndex(k);
                offer.SetCardInfo(cards[k]);
            }
            else if (stats != null && _statPool != null && _pool != null)
            {
                // Stat offers come from their own pool but are placed under the card pool's
                // transform, so both kinds share one parent.
                var offer = _statPool.GetFromPool(Math.Clamp((int)tier, 0, 1), _pool.Transform);
                offer.Transform.SetAsLastSibling();
                _statSelectObjs.Add(offer);
                offer.SetIndex(k);
                offer.SetStatInfo(stats[k], tier);
            }
            // Advances even if a pool is missing and nothing was placed, so the loop still ends
            // and IsPlacing is cleared.
            k++;
        }
        IsPlacing = false;
    }

    public CardChildObj? GetChild(Transform trs)
    {
        if (_childObjPool == null) return null;
        var child = _childObjPool.GetFromPool(0, trs);
        child.Transform.LocalScale = System.Numerics.Vector3.One;
        return child;
    }

    public void SelectCard(int index)
    {
        if (!BeginClose()) return;
        for (int i = 0; i < _cardSelectObjs.Count; i++)
            if (i != index) _cardSelectObjs[i].ActiveOffTween(null);
        ActiveOff(index);
    }

    public void SelectStat(int index)
    {
        if (!BeginClose()) return;
        for (int i = 0; i < _statSelectObjs.Count; i++)
            if (i != index) _statSelectObjs[i].ActiveOffTween(null);
        ActiveOffStat(index);
    }

    private bool BeginClose()
    {
        if (IsClosing) return false;
        IsClosing = true;
        if (_grid != null) _grid.Enabled = false;
        _blind?.SetActive(true);
        // Ends a layout in progress, so no offer appears after the pick. ActiveOff and
        // ActiveOffStat start their waiting routine only after this call, or it would be stopped
        // as well.
        StopAllRoutines();
        IsPlacing = false;
        return true;
    }

    public void ActiveOff(int index)
    {
        if (index < 0 || index >= _cardSelectObjs.Count) return;
        var offer = _cardSelectObjs[index];
        StartRoutine(UiTween.AfterReal(CloseWait, () => offer.ActiveOffTween(Close)));
    }

    public void ActiveOffStat(int index)
    {
        if (index < 0 || index >= _statSelectObjs.Count) return;
        var offer = _statSelectObjs[index];
        StartRoutine(UiTween.AfterReal(CloseWait, () => offer.ActiveOffTween(Close)));
    }

    private void Close()
    {
        // a new skill or level may fire more at once: its shots are held back before the battle goes on
        BattlePrefill.TopUp();
        SceneObject.SetActive(false);
    }
}
