/*
 * Draws and sells one offer from DailyShopProductData, chosen by the index that Shop_Daily assigns
 * through Init. UpdateUI reads the offer afresh each time and fills in price, discount, sold cover
 * and a reward row taken from the section's pool. OnClickBuy checks the funds, takes gold or gems,
 * delivers the item, marks the offer as purchased, and then redraws, counts and saves. An artifact
 * is added to the player at once with its own popup, while other goods go through the reward
 * panel.
 */
using System.Globalization;
using System.Numerics;

namespace Castlespin.Game;

/// <summary>One daily-shop offer: the item, its discounted price in gold or gems, the discount badge, the sold
/// cover, and for an artifact the copies it holds toward the next level.</summary>
public class UI_DailyProduct : Behaviour
{
    public int _index;
    public DailyShopProductData? _data;
    public UiText? _nameTxt;
    public Transform? _rewardParent;
    public RewardObj? _rewardObj;
    public SceneObject? _gaugeObj;
    public UiRect? _gaugeRect;
    public UiText? _gaugeTxt;
    public SceneObject? _upArrow;
    public UiImage? _priceIcon;
    public UiText? _priceTxt;
    public SceneObject? _discountObj;
    public UiText? _discountTxt;
    public SceneObject? _soldObj;
    public float _gaugeWidth;
    public float _gaugeHeight;

    private Shop_Daily? _section;

    public void Init(int index) => _index = index;

    protected override void OnCreated()
    {
        if (_gaugeRect == null) return;
        // Records the full gauge size before UpdateUI narrows the rectangle; the later widths are
        // fractions of it.
        _gaugeWidth = _gaugeRect.SizeDelta.X;
        _gaugeHeight = _gaugeRect.SizeDelta.Y;
    }

    /// <summary>
    /// Looked up on first use and kept; the argument lets the search include inactive parents.
    /// </summary>
    private Shop_Daily? Section => _section ??= GetComponentInParent<Shop_Daily>(true);

    public void UpdateUI()
    {
        var offers = LobbyCalls.Data?.DailyShopProductData;
        // An absent offer leaves the tile showing what it had.
        if (offers is null || _index >= offers.Length || offers[_index] is not { } offer) return;
        _data = offer;
        if (_priceIcon != null) _priceIcon.Sprite = SpriteMgr.Instance?.AssetSprite?.GetSprite(offer.PurchaseAsset);
        LobbyCalls.SetText(_priceTxt, offer.GetPrice().ToString("N0", CultureInfo.InvariantCulture));
        LobbyCalls.SetActive(_soldObj, offer.IsPurchased);
        // The label is written only for a real discount, with the fraction cut off: 12.5 would
        // read as 12.
        if (offer.DiscountRate > 0) LobbyCalls.SetText(_discountTxt, Terms.Format("{0}할인", (int)offer.DiscountRate));
        // A sold offer hides its badge even though its discount rate remains.
        LobbyCalls.SetActive(_discountObj, offer.DiscountRate > 0 && !offer.IsPurchased);

        var pool = Section?.RewardObjPool;
        if (offer.ProductType == DailyShopProductData.eDAILY_TYPE.Artifact)
        {
            var artifact = (eARTIFACT)offer.ProductNumber;
            // Pool template 1 is the row for artifacts; template 0 below is the one for assets.
            _rewardObj = Row(pool, 1);
            _rewardObj?.SetReward(artifact);
            LobbyCalls.SetText(_nameTxt, Terms.Get(EnumName.Of(artifact)));
            var state = ArtifactView.State(artifact);
            int need = Util.GetArtifactAmountPerLevel(state.Level);
            // The cast avoids integer division: 3 copies of 4 give 0.75, not 0.
            float share = state.Count / (float)need;
            // Clamped so that surplus copies do not overflow the bar: 6 of 4 gives a share of 1.5
            // but a full-width gauge, while the text still reads "6/4" and the arrow shows.
            if (_gaugeRect != null) _gaugeRect.SizeDelta = new Vector2(Math.Clamp(share, 0f, 1f) * _gaugeWidth, _gaugeHeight);
            LobbyCalls.SetActive(_upArrow, share >= 1f);
            LobbyCalls.SetText(_gaugeTxt, string.Format(CultureInfo.InvariantCulture, "{0}/{1}", state.Count, need));
            LobbyCalls.SetActive(_gaugeObj, true);
        }
        else
        {
            var asset = (eASSET)offer.ProductNumber;
            _rewardObj = Row(pool, 0);
            _rewardObj?.SetReward(asset, offer.Count);
            LobbyCalls.SetText(_nameTxt, Terms.Get(EnumName.Of(asset)));
            // Assets have no level, so the gauge is switched off in case the tile showed an
            // artifact before.
            LobbyCalls.SetActive(_gaugeObj, false);
        }
    }

