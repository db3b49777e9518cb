using System.Security.Cryptography;

namespace Castlespin.Cloud;

/// <summary>
/// Local push: a made-up token after <see cref="Register"/>, messages only when <see cref="Deliver"/> is called.
/// Each call is a JSON line in <c>push.jsonl</c>; the token is never written, message data keys that look
/// secret are redacted.
/// </summary>
public sealed class LocalPushService : IPushService
{
    public const string FileName = "push.jsonl";
    private readonly JsonLineLog _log;
    private string? _token;

    public LocalPushService(string? dataDirectory) => _log = new JsonLineLog(dataDirectory, FileName);

    /// <summary>What the player answers to the permission request.</summary>
    public bool PermissionAnswer { get; set; } = true;

    public bool PermissionGranted { get; private set; }

    public IReadOnlyList<string> Lines => _log.Recent;

    public event Action<string>? TokenReceived;
    public event Action<PushMessage>? MessageReceived;

    public Task<bool> RequestPermissionAsync()
    {
        var answer = PermissionAnswer;
        return Task.Run(() =>
        {
            PermissionGranted = answer;
            _log.Write("push", "permission", w => w.WriteBoolean("granted", answer));
            return answer;
        });
    }

    public void Register()
    {
        _log.Write("push", "register");
        var token = _token ??= Convert.ToHexString(RandomNumberGenerator.GetBytes(32));
        MainThread.Post(() =>
        {
            _log.Write("push", "token", w => JsonLineLog.WriteParameter(w, "token", token));
            TokenReceived?.Invoke(token);
        });
    }

    /// <summary>Simulates a message arriving; handed out on the main thread.</summary>
    public void Deliver(PushMessage message)
    {
        ArgumentNullException.ThrowIfNull(message);
        MainThread.Post(() =>
        {
            _log.Write("push", "message", w =>
            {
                w.WriteString("message_id", message.MessageId);
                JsonLineLog.WriteParameter(w, "from", message.From);
                JsonLineLog.WriteParameter(w, "title", message.Title);
                JsonLineLog.WriteParameter(w, "body", message.Body);
                w.WriteStartObject("data");
                foreach (var (k, v) in message.Data) JsonLineLog.WriteParameter(w, k, v);
                w.WriteEndObject();
            });
            MessageReceived?.Invoke(message);
        });
    }
}
