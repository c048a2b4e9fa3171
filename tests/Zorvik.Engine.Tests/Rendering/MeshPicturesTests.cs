/*
 * Checks that MeshPictures ties a mesh to one lasting sprite, and that the sprite's texture key
 * leads back to the same mesh instance.
 */
using System.Numerics;
using Zorvik.Engine.Rendering;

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
        Assert.NotEqual(sprite.TextureKey, MeshPictures.SpriteOf(Mesh()).TextureKey);
    }

    /// <summary>
    /// Null, empty, an ordinary path and a number that belongs to no mesh must give null, not an
    /// exception.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("icons/star.png")]
    [InlineData("mesh-picture:-1")]
    public void OtherKeysPictureNoMesh(string? key) => Assert.Null(MeshPictures.MeshOf(key));
}
