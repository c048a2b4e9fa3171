using Raylib_cs;
using Zorvik.Desktop.Hosting;

namespace Zorvik.Desktop.Rendering;

/// <summary>
/// Where a frame is drawn: straight into the window when the portrait frame fills it, else into a texture of
/// the frame's size, which is then set in the middle of the window between bars of the given colour.
/// </summary>
sealed class FrameTarget : IDisposable
{
    RenderTexture2D texture;
    bool intoTexture;
    PortraitFrame frame;

    /// <summary>Starts the frame's drawing; what is drawn until <see cref="End"/> lands in the portrait frame.</summary>
    public void Begin(PortraitFrame at, int windowWidth, int windowHeight)
    {
        frame = at;
        intoTexture = !at.FillsWindow(windowWidth, windowHeight);
        Raylib.BeginDrawing();
        if (!intoTexture) return;
        if (texture.Id == 0 || texture.Texture.Width != at.Width || texture.Texture.Height != at.Height)
        {
            Unload();
            texture = Raylib.LoadRenderTexture(at.Width, at.Height);
        }
        Raylib.BeginTextureMode(texture);
    }

    /// <summary>Puts the frame between its bars; the window's back buffer then holds the whole picture.</summary>
    public void End(Color bars)
    {
        if (!intoTexture) return;
        Raylib.EndTextureMode();
        Raylib.ClearBackground(bars);
        // Render textures are stored bottom row first.
        var source = new Rectangle(0, 0, frame.Width, -frame.Height);
        Raylib.DrawTextureRec(texture.Texture, source, new System.Numerics.Vector2(frame.X, frame.Y), Color.White);
        Rlgl.DrawRenderBatchActive();
    }

    public void Dispose() => Unload();

    void Unload()
    {
        if (texture.Id != 0) Raylib.UnloadRenderTexture(texture);
        texture = default;
    }
}
