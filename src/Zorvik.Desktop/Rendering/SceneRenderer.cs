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
/// and 3D texts, which blend without hiding each other. Opaque meshes at rest are kept with their shadows in
/// a settled layer and only copied while they stay so. A frame is prepared before it is drawn, which tells
/// whether it would draw the picture the frame before drew.
/// </summary>
sealed class SceneRenderer : IDisposable
{
    readonly RenderList list = new();
    readonly MeshBatches batches = new();
    readonly InstanceBuffer instances = new();
    readonly MeshBatches[] patchBatches = [.. Enumerable.Range(0, LayerPlan.MostPatches).Select(static _ => new MeshBatches())];
    readonly InstanceBuffer[] patchInstances = [.. Enumerable.Range(0, LayerPlan.MostPatches).Select(static _ => new InstanceBuffer())];
    readonly SettledLayer settled = new();
    static readonly List<MeshRenderer> NoTransparent = [];
    readonly InstanceBuffer single = new();
    readonly GpuMeshes meshes = new();
    readonly GpuTextures textures = new();
    readonly LitShader shader = new();
    readonly SoftDisc disc = new();
    readonly ParticleDrawer particles;
    readonly ContactShadowDrawer shadows;
    readonly WorldTextDrawer texts;
    readonly SceneLook look = new();
    Camera? camera;
    Camera3D view;

    public SceneRenderer(FontSet fonts)
    {
        texts = new WorldTextDrawer(fonts.Bold);
        particles = new ParticleDrawer(disc);
        shadows = new ContactShadowDrawer(disc);
    }

    public GpuTextures Textures => textures;
    public LitShader Shader => shader;

    /// <summary>
    /// Gathers the camera's view of the runtime for the frame about to be drawn, and what of the settled layer
    /// it draws anew; with no camera the frame is only cleared.
    /// </summary>
    /// <param name="windowOverFrameHeight">
    /// How many times taller the window is than the frame the camera is fitted to: the view goes on past the
    /// frame to the window's edges (<see cref="WindowView"/>).
    /// </param>
    public void Prepare(Runtime runtime, Camera? camera, float windowOverFrameHeight = 1)
    {
        this.camera = camera;
        if (camera is null)
        {
            look.Forget();
            Unchanged = false;
            return;
        }
        list.Gather(runtime, camera);
        view = ToRaylib(camera, windowOverFrameHeight);
        int width = Raylib.GetRenderWidth(), height = Raylib.GetRenderHeight();
        settled.Fit(width, height);
        var frameView = new LayerPlan.View(view.Position, view.Target, view.Up, view.FovY, camera.NearClip, camera.FarClip, list.Lighting,
            camera.BackgroundColor, width, height);
        settled.Sort(list.Opaque, frameView);
        bool sameLook = look.Same(list, settled.Plan.InUse ? settled.Plan.Moving : list.Opaque, frameView);
        Unchanged = sameLook && settled.Plan.Patches.Count == 0;
    }

    /// <summary>Makes the settled layer for the window's size now, before the first frame needs it; call it outside any drawing.</summary>
    public void FitWindow() => settled.Fit(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());

    /// <summary>The frame prepared draws the picture the frame before it drew.</summary>
    public bool Unchanged { get; private set; }

    /// <summary>Clears to the camera's background and draws the prepared view into the window.</summary>
    public void Draw()
    {
        var background = (camera?.BackgroundColor ?? Zorvik.Engine.Rendering.Color.Black).ToRaylib();
        if (camera is null)
        {
            Raylib.ClearBackground(background);
            return;
        }
        if (!settled.Plan.InUse)
        {
            Raylib.ClearBackground(background);
            DrawView(view, camera, list.Opaque);
            return;
        }
        int width = settled.Frame.Texture.Width, height = settled.Frame.Texture.Height;
        if (settled.Plan.Patches.Count > 0) DrawLayer(view, camera, background);
        // The copy of the layer covers the whole frame, colour and depth: nothing to clear.
        Raylib.BeginTextureMode(settled.Frame);
        FramebufferBlit.Copy(settled.Layer.Id, settled.Frame.Id, width, height, depth: true);
        Rlgl.EnableFramebuffer(settled.Frame.Id);
        DrawView(view, camera, settled.Plan.Moving);
        Raylib.EndTextureMode();
        FramebufferBlit.Copy(settled.Frame.Id, 0, width, height, depth: false);
        Rlgl.DisableFramebuffer();
    }

