using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Castlespin.Cloud.Tests;

[Collection("Engine")]
public sealed class ServerClockTests
{
    private static readonly TimeZoneInfo Seoul = TimeZoneInfo.CreateCustomTimeZone("Test+9", TimeSpan.FromHours(9), "Test+9", "Test+9");

    /// <summary>A one-route server on 127.0.0.1 that answers with the given text after the given pause.</summary>
    private sealed class TimeServer : IDisposable
    {
        private readonly HttpListener _listener = new();
        private readonly CancellationTokenSource _stop = new();

        public TimeServer(Func<string> answer, int status = 200, TimeSpan delay = default)
        {
            int port = FreePort();
            Address = $"http://127.0.0.1:{port}/timer.php";
            _listener.Prefixes.Add($"http://127.0.0.1:{port}/");
            _listener.Start();
            _ = Task.Run(async () =>
            {
                while (!_stop.IsCancellationRequested)
                {
                    HttpListenerContext ctx;
                    try { ctx = await _listener.GetContextAsync(); }
                    catch (Exception) { return; }
                    try
                    {
                        if (delay > TimeSpan.Zero) await Task.Delay(delay, _stop.Token);
                        var bytes = Encoding.UTF8.GetBytes(answer());
                        ctx.Response.StatusCode = status;
                        await ctx.Response.OutputStream.WriteAsync(bytes);
                        ctx.Response.Close();
                    }
                    catch (Exception) { }
                }
            });
        }

        public string Address { get; }

        private static int FreePort()
        {
            var l = new TcpListener(IPAddress.Loopback, 0);
            l.Start();
            int port = ((IPEndPoint)l.LocalEndpoint).Port;
            l.Stop();
            return port;
        }

        public void Dispose()
        {
            _stop.Cancel();
            _listener.Close();
        }
    }

    private static readonly DateTime DeviceNow = new(2026, 1, 5, 18, 0, 0);

    private static HeadlessHost Host()
    {
        var host = new HeadlessHost(1);
        Clock.Provider = new EngineClock(new DateTimeOffset(2026, 1, 5, 9, 0, 0, TimeSpan.Zero), Seoul);
        return host;
    }

    [Theory]
    [InlineData("2026-03-01 15:30:00", 200, "2026-03-02 00:30:00", true)]    // universal → local (+9): the next day
    [InlineData("  2026-03-01 15:30:00\n", 200, "2026-03-02 00:30:00", true)]
    [InlineData("2026-03-01T15:30:00+01:00", 200, "2026-03-01 23:30:00", true)]
    [InlineData("not a time", 200, null, false)]
    [InlineData("2026-03-01 15:30:00", 500, null, false)]
    public void Answers_are_read_as_universal_time_and_anything_else_falls_back(string body, int status, string? local, bool fromServer)
    {
        using var host = Host();
        using var server = new TimeServer(() => body, status);
        using var clock = new HttpServerClock(server.Address);
        var reading = DbFixture.Wait(clock.FetchAsync());
        Assert.Equal(fromServer, reading.FromServer);
        Assert.Equal(local is null ? DeviceNow : DateTime.Parse(local, System.Globalization.CultureInfo.InvariantCulture), reading.LocalTime);
    }

    [Fact]
    public void A_slow_server_times_out_to_the_device_clock()
    {
        using var host = Host();
        // the server far slower than the bound below, so a loaded machine still tells the time-out from a wait
        using var server = new TimeServer(() => "2026-03-01 15:30:00", delay: TimeSpan.FromSeconds(30));
        using var clock = new HttpServerClock(server.Address, TimeSpan.FromMilliseconds(300));
        var sw = System.Diagnostics.Stopwatch.StartNew();
        var reading = DbFixture.Wait(clock.FetchAsync());
        Assert.False(reading.FromServer);
        Assert.Equal(DeviceNow, reading.LocalTime);
        Assert.InRange(sw.ElapsedMilliseconds, 250, 15000);
        Assert.Equal(TimeSpan.FromSeconds(3), new HttpServerClock("http://127.0.0.1:1/").Timeout);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("file:///etc/passwd")]
    [InlineData("http://127.0.0.1:1/timer.php")] // nobody listening
    public void Without_a_usable_address_the_device_clock_answers(string? address)
    {
        using var host = Host();
        using var clock = new HttpServerClock(address);
        Assert.Equal(new ServerTimeReading(DeviceNow, false), DbFixture.Wait(clock.FetchAsync()));
    }
}
