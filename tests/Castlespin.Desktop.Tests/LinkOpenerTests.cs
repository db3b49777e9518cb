/*
 * Checks the process start that LinkOpener.Plan prepares, without starting it: web and mail links
 * yield one, while other input yields null and a refusal that quotes it.
 */
using Castlespin.Desktop.Host;

namespace Castlespin.Desktop.Tests;

public sealed class LinkOpenerTests
{
    /// <summary>
    /// Non-ASCII letters are handed on percent-encoded as UTF-8, so 문 becomes %EB%AC%B8.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/privacy?a=1", "https://example.com/privacy?a=1")]
    [InlineData("mailto:help@example.com?subject=문의", "mailto:help@example.com?subject=%EB%AC%B8%EC%9D%98")]
    [InlineData("file:///etc/passwd", null)]
    [InlineData("--help", null)]
    [InlineData("javascript:alert(1)", null)]
    public void Web_and_mail_links_go_to_the_system_opener_as_one_argument_and_others_are_refused(string url, string? handedOn)
    {
        var psi = LinkOpener.Plan(url, out var refusal);
        if (handedOn is null)
        {
            Assert.Null(psi);
            Assert.Contains(url, refusal);
            return;
        }
        Assert.NotNull(psi);
        Assert.Null(refusal);
        // On Windows the link itself is the file name; elsewhere it is one argument, with no
        // shell.
        if (OperatingSystem.IsWindows()) Assert.Equal(handedOn, psi.FileName);
        else
        {
            Assert.False(psi.UseShellExecute);
            Assert.Equal([handedOn], psi.ArgumentList);
        }
    }
}
