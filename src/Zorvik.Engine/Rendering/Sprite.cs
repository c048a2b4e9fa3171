using System.Numerics;

namespace Zorvik.Engine.Rendering;

/// <summary>A 2D picture drawn by UI images: a name, a size in pixels and where the host gets its pixels.</summary>
/// <remarks>
/// A sprite either wraps a picture made in code (<see cref="Texture"/>, uploaded once by its id) or names a
/// picture the host provides (<see cref="TextureKey"/>, a content path or a key such as a model's icon).
/// Sprites are shared: many images may show the same one.
/// </remarks>
public sealed class Sprite
{
    /// <summary>A sprite showing a picture made in code, at the picture's size.</summary>
    public Sprite(string name, TextureData texture)
    {
        ArgumentNullException.ThrowIfNull(texture);
        Name = name;
        Texture = texture;
        Width = texture.Width;
        Height = texture.Height;
    }

    /// <summary>A sprite whose picture the host provides under the key.</summary>
    public Sprite(string name, string textureKey, int width, int height)
    {
        ArgumentException.ThrowIfNullOrEmpty(textureKey);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Name = name;
        TextureKey = textureKey;
        Width = width;
        Height = height;
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }
    public Vector2 Size => new(Width, Height);

    /// <summary>Width over height.</summary>
    public float Aspect => (float)Width / Height;

    /// <summary>The picture made in code; null when the host provides it by <see cref="TextureKey"/>.</summary>
    public TextureData? Texture { get; }

    /// <summary>What the host loads the picture by; null when <see cref="Texture"/> holds it.</summary>
    public string? TextureKey { get; }

    public override string ToString() => Name;
}
