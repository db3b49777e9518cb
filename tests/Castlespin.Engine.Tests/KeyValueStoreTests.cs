/*
 * Tests the saved key-value settings through the static KeyValueStore, which works on a current
 * store, and through KeyValueStorage instances opened on the same path to see what really reached
 * the disk. Each test first makes a HeadlessHost, which starts the static store empty. The shared
 * "Engine" collection keeps these tests from running in parallel with others that use the same
 * static state.
 */
namespace Castlespin.EngineTests;

[Collection("Engine")]
public class KeyValueStoreTests
{
    [Fact]
    public void Saved_values_reload_and_each_save_replaces_the_file_whole()
    {
        using var host = new HeadlessHost();
        using var dir = new TempDirectory();
        var path = dir.File("prefs.json");

        var store = KeyValueStore.Open(path);
        Assert.Equal(0.5f, KeyValueStore.GetFloat("BGM_Setting", 0.5f));
        KeyValueStore.SetInt("IsLogin_Guest", 1);
        KeyValueStore.SetFloat("BGM_Setting", 0.25f);
        // JSON has no number for NaN, yet the save below must still succeed with this value in the
        // store.
        KeyValueStore.SetFloat("Odd", float.NaN);
        KeyValueStore.SetFloat("Haptic", 1f);
        KeyValueStore.SetInt("Haptic", 0); // a key holds one kind: the int replaces the float
        Assert.True(KeyValueStore.Save());
        Assert.Same(store, KeyValueStore.Current);

        KeyValueStore.SetInt("IsLogin_Guest", 0);
        KeyValueStore.DeleteKey("Odd");
        Assert.True(KeyValueStore.Save());
        Assert.Equal(["prefs.json"], dir.Names()); // no temp file left beside it

        var again = KeyValueStorage.Open(path);
        // The default differs from the stored value, so a lost key would show up as 7 and not pass
        // for 0.
        Assert.Equal(0, again.GetInt("IsLogin_Guest", 7));
        Assert.Equal(0.25f, again.GetFloat("BGM_Setting"));
        Assert.Equal(0, again.GetInt("Haptic", 1));
        Assert.Equal(9f, again.GetFloat("Haptic", 9f));
        Assert.False(again.HasKey("Odd"));

        again.SetFloat("Odd", float.NegativeInfinity);
        again.Save();
        Assert.Equal(float.NegativeInfinity, KeyValueStorage.Open(path).GetFloat("Odd"));

        again.DeleteAll();
        again.Save();
        Assert.False(KeyValueStorage.Open(path).HasKey("BGM_Setting"));
    }

    [Fact]
    public void A_failed_save_keeps_the_values_and_leaves_nothing_behind()
    {
        using var host = new HeadlessHost();
        using var dir = new TempDirectory();
        using var log = new LogCapture();
        var path = dir.File("prefs.json");
        Directory.CreateDirectory(path); // the rename over it cannot succeed

        var store = KeyValueStorage.Open(path);
        store.SetInt("SFX", 1);
        Assert.False(store.Save());
        // The failure is reported by the false result and one logged error, not by an exception.
        Assert.Single(log.At(Log.Level.Error));
        Assert.Equal(1, store.GetInt("SFX"));
        Assert.Equal(["prefs.json"], dir.Names());
    }

    [Theory]
    [InlineData("{\"ints\":{\"BGM\":")]
    [InlineData("")]
    [InlineData("[1,2]")]
    [InlineData("{\"ints\":{\"BGM\":1.5}}")]
    [InlineData("{\"floats\":{\"BGM_Setting\":\"loud\"}}")]
    [InlineData("{\"ints\":[]}")]
    public void A_malformed_file_is_moved_aside_and_defaults_are_used(string content)
    {
        using var host = new HeadlessHost();
        using var dir = new TempDirectory();
        using var log = new LogCapture();
        var path = dir.File("prefs.json");
        File.WriteAllText(path, content);

        // Opening must not throw for any of the rows: cut-off text, an empty file, a wrong root, a
        // fraction among the ints, a string among the floats, or an array in place of an object.
        KeyValueStore.Open(path);
        Assert.Equal(1, KeyValueStore.GetInt("BGM", 1));
        Assert.Equal(0.5f, KeyValueStore.GetFloat("BGM_Setting", 0.5f));
        Assert.Single(log.At(Log.Level.Warning));

        // A single name proves the bad file was moved and not copied; the next save then creates
        // prefs.json again, which makes two.
        var aside = Assert.Single(dir.Names());
        Assert.StartsWith("prefs.json.bad-", aside);
        Assert.Equal(content, File.ReadAllText(dir.File(aside)));

        KeyValueStore.SetInt("BGM", 0);
        Assert.True(KeyValueStore.Save());
        Assert.Equal(0, KeyValueStorage.Open(path).GetInt("BGM", 1));
        Assert.Equal(2, dir.Names().Length);
    }

    [Fact]
    public void Headless_the_store_has_no_file_and_starts_empty_after_each_reset()
    {
        using (new HeadlessHost())
        {
            KeyValueStore.SetInt("ShowBlockDes", 1);
            // Without a file path, Save has nothing to write and still reports success.
            Assert.True(KeyValueStore.Save());
            Assert.Null(KeyValueStore.Current.FilePath);
        }
        using var host = new HeadlessHost();
        Assert.False(KeyValueStore.HasKey("ShowBlockDes"));
    }
}
