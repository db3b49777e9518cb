/*
 * Loads a save that cannot be read and checks both ends of the report: the dialog gives the log
 * file's path, and that file holds the failure message.
 */
namespace Castlespin.Game.Tests;

[Collection("Engine")]
public class LoadFailureLogTests
{
    [Fact]
    public void The_load_failure_dialog_names_the_log_file_that_holds_the_reason()
    {
        using var host = new GameHost();
        var log = Path.Combine(host.StorePath, "castlespin.log");
        var file = Path.Combine(host.StorePath, "bad.json");
        // Valid JSON, but with text under PlayCountArray, so it gets into the store and fails only
        // when the game loads it.
        File.WriteAllText(file, "{ \"PlayCountArray\": \"many\" }");
        Log.OpenFile(log);
        try
        {
            host.StartWithSaveFile(file);
            host.RunUntil(static () => PopupMgr.Instance!.IsPeek() is OkPopup, 2);
            var dialog = Assert.IsType<OkPopup>(PopupMgr.Instance!.IsPeek());
            Assert.Equal(Terms.Get("Game Data Load Failed") + "\n" + Terms.Format("자세한 내용은 로그 파일에 있습니다: {0}", log), dialog._body!.Text);
        }
        finally
        {
            // Closes the log before it is read back below, and also when an assertion fails, so it
            // does not stay open for later tests.
            Log.CloseFile();
        }
        Assert.Contains("Game data load failed", File.ReadAllText(log));
    }
}
