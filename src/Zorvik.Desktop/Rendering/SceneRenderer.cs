using System.Numerics;
using Raylib_cs;
using Zorvik.Desktop.Text;
using Zorvik.Engine;
using Zorvik.Engine.Rendering;
using EngineMaterial = Zorvik.Engine.Rendering.Material;

namespace Zorvik.Desktop.Rendering;

/// <summary>
/// Draws the main camera's view of a runtime: opaque meshes instanced, a draw for each mesh and surface in
/// the order of its nearest renderer, their contact shadows, transparent meshes far to near, then particles
/// and 3D texts, which blend without hiding each other.
/// </summary>
sealed class SceneRenderer : IDisposable
{
    readonly RenderList list = new();
    readonly MeshBatches batches = new();
    readonly InstanceBuffer instances = new();
    readonly InstanceBuffer single = new();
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
        batches.Build(list.Opaque, list.Transparent, instances);
        instances.Upload(batches.InstanceCount);
        var view = ToRaylib(camera);
        Rlgl.SetClipPlanes(camera.NearClip, camera.FarClip);
        Raylib.BeginMode3D(view);
        shader.Begin(list.Lighting, view.Position);
        var opaque = batches.Opaque;
        Draw(opaque[..batches.OpaqueFirstHalf]);
        // A software rasterizer draws the first half on its threads while the second half is given.
        GlFlush.Now();
        Draw(opaque[batches.OpaqueFirstHalf..]);
        shader.End();
        Rlgl.DisableDepthMask();
        if (list.Lighting.ShadowGround is { } ground) shadows.Draw(list.Opaque, ground);
        Rlgl.DrawRenderBatchActive();
        shader.Begin(list.Lighting, view.Position);
        Draw(batches.Transparent);
        shader.End();
        particles.Draw(list.Particles, view);
        texts.Draw(list.Texts, camera);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Raylib.EndMode3D();
    }

    /// <summary>Draws one mesh with a material at a world matrix, between the shader's Begin and End, lit for every pixel as a picture wants.</summary>
    public void DrawMesh(MeshData mesh, EngineMaterial material, bool vertexColors, Matrix4x4 world)
    {
        single.Reserve(1)[0] = world;
        single.Upload(1);
        Draw(MeshBatches.SurfaceOf(mesh, material, vertexColors), single, 0, 1, vertexLit: false);
    }

    public static Camera3D ToRaylib(Camera camera)
    {
        var t = camera.Transform;
        return new Camera3D(t.Position, t.Position + t.Forward, t.Up, camera.FieldOfView, CameraProjection.Perspective);
    }

    public void Dispose()
    {
        disc.Dispose();
        instances.Dispose();
        single.Dispose();
        textures.Dispose();
        meshes.Dispose();
        shader.Dispose();
    }

    void Draw(ReadOnlySpan<MeshBatches.Batch> draws)
    {
        foreach (var draw in draws) Draw(draw.Surface, instances, draw.First, draw.Count, LitShader.LitPerVertex(draw.Surface.Mesh));
    }

    void Draw(MeshBatches.Surface surface, InstanceBuffer buffer, int first, int count, bool vertexLit)
    {
        uint texture = surface.Texture is { } t ? textures.Get(t).Id : GpuTextures.White.Id;
        shader.Draw(meshes.Get(surface.Mesh), buffer, first, count, surface.Color, texture, surface.Tiling, surface.VertexColors, vertexLit);
    }
}
