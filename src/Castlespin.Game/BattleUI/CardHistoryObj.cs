/*
 * Fills a top bar icon with a taken card's sprite, name and rank colours, and on a tap opens the
 * top bar's CardDescription bubble with that card's texts. SetCard stores the card that
 * OnClickShowInfo reads later, so it has to run before the icon can be tapped.
 */
namespace Castlespin.Game;

/// <summary>The icon of a card taken in this battle, on the top bar; a tap explains the card.</summary>
public class CardHistoryObj : Behaviour
{
    internal UiImage? _outlineImg;
    internal UiImage? _windowImg;
    internal UiImage? _iconImg;
    internal UiText? _nameTxt;
    internal Color _b_Outline = new(0.75f, 0.3f, 0.9f, 1f);
    internal Color _b_Window = new(0.3f, 0.15f, 0.4f, 1f);
    internal Color _a_Outline = new(0.9f, 0.75f, 0.2f, 1f);
    internal Color _a_Window = new(0.4f, 0.32f, 0.08f, 1f);
    internal eCARD _card;
    internal UiButton? _button;

    public eCARD Card => _card;

    protected override void OnCreated() => _button?.OnClick.AddListener(OnClickShowInfo);

    public void SetCard(eCARD card)
    {
        _card = card;
        if (_iconImg != null) _iconImg.Sprite = SkillIcons.Get(card);
        if (_nameTxt != null) _nameTxt.Text = Terms.Get(EnumName.Of(card));
        // Only a table row of tier B counts as hero; a card of another tier, or one the table does
        // not hold, gets the _a_ colours.
        bool hero = GameDataMgr.Instance?.CardDataCtrl?.CardTable.TryGetValue(card, out var row) == true && row.Tier == eTIER.B;
        if (_outlineImg != null) _outlineImg.Color = hero ? _b_Outline : _a_Outline;
        if (_windowImg != null) _windowImg.Color = hero ? _b_Window : _a_Window;
    }

    /// <summary>Shows nothing: the count is kept by the bar.</summary>
    public void SetCount(int count)
    {
    }

    public void OnClickShowInfo()
    {
        var bubble = GameUIMgr.Instance?.UI_Top?.CardDescription;
        if (bubble == null) return;
        bubble.SceneObject.SetActive(true);
        // The description is built at the tap, so a card that names the battle coins shows the
        // amount held now, not the amount when it was taken.
        bubble.ShowCardInfo(Terms.Get(EnumName.Of(_card)), CardTexts.Description(_card));
    }
}
