namespace Castlespin.Engine.Platform;

/// <summary>
/// Keeps a data directory to one running game: two instances on one directory would each write back the whole
/// state they read and erase each other's. The lock is an open lock file that the system releases when the process
/// ends, however it ends, so a killed game never leaves the directory locked.
/// </summary>
public sealed class DataDirectoryLock : IDisposable
{
    public const string FileName = "instance.lock";

    private FileStream? _file;

    private DataDirectoryLock(string directory, FileStream file)
    {
        Directory = directory;
        _file = file;
    }

    public string Directory { get; }

    /// <summary>Takes the directory; null when another process (or another lock of this one) holds it.</summary>
    /// <exception cref="IOException">The lock file cannot be made at all (no access, a read-only disk).</exception>
    public static DataDirectoryLock? TryAcquire(string directory)
    {
        var dir = Path.GetFullPath(directory);
        System.IO.Directory.CreateDirectory(dir);
        var path = Path.Combine(dir, FileName);
        try
        {
            // no sharing: on Unix the runtime holds an advisory whole-file lock for the life of the handle
            return new DataDirectoryLock(dir, new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException e) when (IsHeldElsewhere(e))
        {
            return null;
        }
    }

    // held, as opposed to unusable: the lock would block (Unix) or the file is shared or locked (Windows)
    private static bool IsHeldElsewhere(IOException e) => (e.HResult & 0xFFFF) is EWouldBlock or SharingViolation or LockViolation;

    private const int EWouldBlock = 11, SharingViolation = 32, LockViolation = 33;

    public void Dispose()
    {
        _file?.Dispose();
        _file = null;
    }
}
