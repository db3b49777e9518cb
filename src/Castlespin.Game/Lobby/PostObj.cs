using System.Globalization;
using System.Text.Json;
using Castlespin.Cloud;

namespace Castlespin.Game;

/// <summary>
/// One mail item in the mail box, and its claim: the item is removed from the database before anything is
/// granted, so an interrupted claim loses it rather than paying twice.
/// </summary>
public class PostObj : Behaviour
{
    public const string ClaimedTerm = "우편 수령";
    public const string ClaimFailedTerm = "M_우편 수령 실패";

    public UiImage? _iconImg;
    public UiText? _amountTxt;
    public UiText? _headerTxt;
    public UiText? _bodyTxt;
    public Sprite? _giftBoxSpr;
    public PostData? _postData;

    /// <summary>The child of the mail box the item was listed under: the one the claim removes.</summary>
    public string? _childKey;

    public void SetData(PostData data) => SetData(data, data.Key);

    public void SetData(PostData data, string? childKey)
    {
        _postData = data;
        _childKey = childKey;
        if (_iconImg != null)
            _iconImg.Sprite = data.IsShopProduct ? _giftBoxSpr
                : EnumName.TryParse(data.Reward, out eASSET asset) ? SpriteMgr.Instance?.AssetSprite?.GetSprite(asset) : _giftBoxSpr;
        if (_amountTxt != null) _amountTxt.Text = string.Format(CultureInfo.InvariantCulture, "x{0}", data.Amount);
        if (_headerTxt != null) _headerTxt.Text = data.Header ?? "";
        if (_bodyTxt != null) _bodyTxt.Text = data.Body ?? "";
    }

    /// <summary>Reads one stored item; null when it is not an item of this form or names no reward its flag allows.</summary>
    public static PostData? Parse(string? json)
    {
        if (string.IsNullOrEmpty(json)) return null;
        PostData? data;
        try
        {
            data = SaveJson.Deserialize<PostData>(json);
        }
        catch (Exception e) when (e is JsonException or SaveDocumentException or NotSupportedException or InvalidOperationException)
        {
            return null;
        }
        if (data is null) return null;
        bool named = data.IsShopProduct ? IsProduct(data.Reward, out _) : IsAsset(data.Reward, out _);
        return named ? data : null;
    }

    public static bool IsAsset(string? name, out eASSET asset)
        => EnumName.TryParse(name, out asset) && asset > eASSET.None && asset < eASSET.Max;

    public static bool IsProduct(string? name, out eSHOPPRODUCT product) => EnumName.TryParse(name, out product);

    public void OnClickGet() => _ = Claim();

    public async Task Claim()
    {
        var data = _postData;
        var db = DatabaseMgr.Instance;
        var popups = PopupMgr.Instance;
        string? key = _childKey;
        if (data is null || db?.Database is null || key is null || !DatabasePath.IsValidKey(key)) return;
        // the blind takes every tap, so the row cannot be claimed twice while the removal runs
        popups?._loadingBlind?.SetActive(true);
        try
        {
            await db.Database.Child(EnumName.Of(eROOT.Users)).Child(db.UserID).Child(DatabaseMgr.PostBoxNode).Child(key).RemoveValueAsync();
        }
        catch (Exception e) when (e is DatabaseException or OperationCanceledException)
        {
            Log.Warning($"The mail item {key} could not be removed: {e.Message}");
            popups?._loadingBlind?.SetActive(false);
            popups?.ShowMsg(Terms.Get(ClaimFailedTerm));
            return;
        }
        if (data.IsShopProduct && IsProduct(data.Reward, out var product))
        {
            string name = EnumName.Of(product);
            string time = TimeMgr.Instance?.ServerTimeStr ?? Clock.Provider.GetLocalNow().ToString(TimeMgr.Format, CultureInfo.InvariantCulture);
            db.PaymentComplete(new PaymentComplete(name, PaymentComplete.MailBoxTransaction, time));
            IAPMgr.Instance?.GiveReward(name);
        }
        else if (IsAsset(data.Reward, out var asset) && UIMgr.Instance?.MainUI_Front.RewardPanel is { } panel)
        {
            panel.AddReward(asset, data.Amount);
            panel.ShowReward();
        }
        popups?._loadingBlind?.SetActive(false);
        _postData = null;
        _childKey = null;
        SceneObject.SetActive(false);
        popups?.ShowMsg(Terms.Get(ClaimedTerm));
    }
}
