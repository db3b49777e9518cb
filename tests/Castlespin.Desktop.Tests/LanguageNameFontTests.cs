using System.Buffers.Binary;
using Castlespin.Desktop.Host;
using Castlespin.Desktop.Render;
using Castlespin.Game;

namespace Castlespin.Desktop.Tests;

/// <summary>The language choice shows each name in its own script: the system fonts CI installs carry their glyphs.</summary>
[Collection("Alone")]
public sealed class LanguageNameFontTests
{
    [Fact]
    public void A_collections_first_face_gets_its_directory_at_the_start_and_keeps_its_tables()
    {
        // "ttcf", version, two faces; face 0's directory at 20 with one table at 64, face 1's at 36
        var data = new byte[80];
        "ttcf"u8.CopyTo(data);
        BinaryPrimitives.WriteUInt32BigEndian(data.AsSpan(8), 2);
        BinaryPrimitives.WriteUInt32BigEndian(data.AsSpan(12), 20);
        BinaryPrimitives.WriteUInt32BigEndian(data.AsSpan(16), 36);
        BinaryPrimitives.WriteUInt32BigEndian(data.AsSpan(20), 0x00010000);
        BinaryPrimitives.WriteUInt16BigEndian(data.AsSpan(24), 1);
        "cmap"u8.CopyTo(data.AsSpan(32));
        BinaryPrimitives.WriteUInt32BigEndian(data.AsSpan(40), 64);
        BinaryPrimitives.WriteUInt32BigEndian(data.AsSpan(44), 16);
        data[64] = 0xAB;
        var face = FontCollection.FirstFace(data)!;
        Assert.Equal(data.AsSpan(20, 28).ToArray(), face.AsSpan(0, 28).ToArray());
        Assert.Equal(0xAB, face[64]);

        // a table under the copied directory, a plain font and a cut file are refused
        BinaryPrimitives.WriteUInt32BigEndian(data.AsSpan(40), 8);
        Assert.Null(FontCollection.FirstFace(data));
        Assert.Null(FontCollection.FirstFace(new byte[] { 0, 1, 0, 0, 0, 1 }));
        Assert.Null(FontCollection.FirstFace(data.AsSpan(0, 22).ToArray()));
    }

    [WindowFact]
    public void Every_letter_of_the_thirteen_language_names_has_a_font()
    {
        var missing = new List<string>();
        DesktopHost.EndWhen = () =>
        {
            using var fonts = new FallbackFonts();
            var letters = LobbyLanguages.All.SelectMany(l => l.Shown.EnumerateRunes()).Where(r => r.Value > 0x7F).Select(r => r.Value).Distinct().ToArray();
            fonts.Request(letters);
            fonts.Update(all: true);
            foreach (int cp in letters)
                if (!fonts.TryFind(cp, out _, out _)) missing.Add($"U+{cp:X4}");
            return true;
        };
        try
        {
            Assert.Equal(0, Launch.Run(HostOptions.Parse(["--scene", GameScenes.PopupShowcase, "--frames", "5"])));
        }
        finally { DesktopHost.EndWhen = null; }
        Assert.True(missing.Count == 0, "no font for " + string.Join(" ", missing));
    }
}
