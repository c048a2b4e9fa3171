/*
 * Checks how a mesh and its picture sprite lead to each other through the texture key. Giving such
 * a sprite to an Image puts its mesh and view on a wanted list. TryTakeWanted then hands the
 * entries out one at a time until none is left.
 */
using System.Numerics;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Scene;
using Zorvik.Engine.UI;

namespace Zorvik.Engine.Tests.Rendering;

public class MeshPicturesTests
{
    static MeshData Mesh() => MeshBuilder.Box(Vector3.One);

    [Fact]
    public void EachMeshHasOneSquareSpriteThatLeadsBackToIt()
    {
        var mesh = Mesh();
        var sprite = MeshPictures.SpriteOf(mesh);
        Assert.Same(sprite, MeshPictures.SpriteOf(mesh));
        Assert.Equal((MeshPictures.Size, MeshPictures.Size), (sprite.Width, sprite.Height));
        Assert.Same(mesh, MeshPictures.MeshOf(sprite.TextureKey));
        // The second box has the same shape but is another object, so keys go by the mesh
        // instance.
        Assert.NotEqual(sprite.TextureKey, MeshPictures.SpriteOf(Mesh()).TextureKey);
    }

    [Fact]
    public void APictureGivenToImagesIsWantedOnceWithItsViewAndAPlainSpriteIsNot()
    {
        var mesh = Mesh();
        var view = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.5f);
        var sprite = MeshPictures.SpriteOf(mesh, view);
        using var runtime = new Runtime();
        // The mesh sprite comes twice with a plain one between, yet one request is expected.
        foreach (var given in new[] { sprite, new Sprite("star", "icons/star.png", 16, 16), sprite })
            new GameObject("picture").AddComponent<Image>().Sprite = given;

        var taken = new List<(MeshData Mesh, Quaternion View)>();
        while (MeshPictures.TryTakeWanted(out var wantedMesh, out var wantedView)) taken.Add((wantedMesh, wantedView));
        // Filtered by mesh because the list is static and may hold requests from elsewhere.
        Assert.Equal([(mesh, view)], taken.Where(picture => picture.Mesh == mesh));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("icons/star.png")]
    [InlineData("mesh-picture:-1")]
    public void OtherKeysPictureNoMesh(string? key) => Assert.Null(MeshPictures.MeshOf(key));
}
