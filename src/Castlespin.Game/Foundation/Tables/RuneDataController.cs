/*
 * Turns the packaged rune table into one row of tier values per rune property. The public
 * constructor loads the grid through ExcelDataLoader and hands it to the internal one, which
 * checks the shape before it parses any cell. A wrong shape, name or number throws
 * InvalidDataException, so the table is published complete or not at all.
 */
using System.Globalization;

namespace Castlespin.Game;

/// <summary>Rune property values, read once from the packaged rune table.</summary>
public sealed class RuneDataController
{
    public const string PATH = "ExcelData/RuneData";

    public IReadOnlyDictionary<eRUNE_PROPERTY, RuneData> RuneDataTable { get; }

    public RuneDataController() : this(ExcelDataLoader.Instance.LoadTextData(PATH)) { }

    /// <summary>Rows in property order: name, an unread column, then the D to SS values.</summary>
    internal RuneDataController(string[,] grid)
    {
        int rows = grid.GetLength(0);
        // Rows are keyed by position, so a missing or extra line would leave properties without
        // values or create keys past the last one.
        if (rows != (int)eRUNE_PROPERTY.Max)
            throw new InvalidDataException($"{PATH}: {rows} rows, one per rune property ({(int)eRUNE_PROPERTY.Max}) expected.");
        // The loader drops the file's last column, so eight grid columns take at least nine header
        // fields. Further columns are ignored.
        if (grid.GetLength(1) < 8)
            throw new InvalidDataException($"{PATH}: {grid.GetLength(1)} columns, 8 expected.");

        var table = new Dictionary<eRUNE_PROPERTY, RuneData>();
        for (int n = 0; n < rows; n++)
        {
            // the row's position is its key; the name is kept as read
            table.Add((eRUNE_PROPERTY)n, new RuneData
            {
                Key = ParseProperty(grid[n, 0], n),
                D_Value = ParseValue(grid[n, 2], n),
                C_Value = ParseValue(grid[n, 3], n),
                B_Value = ParseValue(grid[n, 4], n),
                A_Value = ParseValue(grid[n, 5], n),
                S_Value = ParseValue(grid[n, 6], n),
                SS_Value = ParseValue(grid[n, 7], n),
            });
        }
        RuneDataTable = table;
    }

    private static eRUNE_PROPERTY ParseProperty(string name, int row)
    {
        // Enum.Parse also accepts numeric text such as "3", so the exact, case-sensitive name is
        // checked first. Max is a member too, but serves as the count.
        if (!Enum.GetNames<eRUNE_PROPERTY>().Contains(name) || name == nameof(eRUNE_PROPERTY.Max))
            throw new InvalidDataException($"{PATH}: row {row} names no rune property: \"{name}\".");
        return Enum.Parse<eRUNE_PROPERTY>(name);
    }

    private static double ParseValue(string text, int row)
    {
        // The invariant culture reads "1.5" alike on machines that use a decimal comma; a
        // thousands separator, as in "1,000", is rejected.
        if (!double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double v))
            throw new InvalidDataException($"{PATH}: row {row} has a tier value that is not a number: \"{text}\".");
        return v;
    }
}
