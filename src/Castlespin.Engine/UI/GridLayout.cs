/*
 * Places the children that Takes accepts in equal cells, row by row. Preferred reports the size
 * the grid wants and Arrange sets the positions; both get the column count from Columns, so that
 * wanted size and placement follow the same rule. Setters call Changed only when a value differs.
 */
using System.Numerics;

namespace Castlespin.Engine.UI;

/// <summary>Fills rows of equal cells from the top left, left to right.</summary>
public sealed class GridLayout : UiLayoutGroup
{
    private Vector2 _cell = new(100, 100);
    private Vector2 _spacing;
    private GridConstraint _constraint;
    private int _count = 2;

    public Vector2 CellSize { get => _cell; set { if (_cell != value) { _cell = value; Changed(); } } }
    public Vector2 Spacing { get => _spacing; set { if (_spacing != value) { _spacing = value; Changed(); } } }
    public GridConstraint Constraint { get => _constraint; set { if (_constraint != value) { _constraint = value; Changed(); } } }
    /// <summary>
    /// Kept at 1 or more because Columns divides by it.
    /// </summary>
    public int ConstraintCount { get => _count; set { value = Math.Max(1, value); if (_count != value) { _count = value; Changed(); } } }

    private static int Count(UiRect self)
    {
        int n = 0;
        var kids = self.Transform.Children;
        for (int i = 0; i < kids.Count; i++)
            if (Takes(kids[i], out _)) n++;
        return n;
    }

    private int Columns(int n, float width)
    {
        switch (_constraint)
        {
            case GridConstraint.FixedColumnCount: return _count;
            // Rounds up to the fewest columns that fit the children in _count rows: 7 children in
            // 3 rows need (7 + 2) / 3 = 3 columns.
            case GridConstraint.FixedRowCount: return Math.Max(1, (n + _count - 1) / _count);
            default:
                float inner = width - Padding.Horizontal;
                // A row has one gap fewer than cells, so one spacing is added before dividing: 320
                // wide with cells of 100 and gaps of 10 gives 330 / 110 = 3. The 0.001 absorbs
                // rounding.
                return Math.Max(1, (int)MathF.Floor((inner + _spacing.X + 0.001f) / (_cell.X + _spacing.X)));
        }
    }

    internal override float Preferred(UiRect self, int axis, float widthHint)
    {
        int n = Count(self);
        int cols = Columns(n, self.localRect.Width);
        if (axis == 0)
        {
            // A flexible grid asks for no more columns than it has children; a fixed column count
            // keeps its full width even when some stay empty.
            int c = _constraint == GridConstraint.Flexible ? Math.Min(cols, Math.Max(1, n)) : cols;
            return Padding.Horizontal + c * _cell.X + Math.Max(0, c - 1) * _spacing.X;
        }
        int rows = n == 0 ? 0 : (n + cols - 1) / cols;
        return Padding.Vertical + rows * _cell.Y + Math.Max(0, rows - 1) * _spacing.Y;
    }

    internal override void Arrange(UiRect self)
    {
        int n = Count(self);
        if (n == 0) return;
        var size = self.localRect.Size;
        int cols = Columns(n, size.X);
        int rows = (n + cols - 1) / cols;
        // A single short row is aligned by the cells it fills: 2 children in 4 columns are placed
        // as a block of 2.
        int usedCols = Math.Min(cols, n);
        float usedW = usedCols * _cell.X + (usedCols - 1) * _spacing.X;
        float usedH = rows * _cell.Y + (rows - 1) * _spacing.Y;
        float x0 = Padding.Left + (size.X - Padding.Horizontal - usedW) * AlignFraction(0);
        float y0 = Padding.Top + (size.Y - Padding.Vertical - usedH) * AlignFraction(1);
        int k = 0;
        var kids = self.Transform.Children;
        for (int i = 0; i < kids.Count; i++)
        {
            if (!Takes(kids[i], out var c)) continue;
            int col = k % cols, row = k / cols;
            Place(c, x0 + col * (_cell.X + _spacing.X), y0 + row * (_cell.Y + _spacing.Y), _cell.X, _cell.Y);
            k++;
        }
    }
}
