using System.Numerics;

namespace Zorvik.Engine.Rendering;

/// <summary>
/// The look of a surface: colour, texture with tiling, transparency. Renderers share a material, so a
/// theme that changes it recolours every object drawn with it.
/// </summary>
public sealed class Material
{
    public Material(Color color) => Color = color;

    public Material() : this(Color.White) { }

    public string Name { get; set; } = "";

    /// <summary>Multiplies the texture and the vertex colours; its alpha counts only when transparent.</summary>
    public Color Color { get; set; }

    /// <summary>Main texture; none draws the colour alone.</summary>
    public TextureData? Texture { get; set; }

    /// <summary>How often the texture repeats across the mesh's texture coordinates.</summary>
    public Vector2 Tiling { get; set; } = Vector2.One;

    /// <summary>Blended over what is behind, drawn after the opaque surfaces from far to near.</summary>
    public bool Transparent { get; set; }

    /// <summary>A separate material with the same values, for one object that changes on its own.</summary>
    public Material Clone() => (Material)MemberwiseClone();
}
