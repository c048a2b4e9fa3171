using System.Numerics;
using Raylib_cs;
using Zorvik.Desktop.Hosting;
using Zorvik.Desktop.Text;
using Zorvik.Engine;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.UI;
using Image = Zorvik.Engine.UI.Image;
using Rect = Zorvik.Engine.UI.Rect;

namespace Zorvik.Desktop.Rendering;

/// <summary>
/// Draws the interface's draw list over the 3D view, in the portrait frame of the window: panels, pictures
/// with fills, outlines and text. A plain panel over the whole frame, a modal panel's dimming, covers the
/// whole window.
/// </summary>
sealed class UiRenderer(GameFont font, GpuTextures textures, MeshPictureRenderer meshPictures)
{
    const int CornerSegments = 8;

    /// <summary>Mesh pictures rendered ahead in a frame, besides those it shows (a few milliseconds each): a panel built hidden has them ready when it opens.</summary>
    const int PicturesAhead = 1;
    readonly List<GlyphQuad> quads = [];
    readonly HashSet<string> missingKeys = [];

    /// <summary>Text sizes as this font draws them, for the layout of labels.</summary>
    public Vector2 Measure(string text, float size) => new(font.Measure(text, size), size);

    /// <summary>
    /// Renders the list's mesh pictures that are not drawn yet, then one that images hold for later. Call it
    /// before the frame's drawing starts: a picture's own render target would end the frame's.
    /// </summary>
    public void Prepare(UiDrawList list)
    {
        foreach (ref readonly var item in list.Items)
            if (item.Graphic is Image { Sprite: { } sprite }) PictureOf(sprite);
        meshPictures.RenderAhead(PicturesAhead);
    }

    /// <summary>Draws the list laid out for the frame, in a window of the given size.</summary>
    public void Draw(UiDrawList list, PortraitFrame frame, int windowWidth, int windowHeight)
    {
        PlaceOrigin(frame.X, frame.Y, windowWidth, windowHeight);
        var window = new Rect(-frame.X, -frame.Y, windowWidth, windowHeight);
        Draw(list, new Vector2(frame.Width, frame.Height), window, new Vector2(frame.X, frame.Y));
        PlaceOrigin(0, 0, windowWidth, windowHeight);
    }

    void Draw(UiDrawList list, Vector2 frame, Rect window, Vector2 origin)
    {
        Rect? clip = null;
        foreach (ref readonly var item in list.Items)
        {
            // A mesh picture not drawn yet is rendered off-screen here, outside any rotation or clip: the render
            // target resets the matrices, which would leave a rotation's matrix behind for later items.
            PictureTexture? picture = null;
            if (item.Graphic is Image { Sprite: { } sprite })
            {
                if (clip is not null) clip = Clip(null, origin);
                picture = PictureOf(sprite);
            }
            if (item.Clip != clip) clip = Clip(item.Clip, origin);
            if (CoversFrame(item, frame))
            {
                DrawPanel(window, 0, item.Color.ToRaylib());
                continue;
            }
            bool rotated = item.Rotation != 0;
            if (rotated) BeginRotation(item.Pivot, item.Rotation);
            if (item.Graphic is Image image) DrawImage(item, image, picture);
            else DrawText(list.RunsOf(item), item.Color.ToRaylib());
            if (rotated) EndRotation();
        }
        if (clip is not null) Clip(null, origin);
        if (list.FocusRing is { } ring) DrawFocusRing(ring, frame.Y);
    }

    /// <summary>A bright band just outside the focused button, with a dark edge so it shows on light and dark panels alike.</summary>
    static void DrawFocusRing(Rect button, float frameHeight)
    {
        float width = MathF.Max(3, frameHeight / 200);
        var outer = new Rect(button.X - 2 * width, button.Y - 2 * width, button.Width + 4 * width, button.Height + 4 * width);
        DrawOutline(outer, outer.Height / 4, width * 1.6f, new Raylib_cs.Color(30, 30, 60, 230));
        DrawOutline(outer, outer.Height / 4, width, new Raylib_cs.Color(255, 230, 60, 255));
    }

