/*
 * Holds the colours that models in different groups draw on, each parsed once from its hex text
 * and read-only afterwards. Changing a value recolours the parts that name it, whichever model
 * they belong to.
 */
using Zorvik.Engine.Rendering;

namespace Zorvik.Game.Content.Models;

/// <summary>The saturated toy colours the models share, so the plate reads as one set.</summary>
static class Palette
{
    /// <summary>
    /// White and Black are softened, not pure. Some groups keep private copies of a shade, such as
    /// BlenderRed, equal to Red; those don't follow a change here.
    /// </summary>
    public static readonly Color White = Color.FromHex("#F7F4EE");
    public static readonly Color Black = Color.FromHex("#2B2B33");
    public static readonly Color Red = Color.FromHex("#E8383D");
    public static readonly Color Orange = Color.FromHex("#F58A1F");
    public static readonly Color Yellow = Color.FromHex("#FFD23F");
    public static readonly Color Green = Color.FromHex("#4CBF4A");
    public static readonly Color DarkGreen = Color.FromHex("#2E8B3E");
    public static readonly Color Blue = Color.FromHex("#2F7DE1");
    public static readonly Color SkyBlue = Color.FromHex("#5CC8F5");
    public static readonly Color Purple = Color.FromHex("#8E4FD6");
    public static readonly Color Pink = Color.FromHex("#FF7EB6");
    public static readonly Color Brown = Color.FromHex("#8A5A35");
    public static readonly Color DarkBrown = Color.FromHex("#5A3820");
    public static readonly Color Silver = Color.FromHex("#C9CED6");
    public static readonly Color Gold = Color.FromHex("#F2B619");
    public static readonly Color Grey = Color.FromHex("#7D8490");
}
