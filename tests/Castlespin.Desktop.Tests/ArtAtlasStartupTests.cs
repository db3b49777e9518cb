using Castlespin.Desktop.Art;
using Castlespin.Desktop.Host;
using Raylib_cs;

namespace Castlespin.Desktop.Tests;

/// <summary>
/// The window labels and mip-maps the art atlas on a worker while it uploads the fonts. raylib measures text only in
/// a font whose texture is loaded, so labels drawn too early would be left out without any error.
/// </summary>
[Collection("Alone")]
public sealed class ArtAtlasStartupTests
{
    [WindowFact]
    public void The_atlas_finished_beside_the_fonts_equals_one_finished_after_them_labels_included()
    {
        using var host = new DesktopHost(HostOptions.Parse(["--size", "450x900"]));
        host.Open();
        var recipes = ArtCatalog.Build();
        using var after = new ArtAtlas(recipes, host.Text.LabelFont);
        using var unlabelled = new ArtAtlas(recipes, null);
        var got = Pixels(host.Art.Texture);
        Assert.True(got.AsSpan().SequenceEqual(Pixels(after.Texture)), "the window's atlas differs from one finished after the fonts");

        var plain = Pixels(unlabelled.Texture);
        int width = host.Art.Texture.Width;
        var labelled = recipes.Where(kv => !string.IsNullOrEmpty(kv.Value.Label) && kv.Value.Width >= 64).Select(kv => kv.Key).Order(StringComparer.Ordinal).Take(3).ToList();
        Assert.NotEmpty(labelled);
        foreach (var key in labelled)
        {
            var r = host.Art.Get(key).Source;
            int differing = 0;
            for (int y = (int)r.Y; y < (int)(r.Y + r.Height); y++)
                for (int x = (int)r.X; x < (int)(r.X + r.Width); x++)
                    if (got.AsSpan((y * width + x) * 4, 4).SequenceEqual(plain.AsSpan((y * width + x) * 4, 4)) == false) differing++;
            Assert.True(differing > 20, $"{key}: its label changed only {differing} pixels");
        }
    }

    private static unsafe byte[] Pixels(Texture2D texture)
    {
        var image = Raylib.LoadImageFromTexture(texture);
        try
        {
            Assert.Equal(PixelFormat.UncompressedR8G8B8A8, image.Format);
            return new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4).ToArray();
        }
        finally { Raylib.UnloadImage(image); }
    }
}
