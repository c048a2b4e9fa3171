/*
 * Paints a square picture on the CPU by asking PixelAt for one colour per pixel centre. Each pixel
 * takes the first match of rail, plate and floor, so the order of those tests is the layering. The
 * theme's colours and floor texture must be set before Paint is called, as they are read at once.
 */
using Zorvik.Engine.Rendering;

namespace Zorvik.Game;

/// <summary>A theme's shop picture: its floor around a rounded plate, with the rail across the top.</summary>
static class ThemePicture
{
    const int Size = 128;
    const float PlateInset = 22f, PlateCorner = 16f, RailTop = 10f, RailHeight = 16f, RailStripe = 5f;

    public static Sprite Paint(string name, ThemeClass theme)
    {
        var pixels = new Color[Size * Size];
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
                pixels[y * Size + x] = PixelAt(theme, x + 0.5f, y + 0.5f);
        return new Sprite(name, new TextureData(Size, Size, pixels));
    }

    static Color PixelAt(ThemeClass theme, float x, float y)
    {
        if (y >= RailTop && y < RailTop + RailHeight)
            return y < RailTop + RailStripe ? theme.railColor : theme.railBodyColor;
        if (InsidePlate(x, y)) return theme.plateColor;
        return theme.floorColor * FloorAt(theme.floorTexture, x, y);
    }

    static bool InsidePlate(float x, float y)
    {
        float top = RailTop + RailHeight + 8f, bottom = Size - PlateInset / 2f;
        float left = PlateInset, right = Size - PlateInset;
        // Clamping to the plate shrunk by the corner radius gives the nearest corner centre; along
        // straight sides the offset stays within the radius. Point (24, 36) clamps to (38, 50):
        // 14² + 14² = 392 exceeds 256, so it is floor.
        float cx = Math.Clamp(x, left + PlateCorner, right - PlateCorner);
        float cy = Math.Clamp(y, top + PlateCorner, bottom - PlateCorner);
        float dx = x - cx, dy = y - cy;
        return x >= left && x < right && y >= top && y < bottom && dx * dx + dy * dy <= PlateCorner * PlateCorner;
    }

    /// <summary>The floor texture at two repeats across the picture, or plain white without one.</summary>
    static Color FloorAt(TextureData? texture, float x, float y)
    {
        if (texture is null) return Color.White;
        // The remainder wraps the second repeat: with a 128-wide texture, x = 64.5 gives 129, then
        // texel 1.
        int tx = (int)(x * 2f / Size * texture.Width) % texture.Width;
        int ty = (int)(y * 2f / Size * texture.Height) % texture.Height;
        return texture.Pixels[ty * texture.Width + tx].ToColor();
    }
}
