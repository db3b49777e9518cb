using System.Buffers.Binary;

namespace Castlespin.Desktop.Render;

/// <summary>
/// A font collection file (.ttc) read as its first face: the face's table directory is copied to the start of the
/// file, where a plain font keeps it, so a loader of single fonts reads it. The tables stay where they are, since
/// their offsets count from the file's start in both forms.
/// </summary>
public static class FontCollection
{
    /// <summary>The bytes of the first face as a single font; null when the data is not a collection this can open.</summary>
    public static byte[]? FirstFace(byte[] data)
    {
        if (data.Length < 16 || data[0] != 't' || data[1] != 't' || data[2] != 'c' || data[3] != 'f') return null;
        uint count = BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(8));
        if (count == 0) return null;
        long face = BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(12));
        if (face + 12 > data.Length) return null;
        int tables = BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan((int)face + 4));
        long directory = 12 + 16L * tables;
        if (tables == 0 || face + directory > data.Length) return null;
        // the copy must not cover a table
        for (int i = 0; i < tables; i++)
        {
            long offset = BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan((int)(face + 12 + 16 * i + 8)));
            if (offset < directory || offset > data.Length) return null;
        }
        var single = (byte[])data.Clone();
        Array.Copy(data, face, single, 0, directory);
        return single;
    }
}