    /// <summary>Interface coordinates from here on count from this point of the window, which is the window's size.</summary>
    static void PlaceOrigin(int x, int y, int windowWidth, int windowHeight)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Ortho(-x, windowWidth - x, windowHeight - y, -y, 0, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
    }

    /// <summary>A plain panel, no picture, no turn, no clip, reaching over the whole frame: it stands for the whole screen.</summary>
    public static bool CoversFrame(in UiDrawItem item, Vector2 frame) =>
        item is { Graphic: Image { Sprite: null }, Radial: null, Rotation: 0, Clip: null }
        && item.Rect.X <= 0 && item.Rect.Y <= 0 && item.Rect.Max.X >= frame.X && item.Rect.Max.Y >= frame.Y;

    /// <summary>Draws what follows only inside the frame's rectangle, whose corner is at the origin in the window, or everywhere for null.</summary>
    static Rect? Clip(Rect? area, Vector2 origin)
    {
        Rlgl.DrawRenderBatchActive();
        if (area is { } r)
            Raylib.BeginScissorMode((int)MathF.Floor(r.X + origin.X), (int)MathF.Floor(r.Y + origin.Y), (int)MathF.Ceiling(r.Width), (int)MathF.Ceiling(r.Height));
        else Raylib.EndScissorMode();
        return area;
    }