    /// <summary>The settled layer's patches: each area cleared to the background where asked, then its meshes cut to it.</summary>
    void DrawLayer(Camera3D view, Camera camera, Raylib_cs.Color background)
    {
        var patches = settled.Plan.Patches;
        for (int i = 0; i < patches.Count; i++)
        {
            patchBatches[i].Build(patches[i].Meshes, NoTransparent, patchInstances[i]);
            patchInstances[i].Upload(patchBatches[i].InstanceCount);
        }
        Raylib.BeginTextureMode(settled.Layer);
        Rlgl.SetClipPlanes(camera.NearClip, camera.FarClip);
        Raylib.BeginMode3D(view);
        for (int i = 0; i < patches.Count; i++)
        {
            var area = patches[i].Area;
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableScissorTest();
            Rlgl.Scissor(area.X, area.Y, area.Width, area.Height);
            if (patches[i].Clears) Raylib.ClearBackground(background);
            DrawOpaque(patchBatches[i], patchInstances[i], view.Position);
            DrawShadows(patches[i].Meshes);
            Rlgl.DisableScissorTest();
        }
        Raylib.EndMode3D();
        Raylib.EndTextureMode();
    }

    /// <summary>The given opaque meshes, their contact shadows, then transparent meshes, particles and 3D texts.</summary>
    void DrawView(Camera3D view, Camera camera, List<MeshRenderer> opaque)
    {
        batches.Build(opaque, list.Transparent, instances);
        instances.Upload(batches.InstanceCount);
        Rlgl.SetClipPlanes(camera.NearClip, camera.FarClip);
        Raylib.BeginMode3D(view);
        DrawOpaque(batches, instances, view.Position);
        // The layer holds its own meshes' shadows.
        DrawShadows(opaque);
        Rlgl.DisableDepthMask();
        shader.Begin(list.Lighting, view.Position);
        Draw(batches.Transparent, instances);
        shader.End();
        particles.Draw(list.Particles, view);
        texts.Draw(list.Texts, camera);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Raylib.EndMode3D();
    }

    /// <summary>The casters' contact shadows over what is drawn, hidden where something stands in front of the ground.</summary>
    void DrawShadows(List<MeshRenderer> casters)
    {
        if (list.Lighting.ShadowGround is not { } ground) return;
        Rlgl.DisableDepthMask();
        shadows.Draw(casters, ground);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
    }

    void DrawOpaque(MeshBatches drawn, InstanceBuffer matrices, Vector3 eye)
    {
        shader.Begin(list.Lighting, eye);
        var opaque = drawn.Opaque;
        Draw(opaque[..drawn.OpaqueFirstHalf], matrices);
        // A software rasterizer draws the first half on its threads while the second half is given.
        GlFlush.Now();
        Draw(opaque[drawn.OpaqueFirstHalf..], matrices);
        shader.End();
    }

    /// <summary>Draws one mesh with a material at a world matrix, between the shader's Begin and End, lit for every pixel as a picture wants.</summary>
    public void DrawMesh(MeshData mesh, EngineMaterial material, bool vertexColors, Matrix4x4 world)
    {
        single.Reserve(1)[0] = world;
        single.Upload(1);
        Draw(MeshBatches.SurfaceOf(mesh, material, vertexColors), single, 0, 1, vertexLit: false);
    }

    public static Camera3D ToRaylib(Camera camera, float windowOverFrameHeight = 1)
    {
        var t = camera.Transform;
        float fieldOfView = WindowView.FieldOfView(camera.FieldOfView, windowOverFrameHeight);
        return new Camera3D(t.Position, t.Position + t.Forward, t.Up, fieldOfView, CameraProjection.Perspective);
    }

    public void Dispose()
    {
        disc.Dispose();
        settled.Dispose();
        instances.Dispose();
        foreach (var buffer in patchInstances) buffer.Dispose();
        single.Dispose();
        textures.Dispose();
        meshes.Dispose();
        shader.Dispose();
    }

    void Draw(ReadOnlySpan<MeshBatches.Batch> draws, InstanceBuffer matrices)
    {
        foreach (var draw in draws) Draw(draw.Surface, matrices, draw.First, draw.Count, LitShader.LitPerVertex(draw.Surface.Mesh));
    }

    void Draw(MeshBatches.Surface surface, InstanceBuffer buffer, int first, int count, bool vertexLit)
    {
        uint texture = surface.Texture is { } t ? textures.Get(t).Id : GpuTextures.White.Id;
        shader.Draw(meshes.Get(surface.Mesh), buffer, first, count, surface.Color, texture, surface.Tiling, surface.VertexColors, vertexLit);
    }
}
