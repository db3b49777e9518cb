using Castlespin.Cloud;

namespace Castlespin.Game;

/// <summary>The title's terms panel: accepted once per account, recorded in the account document, then the game
/// is entered as for an account that had agreed before.</summary>
public sealed class TermsOfServiceAgree : Behaviour
{
    public void OnClickShowTerms()
    {
        if (CloudServices.Settings?.TermsOfServiceUrl is { Length: > 0 } url) AppInfo.OpenLink(url);
        else Log.Warning("No terms-of-service page is set (TermsOfServiceUrl).");
    }

    public void OnClickAgree()
    {
        var account = PlayerDataMgr.Instance?.AccountData;
        if (account is null)
        {
            Log.Error("The terms were agreed to before the account document loaded.");
            return;
        }
        account.TermsOfServiceAgree = true;
        DatabaseMgr.Instance?.SaveAccountData();
        GameDataMgr.Instance?.ConnectGame();
        SceneObject.SetActive(false);
    }
}
