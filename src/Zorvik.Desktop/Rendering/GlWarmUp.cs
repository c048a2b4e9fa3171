using System.Numerics;
using Raylib_cs;
using Zorvik.Engine.Rendering;

namespace Zorvik.Desktop.Rendering;

/// <summary>
/// Runs once, as the window opens, the drawing paths that a software rasterizer compiles on first use: a
/// texture's mipmaps and both ways of the surface shader, into a small texture nobody sees. So the splash's
/// first frame and the game scene's first frame do not stop to compile them (mipmaps alone take tens of
/// milliseconds the first time).
/// </summary>
static class GlWarmUp
{
    const int size = 8;

    public static void Run(LitShader shader)
    {
        var target = Raylib.LoadRenderTexture(size, size);
        var eye = new Vector3(0, 0, 5);
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(Raylib_cs.Color.Blank);
        Raylib.BeginMode3D(new Camera3D(eye, Vector3.Zero, Vector3.UnitY, 30f, CameraProjection.Perspective));
        DrawCube(shader, eye);
        Raylib.EndMode3D();
        Raylib.EndTextureMode();
        var texture = target.Texture;
        Raylib.GenTextureMipmaps(ref texture);
        target.Texture = texture;
        Raylib.UnloadRenderTexture(target);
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
