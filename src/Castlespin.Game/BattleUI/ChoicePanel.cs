namespace Castlespin.Game;

/// <summary>
/// What the skill choice and the card and stat choice have in common: a tier header, offers placed one by one,
/// one pick taken, and the battle held still while the panel is open.
/// </summary>
public abstract class ChoicePanel : Behaviour
{
    public const int OfferCount = 3;
    protected const float PlaceInterval = 0.1f;
    protected const float CloseWait = 0.7f;

    internal UiLayoutGroup? _grid;
    internal UiImage? _headerImg;
    internal Sprite[] _headerSprs = [];
    internal UiText? _headerTxt;
    internal SceneObject? _blind;

    public string HeaderText => _headerTxt?.Text ?? "";
    /// <summary>How many offers this opening places; fewer than three when the candidates cannot fill three.</summary>
    public int PlannedOffers { get; protected set; }
    public bool IsPlacing { get; protected set; }
    /// <summary>An offer was tapped: the panel is on its way out and takes no second pick.</summary>
    public bool IsClosing { get; protected set; }

    protected override void OnActivated()
    {
        _blind?.SetActive(false);
        IsClosing = false;
        GameTime.Scale = 0;
    }

    // modal: the battle stays still every frame the panel is open
    protected override void OnFrame() => GameTime.Scale = 0;

    protected override void OnDeactivated()
    {
        IsPlacing = false;
        ReleaseOffers();
        GameTime.Scale = GameMgr.Instance?.GetSpeed() ?? 1;
    }

    /// <summary>Switches off the panel's pooled extras when it closes.</summary>
    protected virtual void ReleaseOffers() { }

    /// <summary>"Tier_X" and the kind of offer ("스킬", "카드") as the header, with the tier's header picture.</summary>
    protected void SetHeader(eTIER tier, string kindTerm)
    {
        if (_headerTxt != null)
            _headerTxt.Text = string.Format("{0} {1}", Terms.Get("Tier_" + EnumName.Of(tier)), Terms.Get(kindTerm));
        if (_grid != null) _grid.Enabled = true;
        int t = (int)tier;
        if (_headerImg != null && t < _headerSprs.Length) _headerImg.Sprite = _headerSprs[t];
    }
}
