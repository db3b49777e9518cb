/*
 * Creates a uniquely named directory when constructed and deletes it with its contents on Dispose;
 * if deletion is refused, the directory stays and the test still passes.
 */
namespace Castlespin.Cloud.Tests;

/// <summary>A fresh directory for one test, removed afterwards.</summary>
internal sealed class TempDirectory : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("castlespin-cloud-").FullName;

    public string File(string name) => System.IO.Path.Combine(Path, name);

    public void Dispose()
    {
        try { Directory.Delete(Path, recursive: true); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
