/*
 * Closes the dialog on a provider click, then hands the choice to AccountMgr, which runs the link
 * and reports its outcome.
 */
namespace Castlespin.Game;

/// <summary>The lobby dialog a link starts from: Google and Play Games only.</summary>
public sealed class AccountLinkPopup : Popup
{
    public SceneObject? _appleLoginObj;
    public SceneObject? _gameCenterObj;
    public SceneObject? _googleObj;
    public SceneObject? _gpgsObj;

    protected override void OnActivated()
    {
        // Set again at each activation, whatever the scene objects held; Link_Apple has an empty
        // body, so its button would only close the dialog.
        _appleLoginObj?.SetActive(false);
        _gameCenterObj?.SetActive(false);
        _googleObj?.SetActive(true);
        _gpgsObj?.SetActive(true);
    }

    public void OnClickLoginGoogle() => CloseThen(static a => a.Link_Google());

    public void OnClickLoginGPGS() => CloseThen(static a => a.Link_GPGS());

    public void OnClickLoginGameCenter() => CloseThen(static a => a.Link_GameCenter());

    public void OnClickLoginApple() => CloseThen(static a => a.Link_Apple());

    private void CloseThen(Action<AccountMgr> link)
    {
        // Closing comes first: the link call raises the blind wait popup before it returns.
        OnClickClose();
        // Without a manager the click just closes the dialog, with no message.
        if (AccountMgr.Instance is { } account) link(account);
    }
}
