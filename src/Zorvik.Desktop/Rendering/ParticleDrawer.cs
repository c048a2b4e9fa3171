using Raylib_cs;
using Zorvik.Engine.Rendering;

namespace Zorvik.Desktop.Rendering;

/// <summary>Draws particles as soft round billboards: a disc that fades towards its rim.</summary>
sealed class ParticleDrawer : IDisposable
{
    readonly Texture2D softDisc;

    public ParticleDrawer()
    {
        var image = Raylib.GenImageGradientRadial(64, 64, 0.35f, Raylib_cs.Color.White, Raylib_cs.Color.Blank);
        softDisc = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(softDisc, TextureFilter.Bilinear);
    }

    public void Draw(List<ParticleSystem> systems, Camera3D camera)
    {
        foreach (var system in systems)
            foreach (ref readonly var p in system.Particles)
                Raylib.DrawBillboard(camera, softDisc, p.Position, p.Size, p.Color.ToRaylib());
    }

    public void Dispose() => Raylib.UnloadTexture(softDisc);
}
