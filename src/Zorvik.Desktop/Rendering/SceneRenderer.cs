using System.Numerics;
using Raylib_cs;
using Zorvik.Desktop.Text;
using Zorvik.Engine;
using Zorvik.Engine.Rendering;
using EngineMaterial = Zorvik.Engine.Rendering.Material;

namespace Zorvik.Desktop.Rendering;

/// <summary>
/// Draws the main camera's view of a runtime: opaque meshes near to far, their contact shadows, transparent
/// meshes far to near, then particles and 3D texts, which blend without hiding each other.
/// </summary>
sealed class SceneRenderer : IDisposable
{
    static readonly EngineMaterial Plain = new();
    readonly RenderList list = new();
    readonly GpuMeshes meshes = new();
    readonly GpuTextures textures = new();
    readonly LitShader shader = new();
    readonly SoftDisc disc = new();
    readonly ParticleDrawer particles;
    readonly ContactShadowDrawer shadows;
    readonly WorldTextDrawer texts;

    public SceneRenderer(FontSet fonts)
    {
        texts = new WorldTextDrawer(fonts.Bold);
        particles = new ParticleDrawer(disc);
        shadows = new ContactShadowDrawer(disc);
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
        shader.Begin(list.Lighting, view.Position);
        foreach (var renderer in list.Opaque) DrawMesh(renderer);
        shader.End();
        Rlgl.DisableDepthMask();
        if (list.Lighting.ShadowGround is { } ground) shadows.Draw(list.Opaque, ground);
        Rlgl.DrawRenderBatchActive();
        shader.Begin(list.Lighting, view.Position);
        foreach (var renderer in list.Transparent) DrawMesh(renderer);
        shader.End();
        particles.Draw(list.Particles, view);
        texts.Draw(list.Texts, camera);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Raylib.EndMode3D();
    }

    /// <summary>Draws one mesh with a material at a world matrix, between the shader's Begin and End.</summary>
    public void DrawMesh(MeshData mesh, EngineMaterial material, bool vertexColors, Matrix4x4 world)
    {
        var color = material.Transparent ? material.Color : material.Color with { A = 1f };
        uint texture = material.Texture is { } t ? textures.Get(t).Id : GpuTextures.White.Id;
        shader.Draw(meshes.Get(mesh), world, color, texture, material.Tiling, vertexColors);
    }

    public static Camera3D ToRaylib(Camera camera)
    {
        var t = camera.Transform;
        return new Camera3D(t.Position, t.Position + t.Forward, t.Up, camera.FieldOfView, CameraProjection.Perspective);
    }

    public void Dispose()
    {
        disc.Dispose();
        textures.Dispose();
        meshes.Dispose();
        shader.Dispose();
    }

    void DrawMesh(MeshRenderer renderer) =>
        DrawMesh(renderer.Mesh!, renderer.Material ?? Plain, renderer.UseVertexColors, renderer.Transform.LocalToWorld);
}
