using System.Numerics;
using Zorvik.Engine.Rendering;

namespace Zorvik.Game;

/// <summary>One look of the play field: the colours of plate, floor and rail, the floor's texture and its picture in the shop.</summary>
public sealed class ThemeClass
{
    public Color plateColor = Color.White;
    public Color floorColor = Color.White;
    public TextureData? floorTexture;
    public Vector2 floorTile = Vector2.One;
    public Color railBodyColor = Color.White;
    public Color railColor = Color.White;
    public Sprite? themePic;
}
