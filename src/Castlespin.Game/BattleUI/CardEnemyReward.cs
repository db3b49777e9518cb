namespace Castlespin.Game;

/// <summary>
/// The card carrier's offer: one card of the carrier's rank for a share of the castle's hit points, taken with
/// "확인" or passed with "취소". The battle stands still while it is open.
/// </summary>
public class CardEnemyReward : Behaviour
{
    internal SceneObject? _heroTitle;
    internal SceneObject? _legendTitle;
    internal CardSelectObj? _heroCard;
    internal CardSelectObj? _legendCard;
    internal CardSelectObj? _current;
    internal UiText? _currentHpTxt;
    internal UiText? _removeHpTxt;
    internal SceneObject? _getBtn;
    internal SceneObject? _passBtn;
    internal int _damage;

    public int Damage => _damage;
    public CardInfo? Offered => _current?.Info;
    public string CurrentHpText => _currentHpTxt?.Text ?? "";
    public string PriceText => _removeHpTxt?.Text ?? "";

    protected override void OnCreated()
    {
        _getBtn?.GetComponent<UiButton>()?.OnClick.AddListener(OnClickGet);
        _passBtn?.GetComponent<UiButton>()?.OnClick.AddListener(OnClickPass);
    }

    protected override void OnActivated() => GameTime.Scale = 0;

    protected override void OnFrame() => GameTime.Scale = 0;

    protected override void OnDeactivated()
    {
        _current = null;
        GameTime.Scale = GameMgr.Instance?.GetSpeed() ?? 1;
    }

    public void ShowHeroReward() => Show(legend: false);

    public void ShowHeroLegend() => Show(legend: true);

    private void Show(bool legend)
    {
        var gm = GameMgr.Instance;
        var cards = legend ? gm?.CardController?.GetLegendCard() : gm?.CardController?.GetHeroCard();
        if (gm == null || cards == null || cards.Count == 0)
        {
            // nothing left to offer: an empty offer would hold the battle
            SceneObject.SetActive(false);
            return;
        }
        _getBtn?.SetActive(true);
        _passBtn?.SetActive(true);
        _heroTitle?.SetActive(!legend);
        _legendTitle?.SetActive(legend);
        _heroCard?.SceneObject.SetActive(!legend);
        _legendCard?.SceneObject.SetActive(legend);
        _current = legend ? _legendCard : _heroCard;
        _current?.SetCardInfo(cards[0]);

        double hp = gm.CurrentHp;
        string format = legend ? "({0} : {1})" : "{0} : {1}";
        if (_currentHpTxt != null) _currentHpTxt.Text = string.Format(format, Terms.Get("현재 체력"), (long)hp);
        _damage = Price(hp, gm.MaxHp);
        if (_removeHpTxt != null) _removeHpTxt.Text = string.Format(Terms.Get("체력 감소 안내"), _damage);
    }

    /// <summary>30 % of the castle's hit points while it stands at half or more, else 40 %.</summary>
    public static int Price(double currentHp, double maxHp)
        => (int)(currentHp * (maxHp > 0 && currentHp / maxHp >= 0.5 ? 0.3f : 0.4f));

    /// <summary>Takes the card and pays for it; the panel closes after the card's shrink.</summary>
    public void OnClickGet()
    {
        var card = _current;
        if (card == null || !(_getBtn?.ActiveSelf ?? true)) return;
        _getBtn?.SetActive(false);
        _passBtn?.SetActive(false);
        card.OnClickSelect();
        GameMgr.Instance?.JustHit(_damage);
        card.ActiveOffTween(Close);
    }

    public void OnClickPass() => SceneObject.SetActive(false);

    private void Close() => SceneObject.SetActive(false);
}
