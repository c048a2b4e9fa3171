/*
 * Draws each text mesh as textured quads through raylib's low-level vertex calls. Draw binds the
 * font atlas once for the whole list, DrawOne lays a string out in pixels and maps it onto two
 * world axes, and Corner emits one vertex. The glyph list is scratch space refilled for each text,
 * so nothing in it outlives a DrawOne call.
 */
using System.Numerics;
using Raylib_cs;
using Zorvik.Desktop.Text;
using Zorvik.Engine.Rendering;

namespace Zorvik.Desktop.Rendering;

/// <summary>Draws 3D texts as glyph quads in the world, centred on their object, turned to the camera when asked.</summary>
sealed class WorldTextDrawer(GameFont font)
{
    readonly List<GlyphQuad> quads = [];

    public void Draw(List<TextMesh> texts, Camera camera)
    {
        var atlas = font.Atlas;
        Rlgl.SetTexture(atlas.Id);
        foreach (var text in texts) DrawOne(text, camera, new Vector2(atlas.Width, atlas.Height));
        Rlgl.SetTexture(0);
    }

    void DrawOne(TextMesh text, Camera camera, Vector2 atlasSize)
    {
        var t = text.Transform;
        var (right, up) = text.FaceCamera ? (camera.Transform.Right, camera.Transform.Up) : (t.Right, t.Up);
        var scale = t.LossyScale;
        right *= scale.X;
        up *= scale.Y;
        quads.Clear();
        float lineHeight = font.BaseSize;
        float width = font.Layout(text.Text, lineHeight, quads);
        // World units per layout pixel: a Size of 2 with a 48-pixel line gives 1/24, so the line
        // stands 2 units tall before the object's scale.
        float unit = text.Size / lineHeight;
        // Text space: x to the right from the centre, y down from the middle of the line.
        var origin = t.Position - right * (width * 0.5f * unit) + up * (lineHeight * 0.5f * unit);
        var tint = text.Color.ToRaylib();
        // Makes room for four vertices a quad before Begin, so the batch need not be flushed
        // halfway through the text.
        Rlgl.CheckRenderBatchLimit(4 * quads.Count);
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        foreach (var q in quads)
        {
            var topLeft = origin + right * (q.Position.X * unit) - up * (q.Position.Y * unit);
            var across = right * (q.Size.X * unit);
            var down = -up * (q.Size.Y * unit);
            float u0 = q.Source.X / atlasSize.X, v0 = q.Source.Y / atlasSize.Y;
            float u1 = (q.Source.X + q.Source.Width) / atlasSize.X, v1 = (q.Source.Y + q.Source.Height) / atlasSize.Y;
            // Counter-clockwise seen from the front; the reverse order would be hidden by
            // back-face culling.
            Corner(topLeft, u0, v0);
            Corner(topLeft + down, u0, v1);
            Corner(topLeft + down + across, u1, v1);
            Corner(topLeft + across, u1, v0);
        }
        Rlgl.End();
    }

    static void Corner(Vector3 p, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }
}