    /// <summary>
    /// Fetches a pooled reward row and places it under this tile. Without a pool or a parent it
    /// returns null, and the callers then skip filling the row.
    /// </summary>
    private RewardObj? Row(RewardObjPool? pool, int template)
    {
        if (pool is null || _rewardParent is null) return null;
        // a redraw of this tile alone gives back the row it showed
        if (_rewardObj != null) _rewardObj.SceneObject.SetActive(false);
        var row = pool.GetFromPool(template, _rewardParent);
        // Position and scale are reset because a pooled row may carry values from an earlier use.
        row.Transform.LocalPosition = Vector3.Zero;
        row.Transform.LocalScale = Vector3.One;
        return row;
    }

    public void OnClickBuy()
    {
        var players = PlayerDataMgr.Instance;
        var offers = players?.GameData?.DailyShopProductData;
        // The offer is looked up again here and not taken from _data, so the purchase acts on the
        // current list even if the tile was not redrawn.
        if (players is null || offers is null || _index >= offers.Length || offers[_index] is not { } offer) return;
        if (offer.IsPurchased) return;
        int price = offer.GetPrice();
        // Checked before spending, so a refused purchase changes nothing.
        if (players.GetAssetAmount(offer.PurchaseAsset) < price)
        {
            LobbyCalls.Toast("M_구매 필요 재화 부족");
            return;
        }
        // Any purchase asset other than gems is charged as gold by the branch below.
        bool gems = offer.PurchaseAsset == eASSET.Gem;
        if (gems)
        {
            players.UseGem(price, eUseGemType.DAILY_SHOP);
            LobbyCalls.Lobby?.MainUI_Top.UpdateGemTxt();
        }
        else
        {
            players.UseGold(price);
            LobbyCalls.Lobby?.MainUI_Top.UpdateGoldTxt();
        }

        if (offer.ProductType == DailyShopProductData.eDAILY_TYPE.Artifact)
        {
            players.AddArtifact((eARTIFACT)offer.ProductNumber);
            LobbyCalls.Openers?.ShowGetArtifactPopup((eARTIFACT)offer.ProductNumber);
        }
        else if (LobbyCalls.RewardPanel is { } rewards)
        {
            rewards.AddReward((eASSET)offer.ProductNumber, offer.Count);
            // The summon section shows the ticket count, so it is refreshed through the panel's
            // event and not right away, when the reward is still waiting.
            rewards.AddEvent(static () => LobbyCalls.Lobby?.MainUI_Panel.ShopPanel?.RuneGacha?.UpdateTicketUI());
            rewards.ShowReward();
        }
        // Has to precede UpdateUI below, which reads it for the sold cover and the badge, and it
        // makes another click return early.
        offer.IsPurchased = true;
        // Type is 1 for gems and 2 for gold; the discount rate is sent without its fraction.
        LobbyCalls.Attribution("m_daily", ("idx", offer.ProductNumber), ("prod", (int)offer.ProductType), ("type", gems ? 1 : 2), ("off", (long)offer.DiscountRate));
        NoticeMgr.Instance?.AttendanceCheck();
        UpdateUI();
        players.AddQuestCount(eDAILY_QUEST.BuyFromDailyShop, 1);
        players.AddAchievementCount(eACHIEVEMENT.BuyFromDailyShop, 1);
        // The null-forgiving mark rests on the check at the top, where the offers were read
        // through the same GameData.
        players.GameData!.DailyShopBuyCount += 1;
        // Saved at the end, after the payment, the sold mark and the counters have been updated.
        DatabaseMgr.Instance?.SaveGameData();
    }
}
