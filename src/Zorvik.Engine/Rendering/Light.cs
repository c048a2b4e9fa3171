using System.Numerics;
using Zorvik.Engine.Scene;

namespace Zorvik.Engine.Rendering;

/// <summary>The scene's sun: a directional light shining along its object's forward axis, plus the ambient light.</summary>
public sealed class Light : Component
{
    public Color Color { get; set; } = Color.White;
    public float Intensity { get; set; } = Lighting.Default.Intensity;

    /// <summary>Light that reaches every surface, also the ones facing away from the sun.</summary>
    public Color Ambient { get; set; } = Lighting.Default.Ambient;

    /// <summary>Height of the ground that soft contact shadows fall on; none draws no shadows.</summary>
    public float? ShadowGround { get; set; }

    public Lighting ToLighting() => new(Vector3.Normalize(Transform.Forward), Color, Intensity, Ambient, ShadowGround);

    protected override void OnEnable() => Runtime.Drawables.Lights.Add(this);
    protected override void OnDisable() => Runtime.Drawables.Lights.Remove(this);
}

/// <summary>
/// What the host lights a frame with: the sun's direction (towards the ground), colour and intensity,
/// ambient, and the height of the ground under shadow casters (none: no shadows).
/// </summary>
public readonly record struct Lighting(Vector3 Direction, Color Color, float Intensity, Color Ambient, float? ShadowGround = null)
{
    /// <summary>A soft sun from above, behind the viewer's left shoulder, used when a scene has no light.</summary>
    public static readonly Lighting Default = new(
        Vector3.Normalize(new Vector3(0.35f, -1f, -0.45f)), Color.White, 0.62f, new Color(0.42f, 0.43f, 0.48f));
}
