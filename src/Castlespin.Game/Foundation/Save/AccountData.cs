namespace Castlespin.Game;

/// <summary>The account document, saved whole by member name; the members are the stored format.</summary>
public class AccountData
{
    public bool UserBlock;
    public bool RankBlock;
    public string AccountType;
    public string? CreateTime;
    public string? DeviceID;
    public string Nickname;
    /// <summary>"yyyy-MM-dd HH:mm:ss": the last moment the game was known to run.</summary>
    public string? ExitTime;
    public bool NicknameChange;
    public string? Version;
    /// <summary>"yyyy-MM-dd HH:mm:ss".</summary>
    public string? LastDailyResetTime;
    public int ConnectCount;
    public int RetentionCount;
    public int InAppBuyCount;
    public bool SendFirstECPM;
    public bool TermsOfServiceAgree;
    public bool Notice_2_40_0;

    public AccountData()
    {
        UserBlock = false;
        AccountType = "Google";
        Nickname = "";
        NicknameChange = false;
    }

    /// <summary>Fills a new account with this device and this build.</summary>
    public void Create()
    {
        DeviceID = AppInfo.DeviceId;
        Version = AppInfo.Version;
    }
}
