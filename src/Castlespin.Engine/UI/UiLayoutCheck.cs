using System.Globalization;
using System.Numerics;
using System.Text;

namespace Castlespin.Engine.UI;

/// <summary>
/// For tests: whether the layout as the frames left it (laid out where things changed) is the one a whole layout
/// of every canvas gives: every rectangle's place, matrices, clip, alpha and flags, and each canvas's graphics in order.
/// </summary>
public static class UiLayoutCheck
{
    /// <summary>
    /// Brings the layout up to date as the frame loop does, then lays every canvas out whole and returns the first
    /// difference between the two, or null when they are the same. The whole layout's results are kept.
    /// </summary>
    public static string? DifferenceFromWholeLayout()
    {
        UiLayout.EnsureCurrent();
        var before = Snapshot();
        UiLayout.Rebuild();
        var after = Snapshot();
        int n = Math.Min(before.Count, after.Count);
        for (int i = 0; i < n; i++)
            if (before[i] != after[i]) return $"as laid out:\n  {before[i]}\nlaid out whole:\n  {after[i]}";
        return before.Count == after.Count ? null : $"{before.Count} entries as laid out, {after.Count} laid out whole";
    }

    /// <summary>Partial layouts run so far (a test can see that a change did not lay a canvas out whole).</summary>
    public static long PartialLayouts => UiLayout.PartialCount;

    /// <summary>Layouts run so far, whole or partial.</summary>
    public static long Layouts => UiLayout.LayoutCount;

    private static List<string> Snapshot()
    {
        var lines = new List<string>();
        var sb = new StringBuilder();
        foreach (var c in UiLayout.Ordered)
        {
            sb.Clear().Append("canvas ").Append(c.SceneObject.Name).Append(" graphics:");
            foreach (var g in c.graphics) sb.Append(' ').Append(Path(g.Transform));
            lines.Add(sb.ToString());
            Add(c.Transform, c, lines, sb);
        }
        return lines;
    }

    private static void Add(Transform t, Canvas c, List<string> lines, StringBuilder sb)
    {
        var r = t.SceneObject.GetComponent<UiRect>();
        sb.Clear().Append(Path(t)).Append(" position ");
        V(sb, t.LocalPosition);
        if (r != null)
        {
            sb.Append(" rect ").Append(r.laidOut ? "laid out" : "not laid out").Append(" on ")
                .Append(r.canvas?.SceneObject.Name ?? "-").Append(" local ");
            R(sb, r.localRect);
            sb.Append(" to ");
            M(sb, r.toCanvas);
            sb.Append(" from ");
            M(sb, r.FromCanvas);
            sb.Append(" clip ").Append(r.hasClip);
            R(sb, r.clip);
            sb.Append(" alpha ");
            F(sb, r.alpha);
            sb.Append(" interactable ").Append(r.interactable).Append(" blocks ").Append(r.blocksRaycasts)
                .Append(" sensitive ").Append(r.layoutSensitive).Append(" anchors ");
            V(sb, r.AnchorMin);
            V(sb, r.AnchorMax);
            sb.Append(" pivot ");
            V(sb, r.Pivot);
            sb.Append(" at ");
            V(sb, r.AnchoredPosition);
            sb.Append(" size ");
            V(sb, r.SizeDelta);
            sb.Append(" seen ");
            V(sb, r.seenPosition);
            F(sb, r.seenRotation);
            V(sb, r.seenScale);
            sb.Append(" graphics ").Append(r.graphicCount).Append('/').Append(r.ownGraphicCount)
                .Append(" arranges ").Append(r.arranges).Append(" child clip ").Append(r.childHasClip);
            R(sb, r.childClip);
        }
        // below an inactive object nothing is read, and a whole layout forgets it
        else if (t.SceneObject.activeInHierarchy) sb.Append(" graphics ").Append(c.counts.TryGetValue(t, out int count) ? count : 0);
        lines.Add(sb.ToString());
        foreach (var k in t.children) Add(k, c, lines, sb);
    }

    private static string Path(Transform t)
    {
        var s = t.SceneObject.Name + "#" + t.GetSiblingIndex().ToString(CultureInfo.InvariantCulture);
        for (var p = t.Parent; p != null; p = p.Parent) s = p.SceneObject.Name + "/" + s;
        return s;
    }

    // floats as their bits: the two layouts must agree exactly, not nearly
    private static void F(StringBuilder sb, float v)
        => sb.Append(' ').Append(v.ToString("R", CultureInfo.InvariantCulture)).Append('[')
            .Append(BitConverter.SingleToInt32Bits(v).ToString("x8", CultureInfo.InvariantCulture)).Append(']');

    private static void V(StringBuilder sb, Vector2 v) { F(sb, v.X); F(sb, v.Y); }
    private static void V(StringBuilder sb, Vector3 v) { F(sb, v.X); F(sb, v.Y); F(sb, v.Z); }
    private static void R(StringBuilder sb, Rect r) { F(sb, r.X); F(sb, r.Y); F(sb, r.Width); F(sb, r.Height); }

    private static void M(StringBuilder sb, Matrix3x2 m)
    {
        F(sb, m.M11); F(sb, m.M12); F(sb, m.M21); F(sb, m.M22); F(sb, m.M31); F(sb, m.M32);
    }
}
