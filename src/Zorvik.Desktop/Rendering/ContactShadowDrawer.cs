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

    /// <summary>The square on the ground a caster's disc fills, and how dark the disc is at its middle.</summary>
    public readonly record struct Footprint(Vector3 Centre, float Radius, byte Alpha)
    {
        public Bounds Bounds => new(Centre - new Vector3(Radius, 0, Radius), Centre + new Vector3(Radius, 0, Radius));
    }

    /// <summary>Where the caster's shadow lies on the ground; none for a caster that casts none or lies below the ground.</summary>
    public static Footprint? Of(MeshRenderer caster, float ground)
    {
        if (!caster.CastShadows) return null;
        var bounds = caster.WorldBounds;
        float height = bounds.Min.Y - ground;
        if (height < -0.05f) return null;
        float fade = Math.Clamp(1f - height / FadeHeight, 0.2f, 1f);
        float radius = 0.6f * MathF.Max(bounds.Size.X, bounds.Size.Z) * (1f + 0.12f * MathF.Max(0f, height));
        return new Footprint(new Vector3(bounds.Center.X, ground + Lift, bounds.Center.Z), radius, (byte)(255 * Darkness * fade));
    }

    /// <summary>The casters' shadows, blended over what is drawn; call with the depth mask off.</summary>
    public void Draw(List<MeshRenderer> casters, float ground)
    {
        Rlgl.SetTexture(disc.Texture.Id);
        Rlgl.Begin((int)DrawMode.Quads);
        foreach (var caster in casters)
            if (Of(caster, ground) is { } footprint) DrawOne(footprint);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    static void DrawOne(Footprint footprint)
    {
        var (centre, radius) = (footprint.Centre, footprint.Radius);
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.Color4ub(20, 28, 48, footprint.Alpha);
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
