/*
 * Tests loading text files embedded in this test assembly by a path-like name. The cases cover
 * either slash, an optional extension, two files that differ only in extension, and names that
 * match nothing.
 */
namespace Castlespin.EngineTests;

public class TextResourcesTests
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so the assembly is registered before any
    /// lookup.
    /// </summary>
    public TextResourcesTests() => TextResources.AddAssembly(typeof(TextResourcesTests).Assembly);

    [Theory]
    [InlineData("ExcelData/RuneData")]
    [InlineData("ExcelData/RuneData.tsv")]
    [InlineData("ExcelData\\RuneData")]
    public void Packaged_text_is_found_by_path_with_or_without_extension(string path)
    {
        Assert.True(TextResources.Exists(path));
        Assert.Equal("Key\tValue\nA\t1\n", TextResources.Load(path)); // byte-order mark dropped
    }

    [Fact]
    public void The_exact_name_wins_and_an_unclear_one_is_an_error()
    {
        Assert.Equal("one", TextResources.Load("Twin/Note.txt"));
        Assert.Equal("two", TextResources.Load("Twin/Note.csv"));
        var e = Assert.Throws<InvalidOperationException>(() => TextResources.Load("Twin/Note"));
        Assert.Contains("Twin/Note", e.Message);
    }

    /// <summary>
    /// A shortened name or one without its folder must not match RuneData.
    /// </summary>
    [Theory]
    [InlineData("ExcelData/Missing")]
    [InlineData("ExcelData/RuneDat")]
    [InlineData("RuneData")]
    public void A_missing_path_throws_naming_it(string path)
    {
        var e = Assert.Throws<FileNotFoundException>(() => TextResources.Load(path));
        Assert.Contains($"\"{path}\"", e.Message);
        Assert.False(TextResources.TryLoad(path, out var text));
        // A failed try gives an empty string, not null.
        Assert.Equal("", text);
    }
}
