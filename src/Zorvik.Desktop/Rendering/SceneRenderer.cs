using System.Numerics;
using Raylib_cs;
using Zorvik.Desktop.Text;
using Zorvik.Engine;
using Zorvik.Engine.Rendering;
using EngineMaterial = Zorvik.Engine.Rendering.Material;

namespace Zorvik.Desktop.Rendering;

/// <summary>
/// Draws the main camera's view of a runtime: opaque meshes, then transparent ones far to near, then
/// particles and 3D texts, which blend without hiding each other.
/// </summary>
sealed class SceneRenderer : IDisposable
{
    static readonly EngineMaterial Plain = new();
    readonly RenderList list = new();
    readonly GpuMeshes meshes = new();
    readonly GpuTextures textures = new();
    readonly LitShader shader = new();
    readonly ParticleDrawer particles = new();
    readonly WorldTextDrawer texts;
    Raylib_cs.Material surface;

    public SceneRenderer(FontSet fonts)
    {
        texts = new WorldTextDrawer(fonts.Bold);
        surface = Raylib.LoadMaterialDefault();
        surface.Shader = shader.Shader;
    }

    public GpuTextures Textures => textures;
    public LitShader Shader => shader;

    /// <summary>Clears to the camera's background and draws its view; with no camera only clears.</summary>
    public void Draw(Runtime runtime, Camera? camera)
    {
        Raylib.ClearBackground((camera?.BackgroundColor ?? Zorvik.Engine.Rendering.Color.Black).ToRaylib());
        if (camera is null) return;
        list.Gather(runtime, camera);
        var view = ToRaylib(camera);
        Rlgl.SetClipPlanes(camera.NearClip, camera.FarClip);
        Raylib.BeginMode3D(view);
        shader.SetFrame(list.Lighting, view.Position);
        foreach (var renderer in list.Opaque) DrawMesh(renderer);
        Rlgl.DisableDepthMask();
        foreach (var renderer in list.Transparent) DrawMesh(renderer);
        particles.Draw(list.Particles, view);
        texts.Draw(list.Texts, camera);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Raylib.EndMode3D();
    }

    /// <summary>Draws one mesh with a material at a world matrix, inside a 3D mode the caller began.</summary>
    public unsafe void DrawMesh(MeshData mesh, EngineMaterial material, bool vertexColors, Matrix4x4 world)
    {
        var color = material.Transparent ? material.Color : material.Color with { A = 1f };
        surface.Maps[(int)MaterialMapIndex.Albedo].Color = color.ToRaylib();
        surface.Maps[(int)MaterialMapIndex.Albedo].Texture = material.Texture is { } t ? textures.Get(t) : GpuTextures.White;
        shader.SetSurface(material.Tiling, vertexColors);
        Raylib.DrawMesh(meshes.Get(mesh), surface, world.ToRaylib());
    }

    public static Camera3D ToRaylib(Camera camera)
    {
        var t = camera.Transform;
        return new Camera3D(t.Position, t.Position + t.Forward, t.Up, camera.FieldOfView, CameraProjection.Perspective);
    }

    public unsafe void Dispose()
    {
        particles.Dispose();
        textures.Dispose();
        meshes.Dispose();
        shader.Dispose();
        // The material holds the shader and raylib's white texture; both are freed elsewhere.
        Raylib.MemFree(surface.Maps);
    }

    void DrawMesh(MeshRenderer renderer) =>
        DrawMesh(renderer.Mesh!, renderer.Material ?? Plain, renderer.UseVertexColors, renderer.Transform.LocalToWorld);
}
