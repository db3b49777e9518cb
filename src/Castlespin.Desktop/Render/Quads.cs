using System.Numerics;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace Castlespin.Desktop.Render;

/// <summary>
/// Textured quads with free corners, straight into raylib's batch: consecutive quads of one texture cost one draw
/// call, which keeps thousands of sprites and particles cheap under software GL.
/// </summary>
public static class Quads
{
    private static uint _texture;
    private static bool _open;

    /// <summary>Draws a quad; corners in screen pixels in the order top-left, bottom-left, bottom-right, top-right.</summary>
    public static void Draw(Texture2D texture, Rectangle src, Vector2 tl, Vector2 bl, Vector2 br, Vector2 tr, Color c)
    {
        Begin(texture);
        float iw = 1f / texture.Width, ih = 1f / texture.Height;
        float u0 = src.X * iw, v0 = src.Y * ih, u1 = (src.X + src.Width) * iw, v1 = (src.Y + src.Height) * ih;
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.Normal3f(0, 0, 1);
        Rlgl.TexCoord2f(u0, v0); Rlgl.Vertex2f(tl.X, tl.Y);
        Rlgl.TexCoord2f(u0, v1); Rlgl.Vertex2f(bl.X, bl.Y);
        Rlgl.TexCoord2f(u1, v1); Rlgl.Vertex2f(br.X, br.Y);
        Rlgl.TexCoord2f(u1, v0); Rlgl.Vertex2f(tr.X, tr.Y);
    }

    private static void Begin(Texture2D texture)
    {
        if (!_open || _texture != texture.Id)
        {
            End();
            Rlgl.SetTexture(texture.Id);
            Rlgl.Begin((int)DrawMode.Quads);
            _texture = texture.Id;
            _open = true;
        }
        // raylib flushes a full batch itself; asking first keeps a quad from being split over two
        if (Rlgl.CheckRenderBatchLimit(4))
        {
            Rlgl.SetTexture(texture.Id);
            Rlgl.Begin((int)DrawMode.Quads);
        }
    }

    /// <summary>A quad with its own texture coordinates (in texels) at each corner, in drawing order.</summary>
    public static void Draw(Texture2D texture, Vector2 a, Vector2 ua, Vector2 b, Vector2 ub, Vector2 c, Vector2 uc, Vector2 d, Vector2 ud, Color col)
    {
        Begin(texture);
        float iw = 1f / texture.Width, ih = 1f / texture.Height;
        Rlgl.Color4ub(col.R, col.G, col.B, col.A);
        Rlgl.Normal3f(0, 0, 1);
        Rlgl.TexCoord2f(ua.X * iw, ua.Y * ih); Rlgl.Vertex2f(a.X, a.Y);
        Rlgl.TexCoord2f(ub.X * iw, ub.Y * ih); Rlgl.Vertex2f(b.X, b.Y);
        Rlgl.TexCoord2f(uc.X * iw, uc.Y * ih); Rlgl.Vertex2f(c.X, c.Y);
        Rlgl.TexCoord2f(ud.X * iw, ud.Y * ih); Rlgl.Vertex2f(d.X, d.Y);
    }

    /// <summary>An axis-aligned quad.</summary>
    public static void Draw(Texture2D texture, Rectangle src, Rectangle dst, Color c)
        => Draw(texture, src, new Vector2(dst.X, dst.Y), new Vector2(dst.X, dst.Y + dst.Height),
            new Vector2(dst.X + dst.Width, dst.Y + dst.Height), new Vector2(dst.X + dst.Width, dst.Y), c);

    /// <summary>Closes the open run of quads; call before any other raylib drawing.</summary>
    public static void End()
    {
        if (!_open) return;
        Rlgl.End();
        Rlgl.SetTexture(0);
        _open = false;
    }
}
