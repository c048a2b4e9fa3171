using System.Numerics;
using Raylib_cs;
using Zorvik.Engine.Rendering;
using EngineMaterial = Zorvik.Engine.Rendering.Material;

namespace Zorvik.Desktop.Rendering;

/// <summary>
/// Renders a mesh off-screen into a square picture with a clear background, turned by its picture's view and
/// seen from the front right and a little above, filling the frame. Each mesh is rendered once and kept:
/// ahead, when an image is given its picture, or in the frame that first shows it.
/// </summary>
sealed class MeshPictureRenderer(SceneRenderer scene) : IDisposable
{
    const float FieldOfView = 30f;
    static readonly Vector3 ViewDirection = Vector3.Normalize(new Vector3(0.55f, 0.5f, 1f));
    static readonly EngineMaterial Plain = new();
    readonly Dictionary<int, RenderTexture2D> pictures = [];

    /// <summary>Call outside any 3D or texture mode.</summary>
    public PictureTexture Get(MeshData mesh, Quaternion view)
    {
        if (!pictures.TryGetValue(mesh.Id, out var target))
        {
            target = Render(mesh, view);
            pictures.Add(mesh.Id, target);
        }
        return new PictureTexture(target.Texture, UpsideDown: true);
    }

    /// <summary>Renders up to <paramref name="most"/> of the wanted pictures not rendered yet (<see cref="MeshPictures.Want"/>). Call it outside any 3D or texture mode.</summary>
    public void RenderAhead(int most)
    {
        for (int rendered = 0; rendered < most && MeshPictures.TryTakeWanted(out var mesh, out var view);)
            if (!pictures.ContainsKey(mesh.Id))
            {
                pictures.Add(mesh.Id, Render(mesh, view));
                rendered++;
            }
    }

    public void Dispose()
    {
        foreach (var target in pictures.Values) Raylib.UnloadRenderTexture(target);
        pictures.Clear();
    }

    RenderTexture2D Render(MeshData mesh, Quaternion view)
    {
        var target = Raylib.LoadRenderTexture(MeshPictures.Size, MeshPictures.Size);
        var centre = mesh.Bounds.Center;
        float radius = MathF.Max(1e-3f, mesh.Bounds.Size.Length() / 2f);
        float distance = radius / MathF.Sin(FieldOfView * MathF.PI / 360f);
        var camera = new Camera3D(centre + ViewDirection * distance, centre, Vector3.UnitY, FieldOfView, CameraProjection.Perspective);
        // Turned about its own centre, so it still fills the frame and the light falls as on every other picture.
        var turn = Matrix4x4.CreateTranslation(-centre) * Matrix4x4.CreateFromQuaternion(view) * Matrix4x4.CreateTranslation(centre);

        Rlgl.DrawRenderBatchActive();
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(Raylib_cs.Color.Blank);
        Rlgl.SetClipPlanes(distance * 0.05f, distance + radius * 2f);
        Raylib.BeginMode3D(camera);
        scene.Shader.Begin(Lighting.Default, camera.Position);
        scene.DrawMesh(mesh, Plain, vertexColors: true, turn);
        scene.Shader.End();
        Raylib.EndMode3D();
        Raylib.EndTextureMode();

        var texture = target.Texture;
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        target.Texture = texture;
        return target;
    }
}
