using Raylib_cs;
using Zorvik.Engine.Rendering;

namespace Zorvik.Desktop.Rendering;

/// <summary>Draws particles as soft round billboards turned to the camera.</summary>
sealed class ParticleDrawer(SoftDisc disc)
{
    public void Draw(List<ParticleSystem> systems, Camera3D camera)
    {
        foreach (var system in systems)
            foreach (ref readonly var p in system.Particles)
                Raylib.DrawBillboard(camera, disc.Texture, p.Position, p.Size, p.Color.ToRaylib());
    }
}
