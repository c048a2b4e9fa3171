using System.Numerics;
using Zorvik.Engine.Rendering;

namespace Zorvik.Game;

/// <summary>The themes of the play field, in shop order; theme 0 is owned from the start.</summary>
public static class Themes
{
    /// <summary>Shop price of each theme, by index; the first one is free.</summary>
    /// <remarks>
    /// A player who keeps every level's money has about 2400 when level 8 starts, so the first theme to buy
    /// costs that; each later one costs a few levels more, a level being worth about 600 by then.
    /// </remarks>
    public static readonly int[] Prices = [0, 2400, 3000, 3600, 4200, 4800];

    /// <summary>A fresh list of every theme, with its floor texture and shop picture made here.</summary>
    public static List<ThemeClass> Build() =>
    [
        Theme("Classic", "#EEF3F8", "#E9BE8E", FloorTextures.Planks(), new(10f, 10f), "#4A6A8C", "#F6C945"),
        Theme("Candy", "#FFE6EF", "#FFA8CB", FloorTextures.Dots(), new(14f, 14f), "#B4569A", "#FFFFFF"),
        Theme("Ocean", "#DDF4F7", "#58BCDB", FloorTextures.Tiles(), new(12f, 12f), "#1E5C86", "#FFD166"),
        Theme("Garden", "#F0F5DA", "#7CC46A", FloorTextures.Lawn(), new(8f, 8f), "#6E503A", "#EFE6C8"),
        Theme("Night", "#DCD8F0", "#454A7A", FloorTextures.Checker(), new(10f, 10f), "#262945", "#7FE3D2"),
        Theme("Desert", "#FCEBD0", "#E39563", FloorTextures.Hexagons(), new(6f, 6f), "#8E4B30", "#F3D59D"),
    ];

    static ThemeClass Theme(string name, string plate, string floor, TextureData texture, Vector2 tile, string railBody, string rail)
    {
        var theme = new ThemeClass
        {
            plateColor = Color.FromHex(plate),
            floorColor = Color.FromHex(floor),
            floorTexture = texture,
            floorTile = tile,
            railBodyColor = Color.FromHex(railBody),
            railColor = Color.FromHex(rail),
        };
        theme.themePic = ThemePicture.Paint("theme " + name, theme);
        return theme;
    }
}
