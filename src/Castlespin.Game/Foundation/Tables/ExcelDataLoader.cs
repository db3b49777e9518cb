namespace Castlespin.Game;

/// <summary>Reads the packaged tab-separated tables. Holds no state.</summary>
public sealed class ExcelDataLoader : Singleton<ExcelDataLoader>
{
    /// <summary>
    /// The grid of a table: one row per line after the header, one column per header field but the last
    /// (the last column is a note that is never read; a carriage return before a line feed ends up there).
    /// </summary>
    public string[,] LoadTextData(string path) => ParseGrid(LoadText(path), path);

    /// <summary>The lines of a text with every "\t" (backslash, t) and "-" removed.</summary>
    public string[] LoadTextDataSingleColumn(string path)
    {
        var lines = LoadText(path).Split('\n');
        for (int i = 0; i < lines.Length; i++) lines[i] = lines[i].Replace("\\t", "").Replace("-", "");
        return lines;
    }

    internal static string[,] ParseGrid(string text, string path)
    {
        var lines = new List<string>(text.Split('\n'));
        // a final line feed would leave one empty line: the packaged files may end with one or not
        if (lines.Count > 1 && lines[^1].Length == 0) lines.RemoveAt(lines.Count - 1);

        int fields = lines[0].Split('\t').Length;
        int columns = fields - 1;
        var grid = new string[lines.Count - 1, Math.Max(columns, 0)];
        for (int row = 0; row < lines.Count - 1; row++)
        {
            var cells = lines[row + 1].Split('\t');
            if (cells.Length < columns)
                throw new InvalidDataException($"{path}: line {row + 2} has {cells.Length} fields, at least {columns} are needed.");
            for (int c = 0; c < columns; c++) grid[row, c] = cells[c];
        }
        return grid;
    }

    /// <summary>The packaged text at <paramref name="path"/> ("ExcelData/RuneData"), embedded in the game assembly.</summary>
    internal static string LoadText(string path)
    {
        TextResources.AddAssembly(typeof(ExcelDataLoader).Assembly);
        return TextResources.Load(path);
    }
}