    static void BeginRotation(Vector2 pivot, float degrees)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.Translatef(pivot.X, pivot.Y, 0);
        Rlgl.Rotatef(degrees, 0, 0, 1);
        Rlgl.Translatef(-pivot.X, -pivot.Y, 0);
    }

    static void EndRotation()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.PopMatrix();
    }

    static void DrawImage(in UiDrawItem item, Image image, PictureTexture? picture)
    {
        var tint = item.Color.ToRaylib();
        if (item.Radial is { } radial)
        {
            // A plain panel rounded into a circle fills as a pie of that circle, not of its box.
            bool round = picture is null && image.CornerRadius * item.Scale >= MathF.Min(item.Rect.Width, item.Rect.Height) / 2f - 0.5f;
            DrawSector(item.Rect, item.Uv, picture ?? new PictureTexture(GpuTextures.White, false), radial, round, tint);
        }
        else if (picture is { } p) DrawPicture(item.Rect, item.Uv, p, tint);
        else DrawPanel(item.Rect, image.CornerRadius * item.Scale, tint);
        if (image.OutlineWidth > 0 && image.OutlineColor.A > 0)
            DrawOutline(item.Rect, image.CornerRadius * item.Scale, image.OutlineWidth * item.Scale, (image.OutlineColor with { A = image.OutlineColor.A * item.Color.A }).ToRaylib());
    }

    PictureTexture? PictureOf(Sprite sprite)
    {
        if (sprite.Texture is { } data) return new PictureTexture(textures.Get(data), false);
        if (MeshPictures.MeshOf(sprite.TextureKey) is { } mesh) return meshPictures.Get(mesh, MeshPictures.ViewOf(sprite.TextureKey));
        if (missingKeys.Add(sprite.TextureKey!)) Log.Warning($"No picture for the sprite key '{sprite.TextureKey}'; drawing a plain panel.");
        return null;
    }

    static void DrawPanel(Rect rect, float radius, Raylib_cs.Color tint)
    {
        var r = ToRaylib(rect);
        if (radius <= 0.5f) Raylib.DrawRectangleRec(r, tint);
        else Raylib.DrawRectangleRounded(r, Roundness(rect, radius), CornerSegments, tint);
    }

    static void DrawOutline(Rect rect, float radius, float width, Raylib_cs.Color tint)
    {
        var r = ToRaylib(rect);
        if (radius <= 0.5f) Raylib.DrawRectangleLinesEx(r, width, tint);
        else Raylib.DrawRectangleRoundedLinesEx(r, Roundness(rect, radius), CornerSegments, width, tint);
    }

    /// <summary>raylib's roundness: the corner radius as a share of half the shorter side.</summary>
    static float Roundness(Rect rect, float radius) => Math.Clamp(2f * radius / MathF.Max(1f, MathF.Min(rect.Width, rect.Height)), 0f, 1f);

    static void DrawPicture(Rect rect, Rect uv, PictureTexture picture, Raylib_cs.Color tint) =>
        Raylib.DrawTexturePro(picture.Texture, Source(uv, picture), ToRaylib(rect), Vector2.Zero, 0, tint);

    static Rectangle Source(Rect uv, PictureTexture picture)
    {
        float w = picture.Texture.Width, h = picture.Texture.Height;
        return picture.UpsideDown
            ? new Rectangle(uv.X * w, (1 - uv.Y) * h, uv.Width * w, -uv.Height * h)
            : new Rectangle(uv.X * w, uv.Y * h, uv.Width * w, uv.Height * h);
    }

    /// <summary>A pie about the rectangle's centre, reaching out to its edges, or to the ellipse inside it when round.</summary>
    static void DrawSector(Rect rect, Rect uv, PictureTexture picture, RadialFill fill, bool round, Raylib_cs.Color tint)
    {
        if (MathF.Abs(fill.SweepDegrees) < 0.01f) return;
        int steps = Math.Max(2, (int)MathF.Ceiling(MathF.Abs(fill.SweepDegrees) / 4f));
        var centre = rect.Center;
        Rlgl.SetTexture(picture.Texture.Id);
        Rlgl.Begin((int)DrawMode.Triangles);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        var previous = EdgePoint(rect, fill.StartDegrees, round);
        for (int i = 1; i <= steps; i++)
        {
            var next = EdgePoint(rect, fill.StartDegrees + fill.SweepDegrees * i / steps, round);
            // Keep the triangles counter-clockwise on screen whichever way the fill sweeps.
            var (a, b) = fill.SweepDegrees > 0 ? (next, previous) : (previous, next);
            Vertex(centre, rect, uv, picture);
            Vertex(a, rect, uv, picture);
            Vertex(b, rect, uv, picture);
            previous = next;
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    static Vector2 EdgePoint(Rect rect, float degrees, bool round)
    {
        float angle = degrees * MathF.PI / 180f;
        var direction = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        var half = rect.Size / 2f;
        if (round) return rect.Center + direction * half;
        float reach = MathF.Min(
            MathF.Abs(direction.X) < 1e-6f ? float.MaxValue : half.X / MathF.Abs(direction.X),
            MathF.Abs(direction.Y) < 1e-6f ? float.MaxValue : half.Y / MathF.Abs(direction.Y));
        return rect.Center + direction * reach;
    }

    static void Vertex(Vector2 point, Rect rect, Rect uv, PictureTexture picture)
    {
        var along = (point - rect.Position) / Vector2.Max(rect.Size, new Vector2(1e-6f));
        float u = uv.X + along.X * uv.Width;
        float v = uv.Y + along.Y * uv.Height;
        Rlgl.TexCoord2f(u, picture.UpsideDown ? 1 - v : v);
        Rlgl.Vertex2f(point.X, point.Y);
    }

    void DrawText(ReadOnlySpan<PlacedTextRun> runs, Raylib_cs.Color tint)
    {
        var atlas = font.Atlas;
        foreach (var run in runs)
        {
            quads.Clear();
            font.Layout(run.Text, run.FontSize, quads);
            foreach (var q in quads)
                Raylib.DrawTexturePro(atlas, q.Source, new Rectangle(run.Position + q.Position, q.Size), Vector2.Zero, 0, tint);
        }
    }

    static Rectangle ToRaylib(Rect r) => new(r.X, r.Y, r.Width, r.Height);
}
