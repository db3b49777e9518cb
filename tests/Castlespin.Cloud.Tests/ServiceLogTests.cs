using System.Text.Json;

namespace Castlespin.Cloud.Tests;

[Collection("Engine")]
public sealed class ServiceLogTests
{
    private const string Secret = "S3CR3T-value-never-on-disk";

    [Fact]
    public void Every_call_is_one_json_line_and_secret_looking_values_are_redacted()
    {
        using var host = new HeadlessHost(1);
        using var dir = new TempDirectory();
        var sink = new LocalAnalyticsSink(dir.Path);
        var statuses = new List<int>();
        sink.AttributionResponse += statuses.Add;

        sink.LogEvent("Login_Success");
        sink.LogEvent("m_stage", [new("stage", 4L), new("ratio", 0.5), new("type", ""), new("api_key", Secret), new("authToken", Secret)]);
        sink.LogAttributionEvent("m_lv_3", new Dictionary<string, string>());
        sink.LogAttributionEvent("m_ads_reward", new Dictionary<string, string> { ["idx"] = "8", ["client_secret"] = Secret });
        sink.LogAdRevenue(new AdRevenueRecord("Local", "Mediation", "USD", 0.012345678, new Dictionary<string, string> { ["country"] = "ZZ", ["session_token"] = Secret }));
        sink.StartAttribution("1234567890", Secret);
        sink.SetCustomerUserId("uid-1");
        sink.ActivateApp();
        Assert.Empty(statuses); // the answer comes on the main thread
        host.Step();
        Assert.Equal([200], statuses);

        var lines = File.ReadAllLines(sink.LogFilePath!);
        Assert.Equal(9, lines.Length);
        Assert.DoesNotContain(lines, l => l.Contains(Secret));
        var docs = lines.Select(l => JsonDocument.Parse(l).RootElement).ToList();
        Assert.False(docs[0].TryGetProperty("params", out _));
        var p = docs[1].GetProperty("params");
        Assert.Equal(4, p.GetProperty("stage").GetInt64());
        Assert.Equal(0.5, p.GetProperty("ratio").GetDouble());
        Assert.Equal("", p.GetProperty("type").GetString());
        Assert.Equal("[redacted]", p.GetProperty("api_key").GetString());
        Assert.Equal("[redacted]", p.GetProperty("authToken").GetString());
        Assert.Empty(docs[2].GetProperty("params").EnumerateObject());
        Assert.Equal(0.012345678, docs[4].GetProperty("revenue").GetDouble());
        Assert.True(docs[5].GetProperty("dev_key_set").GetBoolean());
        Assert.Equal(200, docs[8].GetProperty("status").GetInt32());
    }

    [Theory]
    [InlineData(0.5, false, new[] { 0, 200 })]
    [InlineData(0, true, new[] { 0, 0 })]
    public void The_attribution_start_is_answered_late_or_never_by_switch(double delay, bool silent, int[] answeredAfter)
    {
        using var host = new HeadlessHost(1);
        var sink = new LocalAnalyticsSink(null) { AttributionDelaySeconds = delay, AttributionSilent = silent };
        var statuses = new List<int>();
        sink.AttributionResponse += statuses.Add;
        sink.StartAttribution("1234567890", "");
        host.Step(6); // a tenth of a second
        Assert.Equal(answeredAfter[0], statuses.Sum());
        host.RunFor(1);
        Assert.Equal(answeredAfter[1], statuses.Sum());
    }

    [Fact]
    public void Push_tokens_reach_the_game_but_never_the_log()
    {
        using var host = new HeadlessHost(1);
        using var dir = new TempDirectory();
        var push = new LocalPushService(dir.Path) { PermissionAnswer = false };
        string? token = null;
        var messages = new List<PushMessage>();
        push.TokenReceived += t => token = t;
        push.MessageReceived += messages.Add;
        Assert.False(DbFixture.Wait(push.RequestPermissionAsync()));
        push.Register();
        push.Deliver(new PushMessage("m1", "server", "Hi", "Body", new Dictionary<string, string> { ["gift"] = "gem", ["access_token"] = Secret }));
        Assert.Null(token);
        host.Step();
        Assert.NotNull(token);
        Assert.Single(messages);
        var text = File.ReadAllText(dir.File(LocalPushService.FileName));
        Assert.DoesNotContain(token!, text);
        Assert.DoesNotContain(Secret, text);
        Assert.Contains("\"gift\":\"gem\"", text);
        Assert.Equal(4, text.Split('\n', StringSplitOptions.RemoveEmptyEntries).Length);
    }
}
