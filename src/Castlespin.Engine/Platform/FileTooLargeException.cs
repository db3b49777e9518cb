namespace Castlespin.Engine.Platform;

/// <summary>A kept file is larger than a store reads (<see cref="AtomicFile.MaxDocumentBytes"/>); it was not read.</summary>
public sealed class FileTooLargeException(string path, long length)
    : IOException($"{path} is {length / (1024.0 * 1024):0.#} MB, more than the {AtomicFile.MaxDocumentBytes / (1024 * 1024)} MB a stored document may have; it was not read.")
{
    public string FilePath { get; } = path;
    public long Length { get; } = length;
}
