/*
 * Fills a card offer and levels its card up once picked. The tap and the shrink are handled by
 * ChoiceCard: a tap adds the card to the history and reports to CardSelect, and the end of the
 * shrink calls Event. In a card carrier's offer _ctrl is null, so CardEnemyReward starts the
 * shrink itself.
 */
namespace Castlespin.Game;

/// <summary>One hero or legend card offer; also the card of a card carrier's offer, where it has no panel.</summary>
public class CardSelectObj : ChoiceCard
{
    internal UiText? _headerTxt;
    internal UiText? _descriptionTxt;
    internal UiImage? _iconImg;
    internal Transform? _grid;
    internal CardSelect? _ctrl;
    internal CardInfo? _cardInfo;

    public string Header => _headerTxt?.Text ?? "";
    public string Description => _descriptionTxt?.Text ?? "";
    public CardInfo? Info => _cardInfo;

    protected override bool AppliesBeforeClose => true;
    protected override bool CanSelect => _cardInfo != null && _ctrl is not { IsClosing: true };
    protected override void Selected(int index) => _ctrl?.SelectCard(index);

    // the card goes into the top bar's history at the tap
    protected override void BeforeSelect() => GameUIMgr.Instance?.UI_Top?.AddCard(_cardInfo!.Card);

    protected override void OnCreated()
    {
        _ctrl ??= SceneObject.GetComponentInParent<CardSelect>(true);
        base.OnCreated();
    }

    public void SetCardInfo(CardInfo info)
    {
        _cardInfo = info;
        // Without this a reused card would keep _isSelected from its last pick and refuse the tap.
        Reuse();
        if (_headerTxt != null) _headerTxt.Text = Terms.Get(EnumName.Of(info.Card));
        if (_iconImg != null) _iconImg.Sprite = SkillIcons.Get(info.Card);
        if (_descriptionTxt != null) _descriptionTxt.Text = CardTexts.Description(info.Card);
        // The child icons come from the pool of CardSelect, so a card without that panel shows
        // none.
        if (_ctrl != null && _grid != null && info.Child is { Count: > 0 } icons)
            foreach (var spr in icons)
                _ctrl.GetChild(_grid)?.SetSprite(spr);
        SoundMgr.Instance?.PlayUISFXSound(eAUDIOCLIP_UI.Equiped);
    }

    public override void Event()
    {
        // Offers that were not tapped shrink through the same path and get here too; _isSelected
        // keeps them from levelling up.
        if (!_isSelected || _cardInfo == null) return;
        _cardInfo.LevelUp();
        _cardInfo = null;
    }
}
