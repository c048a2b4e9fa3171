using System.Collections.Concurrent;
using System.Numerics;

namespace Zorvik.Engine.Rendering;

/// <summary>
/// Sprites that show a mesh itself (box labels, task rows, shop cards). The host renders each mesh once
/// from a fixed three-quarter view into a square picture of <see cref="Size"/> pixels, the mesh first
/// turned by the picture's own view, so that each shows the side that reads best. A picture an image is
/// given is wanted: the host renders wanted pictures ahead, one a frame, so a panel opening later finds
/// them ready.
/// </summary>
public static class MeshPictures
{
    public const int Size = 256;
    const string KeyPrefix = "mesh-picture:";
    static readonly ConcurrentDictionary<string, (MeshData Mesh, Sprite Sprite, Quaternion View)> pictures = new();
    static readonly ConcurrentDictionary<string, bool> everWanted = new();
    static readonly ConcurrentQueue<string> wanted = new();

    /// <summary>The one sprite of this mesh's picture; the first call for a mesh fixes its view.</summary>
    public static Sprite SpriteOf(MeshData mesh, Quaternion? view = null)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        var key = KeyPrefix + mesh.Id;
        return pictures.GetOrAdd(key, k => (mesh, new Sprite(k, k, Size, Size), view ?? Quaternion.Identity)).Sprite;
    }

    /// <summary>The mesh a sprite's texture key pictures, or null when the key is not a mesh picture.</summary>
    public static MeshData? MeshOf(string? textureKey) =>
        textureKey is not null && pictures.TryGetValue(textureKey, out var picture) ? picture.Mesh : null;

    /// <summary>Marks the sprite's picture as soon to be shown, once; a sprite that is no mesh picture is let be.</summary>
    public static void Want(Sprite sprite)
    {
        if (sprite.TextureKey is { } key && pictures.ContainsKey(key) && everWanted.TryAdd(key, true)) wanted.Enqueue(key);
    }

    /// <summary>The next picture wanted, in the order they were first wanted; false when none is left.</summary>
    public static bool TryTakeWanted(out MeshData mesh, out Quaternion view)
    {
        (mesh, view) = (null!, Quaternion.Identity);
        if (!wanted.TryDequeue(out var key)) return false;
        (mesh, _, view) = pictures[key];
        return true;
    }

    /// <summary>How the mesh is turned before it is seen; no turn when the key is not a mesh picture.</summary>
    public static Quaternion ViewOf(string? textureKey) =>
        textureKey is not null && pictures.TryGetValue(textureKey, out var picture) ? picture.View : Quaternion.Identity;
}
