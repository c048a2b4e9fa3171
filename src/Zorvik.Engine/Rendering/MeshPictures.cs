using System.Collections.Concurrent;

namespace Zorvik.Engine.Rendering;

/// <summary>
/// Sprites that show a mesh itself (box labels, task rows, shop cards). The host renders each mesh once
/// from a fixed three-quarter view into a square picture of <see cref="Size"/> pixels.
/// </summary>
public static class MeshPictures
{
    public const int Size = 256;
    const string KeyPrefix = "mesh-picture:";
    static readonly ConcurrentDictionary<string, (MeshData Mesh, Sprite Sprite)> pictures = new();

    /// <summary>The one sprite of this mesh's picture.</summary>
    public static Sprite SpriteOf(MeshData mesh)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        var key = KeyPrefix + mesh.Id;
        return pictures.GetOrAdd(key, k => (mesh, new Sprite(k, k, Size, Size))).Sprite;
    }

    /// <summary>The mesh a sprite's texture key pictures, or null when the key is not a mesh picture.</summary>
    public static MeshData? MeshOf(string? textureKey) =>
        textureKey is not null && pictures.TryGetValue(textureKey, out var picture) ? picture.Mesh : null;
}
