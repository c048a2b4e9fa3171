using System.Numerics;
using Raylib_cs;
using Zorvik.Engine.Rendering;

namespace Zorvik.Desktop.Rendering;

/// <summary>
/// Runs once, as the window opens, the drawing paths that a software rasterizer compiles on first use: a
/// texture's mipmaps, both ways of the surface shader, and the settled layer's: a scissored clear, a copy of
/// colour and depth between render targets and of colour to the window, and blended quads over a depth it
/// keeps, as shadows are drawn. All into small targets nobody sees, so the splash's frames and the game
/// scene's first frame do not stop to compile them (mipmaps alone take tens of milliseconds the first time,
/// the layer's first frame as much again).
/// </summary>
static class GlWarmUp
{
    const int size = 8;

    /// <summary>Not a power of two, as a window's sides are not: the rasterizer compiles other paths for those.</summary>
    const int layerSize = 6;

    public static void Run(LitShader shader)
    {
        var target = Raylib.LoadRenderTexture(size, size);
        var camera = new Camera3D(new Vector3(0, 0, 5), Vector3.Zero, Vector3.UnitY, 30f, CameraProjection.Perspective);
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(Raylib_cs.Color.Blank);
        Raylib.BeginMode3D(camera);
        DrawCube(shader, camera.Position);
        Raylib.EndMode3D();
        Raylib.EndTextureMode();
        var texture = target.Texture;
        Raylib.GenTextureMipmaps(ref texture);
        target.Texture = texture;
        Raylib.UnloadRenderTexture(target);
        if (FramebufferBlit.Available) RunLayer(camera);
    }

    /// <summary>The settled layer's frame in miniature: a patch cleared and drawn again, the layer copied, shadows over it, then to the window.</summary>
    static void RunLayer(Camera3D camera)
    {
        var layer = Raylib.LoadRenderTexture(layerSize, layerSize);
        var frame = Raylib.LoadRenderTexture(layerSize, layerSize);
        Raylib.BeginTextureMode(layer);
        Raylib.BeginMode3D(camera);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(0, 0, layerSize / 2, layerSize / 2);
        Raylib.ClearBackground(Raylib_cs.Color.Blank);
        DrawQuads();
        Rlgl.DisableScissorTest();
        Raylib.EndMode3D();
        Raylib.EndTextureMode();
        Raylib.BeginTextureMode(frame);
        FramebufferBlit.Copy(layer.Id, frame.Id, layerSize, layerSize, depth: true);
        Rlgl.EnableFramebuffer(frame.Id);
        Raylib.BeginMode3D(camera);
        DrawQuads();
        Raylib.EndMode3D();
        Raylib.EndTextureMode();
        FramebufferBlit.Copy(frame.Id, 0, layerSize, layerSize, depth: false);
        Rlgl.DisableFramebuffer();
        Raylib.UnloadRenderTexture(frame);
        Raylib.UnloadRenderTexture(layer);
    }

    /// <summary>Textured quads blended over what is drawn, testing depth without writing it.</summary>
    static void DrawQuads()
    {
        Rlgl.DisableDepthMask();
        Rlgl.SetTexture(GpuTextures.White.Id);
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.Color4ub(20, 28, 48, 100);
        Rlgl.TexCoord2f(0, 0);
        Rlgl.Vertex3f(-1, -1, 0);
        Rlgl.TexCoord2f(0, 1);
        Rlgl.Vertex3f(-1, 1, 0);
        Rlgl.TexCoord2f(1, 1);
        Rlgl.Vertex3f(1, 1, 0);
        Rlgl.TexCoord2f(1, 0);
        Rlgl.Vertex3f(1, -1, 0);
        Rlgl.End();
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
    }

    static void DrawCube(LitShader shader, Vector3 eye)
    {
        var cube = Raylib.GenMeshCube(1f, 1f, 1f);
        using var instances = new InstanceBuffer();
        instances.Reserve(1)[0] = Matrix4x4.Identity;
        instances.Upload(1);
        shader.Begin(Lighting.Default, eye);
        shader.Draw(cube, instances, 0, 1, Engine.Rendering.Color.White, GpuTextures.White.Id, Vector2.One, useVertexColors: false, vertexLit: false);
        shader.Draw(cube, instances, 0, 1, Engine.Rendering.Color.White, GpuTextures.White.Id, Vector2.One, useVertexColors: false, vertexLit: true);
        shader.End();
        Raylib.UnloadMesh(cube);
    }
}
