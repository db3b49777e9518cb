namespace Castlespin.Cloud.Tests;

public sealed class SettingsAndStoreTests
{
    [Fact]
    public void Settings_come_from_the_file_then_the_environment_and_secrets_are_never_shown()
    {
        using var dir = new TempDirectory();
        File.WriteAllText(dir.File(CloudSettings.FileName), """
            {
              // comments allowed
              "ServerTimeUrl": "http://file.example/timer.php",
              "AdSdkKey": "file-secret-key",
              "AdUnitId": "unit-from-file",
              "StoreSandbox": false,
              "Unknown": 1
            }
            """);
        var env = new Dictionary<string, string?>
        {
            ["CASTLESPIN_SERVER_TIME_URL"] = "http://env.example/timer.php",
            ["CASTLESPIN_ATTRIBUTION_DEV_KEY"] = "env-secret-key",
            ["CASTLESPIN_STORE_SANDBOX"] = "1",
        };
        var s = CloudSettings.Load(dir.Path, env);
        Assert.Equal("http://env.example/timer.php", s.ServerTimeUrl);
        Assert.Equal("unit-from-file", s.AdUnitId);
        Assert.Equal("file-secret-key", s.AdSdkKey);
        Assert.Equal("env-secret-key", s.AttributionDevKey);
        Assert.True(s.StoreSandbox);
        Assert.Equal(Path.Combine(dir.Path, "cloud.db"), s.DatabasePath);
        Assert.Contains(s.Problems, p => p.Contains("Unknown"));
        var shown = s.ToString() + string.Join("\n", s.Problems);
        Assert.DoesNotContain("secret-key", shown);
        Assert.Contains("AdSdkKey = (set)", shown);
        Assert.Contains("GoogleWebClientId = (not set)", shown);
        Assert.Equal("CASTLESPIN_SERVER_TIME_URL", CloudSettings.EnvironmentName(nameof(CloudSettings.ServerTimeUrl)));
    }

    [Theory]
    [InlineData("https://db.example/root", "https://db.example/root")]
    [InlineData("https://admin:hunter2@db.example:8443/root?ns=castle&auth=tok3n#top", "https://***@db.example:8443/root?ns=castle&auth=***#top")]
    [InlineData("https://tok3n@db.example/?AUTH=tok3n", "https://***@db.example/?AUTH=***")]
    [InlineData("not an address tok3n", "(set; not an address)")]
    public void Addresses_are_shown_without_user_password_or_auth_token(string url, string shown)
    {
        var s = new CloudSettings { DatabaseUrl = url, ServerTimeUrl = url };
        var lines = s.Describe();
        Assert.Contains($"DatabaseUrl = {shown}", lines);
        Assert.Contains($"ServerTimeUrl = {shown}", lines);
        Assert.DoesNotContain("tok3n", s.ToString());
        Assert.DoesNotContain("hunter2", s.ToString());
        Assert.Equal(url, s.DatabaseUrl);
    }

    [Fact]
    public void A_broken_settings_file_gives_defaults_and_stays_as_it_was()
    {
        using var dir = new TempDirectory();
        File.WriteAllText(dir.File(CloudSettings.FileName), "{ \"AdSdkKey\": ");
        var s = CloudSettings.Load(dir.Path, new Dictionary<string, string?>());
        Assert.Null(s.AdSdkKey);
        Assert.False(s.StoreSandbox);
        Assert.Single(s.Problems);
        Assert.Equal("{ \"AdSdkKey\": ", File.ReadAllText(dir.File(CloudSettings.FileName)));
    }

    [Theory]
    [InlineData(false, StorePurchaseStatus.Unavailable)]
    [InlineData(true, StorePurchaseStatus.Confirmed)]
    public void The_store_grants_only_in_the_sandbox(bool sandbox, StorePurchaseStatus expected)
    {
        var store = LocalStoreGateway.FromSettings(new CloudSettings { StoreSandbox = sandbox });
        var result = DbFixture.Wait(store.PurchaseAsync("gem_pack_1"));
        Assert.Equal(expected, result.Status);
        Assert.Equal(sandbox, result.TransactionId is not null);
    }

    [Theory]
    [InlineData(null, null, false)]
    [InlineData("true", null, true)]
    [InlineData("\"yes\"", null, true)]
    [InlineData("\"maybe\"", null, false)]
    [InlineData("12", null, false)]
    [InlineData(null, "1", true)]
    [InlineData("true", "off", false)]
    [InlineData("true", "sometimes", true)]
    public void The_sandbox_is_on_only_when_a_setting_says_so_plainly(string? file, string? environment, bool sandbox)
    {
        using var dir = new TempDirectory();
        if (file is not null) File.WriteAllText(dir.File(CloudSettings.FileName), $$"""{ "StoreSandbox": {{file}} }""");
        var env = new Dictionary<string, string?>();
        if (environment is not null) env["CASTLESPIN_STORE_SANDBOX"] = environment;
        var store = LocalStoreGateway.FromSettings(CloudSettings.Load(dir.Path, env));
        Assert.Equal(sandbox, store.IsSandbox);
    }
}
