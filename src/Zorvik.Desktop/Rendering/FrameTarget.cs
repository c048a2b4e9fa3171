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

    /// <summary>The framebuffer the frame is drawn into: the texture's, or 0 for the window's.</summary>
    public uint Framebuffer => intoTexture ? texture.Id : 0;

    /// <summary>Pixels of the framebuffer the frame is drawn into.</summary>
    public int Width => intoTexture ? frame.Width : Raylib.GetRenderWidth();

    public int Height => intoTexture ? frame.Height : Raylib.GetRenderHeight();

    /// <summary>Draws into the frame again after another render target was used in between.</summary>
    public void Resume()
    {
        if (intoTexture) Raylib.BeginTextureMode(texture);
        else Rlgl.DisableFramebuffer();
    }

    /// <summary>Puts the frame between its bars; the window's back buffer then holds the whole picture.</summary>
    public void End(Color bars)
    {
        if (!intoTexture) return;
        Raylib.EndTextureMode();
        Raylib.ClearBackground(bars);
        // Render textures are stored bottom row first. Copied without blending: the texture's alpha is what
        // translucent parts of the interface left there, not a wish to show the bars through them.
        var source = new Rectangle(0, 0, frame.Width, -frame.Height);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        Raylib.DrawTextureRec(texture.Texture, source, new System.Numerics.Vector2(frame.X, frame.Y), Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    public void Dispose() => Unload();

    void Unload()
    {
        if (texture.Id != 0) Raylib.UnloadRenderTexture(texture);
        texture = default;
    }
}
