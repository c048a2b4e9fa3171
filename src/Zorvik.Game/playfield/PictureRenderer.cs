using Zorvik.Engine.Rendering;
using Zorvik.Engine.Scene;

namespace Zorvik.Game;

/// <summary>
/// Shows a model's picture in the scene (a box label, a done mark). A model's picture is a picture of its
/// mesh, so the label shows that mesh in small through the renderer on the same object; any other picture
/// shows nothing.
/// </summary>
public sealed class PictureRenderer : Component
{
    Sprite? sprite;

    public Sprite? Sprite
    {
        get => sprite;
        set
        {
            sprite = value;
            if (GetComponent<MeshRenderer>() is { } renderer) renderer.Mesh = MeshPictures.MeshOf(value?.TextureKey);
        }
    }
}
