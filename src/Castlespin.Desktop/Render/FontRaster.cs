using System.Runtime.InteropServices;
using Raylib_cs;

namespace Castlespin.Desktop.Render;

/// <summary>
/// Builds several raylib fonts at once, as raylib's own loader does, but with everything up to the texture upload
/// (rasterising eleven thousand syllables, packing the atlas, its mip levels) on worker threads: the window's thread
/// only uploads. Start-up stays well under a second under software GL.
/// </summary>
internal static unsafe class FontRaster
{
    private const int Padding = 4;

    public readonly record struct Job(string Path, int Size, bool Mipmaps);

    /// <param name="loaded">Called on this thread as each font's texture is uploaded, in the jobs' order, so work
    /// waiting on the first font goes on beside the other uploads.</param>
    public static Font[] Load(IReadOnlyList<Job> jobs, int[] codepoints, Action<int, Font>? loaded = null)
    {
        var files = new Dictionary<string, (nint Data, int Length)>();
        nint cps = (nint)NativeMemory.Alloc((nuint)(codepoints.Length * sizeof(int)));
        var fonts = new Font[jobs.Count];
        var atlases = new Image[jobs.Count];
        try
        {
            foreach (var job in jobs)
            {
                if (files.ContainsKey(job.Path)) continue;
                var bytes = File.ReadAllBytes(job.Path);
                nint data = (nint)NativeMemory.Alloc((nuint)bytes.Length);
                bytes.CopyTo(new Span<byte>((void*)data, bytes.Length));
                files[job.Path] = (data, bytes.Length);
            }
            codepoints.CopyTo(new Span<int>((void*)cps, codepoints.Length));
            Parallel.For(0, jobs.Count, i =>
            {
                var job = jobs[i];
                var (data, length) = files[job.Path];
                var glyphs = Raylib.LoadFontData((byte*)data, length, job.Size, (int*)cps, codepoints.Length, FontType.Default);
                if (glyphs == null) return;
                Rectangle* recs = null;
                var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, job.Size, Padding, 0);
                // glyph images become pieces of the atlas, as raylib's loader leaves them (labels drawn into images use them)
                for (int g = 0; g < codepoints.Length; g++)
                {
                    Raylib.UnloadImage(glyphs[g].Image);
                    glyphs[g].Image = Raylib.ImageFromImage(atlas, recs[g]);
                }
                if (job.Mipmaps) Raylib.ImageMipmaps(&atlas);
                atlases[i] = atlas;
                fonts[i] = new Font { BaseSize = job.Size, GlyphCount = codepoints.Length, GlyphPadding = Padding, Glyphs = glyphs, Recs = recs };
            });
            for (int i = 0; i < jobs.Count; i++)
            {
                if (fonts[i].Glyphs == null) throw new IOException($"font could not be read: {jobs[i].Path}");
                fonts[i].Texture = Raylib.LoadTextureFromImage(atlases[i]);
                Raylib.UnloadImage(atlases[i]);
                atlases[i] = default;
                loaded?.Invoke(i, fonts[i]);
            }
            return fonts;
        }
        catch
        {
            for (int i = 0; i < fonts.Length; i++)
            {
                if (atlases[i].Data != null) Raylib.UnloadImage(atlases[i]);
                if (fonts[i].Glyphs != null) Raylib.UnloadFont(fonts[i]);
            }
            throw;
        }
        finally
        {
            foreach (var f in files.Values) NativeMemory.Free((void*)f.Data);
            NativeMemory.Free((void*)cps);
        }
    }
}
