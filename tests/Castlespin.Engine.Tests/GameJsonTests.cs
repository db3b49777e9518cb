/*
 * Checks the JSON rules of GameJson by passing one small Doc type through Serialize and
 * Deserialize. The tests cover how text and enums are written, how numbers are read in whole and
 * floating notation, and which input must fail with a JsonException whose Path points at the bad
 * member. The last test adds ReadDocumentFile, whose text goes on to Deserialize once the file's
 * size has been accepted.
 */
using System.Text.Json;

namespace Castlespin.EngineTests;

public class GameJsonTests
{
    public enum eKIND { None = -1, Gold, Gem }

    public class Doc
    {
        public string Name = "";
        public int I;
        public long L;
        public double D;
        public float F;
        public int? N;
        public eKIND Kind;
        public int Prop { get; set; }
    }

    [Fact]
    public void Fields_go_by_member_name_with_hangul_and_tags_unescaped_and_enums_as_numbers()
    {
        var json = GameJson.Serialize(new Doc { Name = "용사 <color=#FF0000>불꽃</color> & \"칼\"", I = 3, Kind = eKIND.Gem, Prop = 2 });

        // Hangul, angle brackets and the ampersand must appear as typed and a quote as
        // backslash-quote; the default encoder of System.Text.Json would turn all of them into
        // numeric escapes.
        Assert.Contains("\"Name\":\"용사 <color=#FF0000>불꽃</color> & \\\"칼\\\"\"", json);
        Assert.Contains("\"Kind\":1", json);
        Assert.Contains("\"Prop\":2", json);
        var back = GameJson.Deserialize<Doc>(json)!;
        Assert.Equal(("용사 <color=#FF0000>불꽃</color> & \"칼\"", 3, eKIND.Gem), (back.Name, back.I, back.Kind));
    }

    [Theory]
    [InlineData("{\"I\":3.0}", "I", 3d)]
    [InlineData("{\"I\":-2e3}", "I", -2000d)]
    [InlineData("{\"L\":1.0e10}", "L", 1e10)]
    [InlineData("{\"N\":4.0}", "N", 4d)]
    [InlineData("{\"D\":3}", "D", 3d)]
    [InlineData("{\"F\":2}", "F", 2d)]
    [InlineData("{\"Kind\":-1}", "Kind", -1d)]
    public void Numbers_are_read_whether_written_whole_or_floating(string json, string member, double expected)
    {
        var d = GameJson.Deserialize<Doc>(json)!;
        // Every arm widens to double so that one expected column serves all members; 1e10 is past
        // the int range, hence its row uses L.
        double actual = member switch
        {
            "I" => d.I,
            "L" => d.L,
            "N" => d.N!.Value,
            "D" => d.D,
            "F" => d.F,
            _ => (double)d.Kind,
        };
        Assert.Equal(expected, actual);
    }

    [Fact]
    public void Large_longs_stay_exact()
    {
        // 9007199254740993 is 2^53 + 1, which a double rounds to 9007199254740992, so reading
        // longs by way of double would fail here.
        Assert.Equal(9007199254740993L, GameJson.Deserialize<Doc>("{\"L\":9007199254740993}")!.L);
        Assert.Equal(long.MaxValue, GameJson.Deserialize<Doc>("{\"L\":9223372036854775807}")!.L);
    }

    [Theory]
    [InlineData("{\"I\":3.5}", "$.I")]
    [InlineData("{\"I\":3000000000}", "$.I")]
    [InlineData("{\"L\":9.3e18}", "$.L")]
    [InlineData("{\"I\":\"3\"}", "$.I")]
    [InlineData("{\"Name\":", "$.Name")]
    [InlineData("not json", "$")]
    [InlineData("", "$")]
    public void Malformed_input_throws_naming_the_type_and_place(string json, string path)
    {
        // The rows fail for different reasons: 3.5 has a fraction, 3000000000 exceeds int.MaxValue
        // (2147483647), 9.3e18 exceeds long.MaxValue, and a quoted 3 is not taken as a number.
        var e = Assert.Throws<JsonException>(() => GameJson.Deserialize<Doc>(json));
        Assert.StartsWith("Could not read Doc", e.Message);
        Assert.Equal(path, e.Path);
    }

    [Theory]
    [InlineData("{\"D\":1e309}", "$.D")]
    [InlineData("{\"D\":-1e309}", "$.D")]
    [InlineData("{\"F\":1e39}", "$.F")]          // finite as a double, infinite as a float
    [InlineData("{\"D\":NaN}", "$.D")]
    [InlineData("{\"D\":\"NaN\"}", "$.D")]
    [InlineData("{\"D\":\"Infinity\"}", "$.D")]
    public void Numbers_that_are_not_finite_are_malformed(string json, string path)
    {
        var e = Assert.Throws<JsonException>(() => GameJson.Deserialize<Doc>(json));
        Assert.Equal(path, e.Path);
        // the largest finite values still read and write back
        var max = GameJson.Deserialize<Doc>("{\"D\":1.7976931348623157E+308,\"F\":3.4028235E+38}")!;
        Assert.Equal((double.MaxValue, float.MaxValue), (max.D, max.F));
        Assert.Equal(max.D, GameJson.Deserialize<Doc>(GameJson.Serialize(max))!.D);
    }

    [Fact]
    public void Documents_above_sixteen_megabytes_are_refused_before_they_are_parsed()
    {
        const int limit = (int)GameJson.MaxDocumentBytes;
        // The wrapper around the fill takes 11 bytes, so Padded(limit, 'a', 1) is exactly limit
        // bytes long. With three-byte characters the division rounds down: 18,000,000 gives
        // 5,999,996 characters in 17,999,999 bytes.
        string Padded(int bytes, char fill, int bytesPerChar) =>
            "{\"Name\":\"" + new string(fill, (bytes - 11) / bytesPerChar) + "\"}";

        Assert.Equal(limit - 11, GameJson.Deserialize<Doc>(Padded(limit, 'a', 1))!.Name.Length);
        var tooLong = Assert.Throws<JsonException>(() => GameJson.Deserialize<Doc>(Padded(limit + 1, 'a', 1)));
        Assert.Contains("at most 16 MB", tooLong.Message);
        // the limit is in bytes: six million syllables are 18 MB
        Assert.Throws<JsonException>(() => GameJson.Deserialize<Doc>(Padded(18_000_000, '용', 3)));

        // a 200 MB file (sparse, so it costs no disk) is refused from its length alone
        var file = Path.Combine(Path.GetTempPath(), "castlespin-big-" + Guid.NewGuid().ToString("N") + ".json");
        try
        {
            using (var f = File.Create(file)) f.SetLength(200L * 1024 * 1024);
            var big = Assert.Throws<JsonException>(() => GameJson.ReadDocumentFile(file, "The save file big.json"));
            Assert.Equal("The save file big.json is 200.0 MB; a document may be at most 16 MB.", big.Message);

            // WriteAllText adds no byte order mark by default, so the text brings its own; a file
            // that starts with one must still be readable.
            File.WriteAllText(file, "\uFEFF{\"I\":3}");
            Assert.Equal(3, GameJson.Deserialize<Doc>(GameJson.ReadDocumentFile(file, "small"))!.I);
        }
        finally
        {
            File.Delete(file);
        }
    }
}
