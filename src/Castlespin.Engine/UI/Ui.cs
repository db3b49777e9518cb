using System.Numerics;

namespace Castlespin.Engine.UI;

/// <summary>Short ways to build interface objects in scene code and tests.</summary>
public static class Ui
{
    /// <summary>A root canvas with a scaler (1080 x 2160 reference, following the width).</summary>
    public static Canvas Canvas(string name = "Canvas", int sortingOrder = 0, float match = 0)
    {
        var o = new SceneObject(name);
        o.AddComponent<UiRect>();
        var c = o.AddComponent<Canvas>();
        c.SortingOrder = sortingOrder;
        o.AddComponent<CanvasScaler>().MatchWidthOrHeight = match;
        return c;
    }

    /// <summary>An empty rectangle under a parent, centred, of the given size.</summary>
    public static UiRect Rect(string name, Transform parent, Vector2 size, Vector2 position = default)
    {
        var o = new SceneObject(name, parent);
        var r = o.AddComponent<UiRect>();
        r.SizeDelta = size;
        r.AnchoredPosition = position;
        return r;
    }

    public static UiImage Image(string name, Transform parent, Vector2 size, Vector2 position = default, Color? color = null)
    {
        var r = Rect(name, parent, size, position);
        var img = r.SceneObject.AddComponent<UiImage>();
        img.Color = color ?? Color.White;
        return img;
    }

    public static UiText Text(string name, Transform parent, Vector2 size, string text, float fontSize = 40)
    {
        var r = Rect(name, parent, size);
        var t = r.SceneObject.AddComponent<UiText>();
        t.FontSize = fontSize;
        t.Text = text;
        return t;
    }

    public static UiButton Button(string name, Transform parent, Vector2 size, Vector2 position = default)
    {
        var img = Image(name, parent, size, position);
        return img.SceneObject.AddComponent<UiButton>();
    }
}
