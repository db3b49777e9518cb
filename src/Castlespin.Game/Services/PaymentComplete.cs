namespace Castlespin.Game;

/// <summary>One record of the shop-product log <c>Users/&lt;uid&gt;/PaymentCompleteList</c>; only ever written.</summary>
public class PaymentComplete
{
    public string ProductName;
    /// <summary>"우편함 지급" for a product claimed from the mail box.</summary>
    public string TransactionID;
    /// <summary>The server time of the claim, "yyyy-MM-dd HH:mm:ss".</summary>
    public string CompleteTime;
    /// <summary>Milliseconds since the Unix epoch on the device clock, taken when the record is made.</summary>
    public long CompleteTimeUtc;

    public const string MailBoxTransaction = "우편함 지급";

    public PaymentComplete(string productName, string transactionID, string completeTime)
    {
        ProductName = productName;
        TransactionID = transactionID;
        CompleteTime = completeTime;
        CompleteTimeUtc = Clock.Provider.GetUtcNow().ToUnixTimeMilliseconds();
    }
}
