using System.Globalization;

namespace Castlespin.Cloud;

/// <summary>
/// Asks the configured address (an HTTP GET, 3 s time-out) for the universal time as "yyyy-MM-dd HH:mm:ss" and
/// gives it in the device's local time zone. With no address, a failed or slow request, or an answer it cannot
/// read, it gives the device clock (<see cref="Clock.Now"/>).
/// </summary>
public sealed class HttpServerClock : IServerClock, IDisposable
{
    public const string Format = "yyyy-MM-dd HH:mm:ss";
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(3);
    private const int MaxAnswerBytes = 1024;

    private readonly HttpClient? _http;
    private readonly Uri? _address;

    public HttpServerClock(string? address, TimeSpan? timeout = null, HttpMessageHandler? handler = null)
    {
        Timeout = timeout ?? DefaultTimeout;
        if (string.IsNullOrWhiteSpace(address)) return;
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            Log.Warning("Server clock: the address is not an http(s) address; using the device clock.");
            return;
        }
        _address = uri;
        _http = handler is null ? new HttpClient() : new HttpClient(handler);
        _http.Timeout = System.Threading.Timeout.InfiniteTimeSpan; // our own token times out, so the fallback is ours too
        _http.MaxResponseContentBufferSize = MaxAnswerBytes;
    }

    public TimeSpan Timeout { get; }

    public bool HasAddress => _address is not null;

    public async Task<ServerTimeReading> FetchAsync(CancellationToken cancellationToken = default)
    {
        if (_http is null) return Device();
        using var timeout = CancellationTokenSource.CreateLinkedTokenSource(cancellationToken);
        timeout.CancelAfter(Timeout);
        string text;
        try
        {
            using var response = await _http.GetAsync(_address, HttpCompletionOption.ResponseContentRead, timeout.Token).ConfigureAwait(false);
            if (!response.IsSuccessStatusCode)
            {
                Log.Warning($"Server clock: the server answered {(int)response.StatusCode}; using the device clock.");
                return Device();
            }
            text = (await response.Content.ReadAsStringAsync(timeout.Token).ConfigureAwait(false)).Trim();
        }
        catch (OperationCanceledException) when (!cancellationToken.IsCancellationRequested)
        {
            Log.Warning($"Server clock: no answer within {Timeout.TotalSeconds:0.#} s; using the device clock.");
            return Device();
        }
        catch (HttpRequestException e)
        {
            Log.Warning($"Server clock: request failed ({e.Message}); using the device clock.");
            return Device();
        }
        return Parse(text) is { } local ? new ServerTimeReading(local, true) : Unreadable();
    }

    /// <summary>The answer's universal time in the device's local time; null when it cannot be read. The exact
    /// layout first; failing that, the general invariant reader (an offset is honoured, none means universal).</summary>
    public static DateTime? Parse(string text)
    {
        var zone = Clock.Provider.LocalTimeZone;
        if (DateTime.TryParseExact(text, Format, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal, out var utc)
            || DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal, out utc))
            return TimeZoneInfo.ConvertTimeFromUtc(DateTime.SpecifyKind(utc, DateTimeKind.Utc), zone);
        return null;
    }

    private static ServerTimeReading Unreadable()
    {
        Log.Warning("Server clock: the answer is not a time; using the device clock.");
        return Device();
    }

    private static ServerTimeReading Device() => new(Clock.Now, false);

    public void Dispose() => _http?.Dispose();
}
