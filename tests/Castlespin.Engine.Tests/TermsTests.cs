/*
 * Tests the table of translated texts, from reading its CSV rows to looking up, formatting and
 * switching languages. A test loads a small table under a made-up file name, picks a language and
 * reads texts back by key. The table and language are static state, so a new HeadlessHost starts
 * the test from the defaults. Bad input is checked for its message and for leaving the loaded
 * table alone.
 */
namespace Castlespin.EngineTests;

[Collection("Engine")]
public class TermsTests
{
    private const string Header = "key,ko,en\n";

    [Theory]
    [InlineData("T,가,a", "가", "a")]
    [InlineData("T,\"가, 나\",\"a, b\"", "가, 나", "a, b")]
    [InlineData("T,\"\"\"인용\"\"\",\"say \"\"hi\"\"\"", "\"인용\"", "say \"hi\"")]
    [InlineData("T,\"첫 줄\n둘째 줄\",\"one\r\ntwo\"", "첫 줄\n둘째 줄", "one\r\ntwo")]
    [InlineData("T,\"\",", "", "")]
    [InlineData("T,<color=#FF0000>{0}</color>,x\r\n", "<color=#FF0000>{0}</color>", "x")]
    public void Fields_follow_csv_quoting(string row, string ko, string en)
    {
        using var host = new HeadlessHost();
        Terms.Load(Header + row + "\nAfter,뒤,after\n", "terms.csv");

        Terms.CurrentLanguage = "ko";
        // The expected text follows the lookup order: Korean, then English, then the key. The row
        // with two empty fields therefore yields T in both languages.
        Assert.Equal(ko.Length > 0 ? ko : en.Length > 0 ? en : "T", Terms.Get("T"));
        Terms.CurrentLanguage = "en";
        Assert.Equal(en.Length > 0 ? en : "T", Terms.Get("T"));
        // Finding the row after the tested one shows that the parser ended the field and row in
        // the right place, even with line breaks inside quotes.
        Assert.Equal("after", Terms.Get("After"));
    }

    [Fact]
    public void Missing_texts_fall_back_to_english_then_to_the_term()
    {
        using var host = new HeadlessHost();
        Terms.Load(Header + "Both,둘,both\nEnglishOnly,,english\nKoreanOnly,한국어,\n", "terms.csv");

        Assert.Equal("Korean", Terms.CurrentLanguage);
        Assert.Equal(["둘", "english", "한국어", "Unknown"],
            new[] { "Both", "EnglishOnly", "KoreanOnly", "Unknown" }.Select(Terms.Get));
        // A text found through the English fallback doesn't count as missing.
        Assert.Equal(["Unknown"], Terms.MissingTerms);

        Terms.CurrentLanguage = "English";
        Assert.Equal("en", Terms.CurrentLanguageCode);
        // The fallback goes only towards English: with English chosen, a term that has just a
        // Korean text returns its own name, though Has still finds it.
        Assert.Equal(["both", "english", "KoreanOnly"], new[] { "Both", "EnglishOnly", "KoreanOnly" }.Select(Terms.Translate));
        Assert.True(Terms.Has("KoreanOnly"));
        Assert.False(Terms.Has("Unknown"));
    }

    [Fact]
    public void Language_is_set_by_name_or_code_and_changes_are_announced()
    {
        using var host = new HeadlessHost();
        Terms.Load("key,ko,en,ja\nHello,안녕,hello,こんにちは\n", "terms.csv");
        int changes = 0;
        Terms.LanguageChanged += () => changes++;

        // Case and the region suffix are ignored, so the next line names the language already set
        // and raises no second change.
        Terms.CurrentLanguage = "EN-us";
        Terms.CurrentLanguage = "english";
        Assert.Equal(1, changes);
        Terms.CurrentLanguage = "ja";
        Assert.Equal("こんにちは", Terms.Get("Hello"));
        Assert.Equal(2, changes);
        Assert.Throws<ArgumentException>(() => Terms.CurrentLanguage = "Klingon");
        Assert.False(Terms.TrySetLanguage(""));
        Assert.Equal("ja", Terms.CurrentLanguageCode);

        // a reset brings back the default language and drops handlers of objects that are gone
        using var next = new HeadlessHost();
        Assert.Equal("ko", Terms.CurrentLanguageCode);
        Terms.CurrentLanguage = "en";
        // The handler was dropped by the reset, so this change leaves the count at 2.
        Assert.Equal(2, changes);
    }

    [Fact]
    public void Format_fills_placeholders_and_survives_a_text_that_does_not_fit()
    {
        using var host = new HeadlessHost();
        using var log = new LogCapture();
        Terms.Load(Header + "Count,\"{0}/{1}\",\"{0}/{1}\"\nLevel,Lv.{0},Lv.{0}\n", "terms.csv");

        Assert.Equal("3/5", Terms.Format("Count", 3, 5));
        Assert.Equal("Lv.1.5", Terms.Format("Level", 1.5));
        // The text needs two arguments and gets one, so it comes back unfilled and one error
        // naming the term is logged.
        Assert.Equal("{0}/{1}", Terms.Format("Count", 3));
        Assert.Contains("Count", Assert.Single(log.At(Log.Level.Error)));
    }

    [Theory]
    [InlineData("key,ko,en\nA,가,a\nB,\"나,b\n", 3, "not closed")]
    [InlineData("key,ko,en\nA,\"여러\n줄\",a\nB,나\n", 4, "2 fields")]
    [InlineData("key,ko,en\r\nA,가,a\r\nB,나\"\"다,b\r\n", 3, "quote")]
    [InlineData("key,ko,en\nA,\"가\"x,a\n", 2, "closing quote")]
    [InlineData("key,ko,en\nA,가,a\n\nA,또,again\n", 4, "line 2")]
    [InlineData("key,ko,en\n,가,a\n", 2, "key is empty")]
    [InlineData("name,ko,en\nA,가,a\n", 1, "header")]
    public void A_malformed_row_names_the_file_and_line(string csv, int line, string detail)
    {
        using var host = new HeadlessHost();
        // A good table goes in first, so the last assertion can tell whether the failed load
        // replaced it.
        Terms.Load(Header + "Kept,유지,kept\n", "good.csv");

        var e = Assert.Throws<FormatException>(() => Terms.Load(csv, "terms.csv"));
        Assert.StartsWith($"terms.csv, line {line}:", e.Message);
        Assert.Contains(detail, e.Message);
        Assert.Equal("유지", Terms.Get("Kept")); // the table in use is untouched
    }
}
