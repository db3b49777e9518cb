namespace Castlespin.Game;

/// <summary>The shop tab: one scroll view over the package cards, the daily shop, the summons and the currency
/// products.</summary>
public class ShopPanel : Behaviour
{
    public StarterPacakge? StarterPacakge;
    public ArtifactKeyPackage? ArtifactKeyPackage;
    public Shop_Daily? ShopDaily;
    public Rune_Gacha? RuneGacha;
    public UiScrollView? _scrollRect;
    public SceneObject? _viralObj;

    protected override void OnSceneStart() => _viralObj?.SetActive(false);

    protected override void OnActivated() => LobbyCalls.ShowSide(false);

    protected override void OnDeactivated() => LobbyCalls.ShowSide(true);

    /// <summary>The scroll view's normalised vertical position; 0 is the bottom.</summary>
    public void SetScroll(float value)
    {
        if (_scrollRect == null) return;
        _scrollRect.StopMovement();
        _scrollRect.VerticalNormalizedPosition = value;
    }

    /// <summary>The invitation element stays hidden; its button does nothing.</summary>
    public void OnClickGetViral()
    {
    }
}
