using System.Numerics;
using Raylib_cs;
using Zorvik.Engine.Rendering;

namespace Zorvik.Desktop.Rendering;

/// <summary>
/// A soft dark disc on the ground under each shadow caster, wider and fainter the higher it floats: cheap
/// contact shadows that tie objects to the plate.
/// </summary>
sealed class ContactShadowDrawer(SoftDisc disc)
{
    const float Lift = 0.015f;
    const float Darkness = 0.42f;
    const float FadeHeight = 6f;

    public void Draw(List<MeshRenderer> casters, float ground)
    {
        Rlgl.SetTexture(disc.Texture.Id);
        Rlgl.Begin((int)DrawMode.Quads);
        foreach (var caster in casters)
            if (caster.CastShadows) DrawOne(caster.WorldBounds, ground);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    static void DrawOne(Bounds bounds, float ground)
    {
        float height = bounds.Min.Y - ground;
        if (height < -0.05f) return;
        float fade = Math.Clamp(1f - height / FadeHeight, 0.2f, 1f);
        float radius = 0.6f * MathF.Max(bounds.Size.X, bounds.Size.Z) * (1f + 0.12f * MathF.Max(0f, height));
        var centre = new Vector3(bounds.Center.X, ground + Lift, bounds.Center.Z);
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.Color4ub(20, 28, 48, (byte)(255 * Darkness * fade));
        // Counter-clockwise seen from above.
        Corner(centre, -radius, -radius, 0, 0);
        Corner(centre, -radius, radius, 0, 1);
        Corner(centre, radius, radius, 1, 1);
        Corner(centre, radius, -radius, 1, 0);
    }

    static void Corner(Vector3 centre, float dx, float dz, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(centre.X + dx, centre.Y, centre.Z + dz);
    }
}
