/*
 * Holds the colours as shared constants that the layout code picks by role, so a change here
 * reaches each place that uses the name. Button colours come in pairs, a face and a lip that is
 * darker in all three channels, and the layouts pass both together.
 */
using Zorvik.Engine.Rendering;

namespace Zorvik.Game;

/// <summary>The interface's colours: bright faces on darker lips, white cards and navy text.</summary>
static class Palette
{
    public static readonly Color Text = Color.FromHex("#2B3A55");
    public static readonly Color SoftText = Color.FromHex("#6B7A99");
    public static readonly Color Card = Color.FromHex("#FFFFFF");
    /// <summary>
    /// Pill and TrackDark use this same navy and differ only in opacity (0.30, 0.55 and 0.45), so a
    /// change of hue belongs in all three.
    /// </summary>
    public static readonly Color CardShade = new(0.10f, 0.14f, 0.25f, 0.30f);
    public static readonly Color Inset = Color.FromHex("#EEF2F8");
    /// <summary>
    /// At 0.62 opacity, 38 percent of what lies behind still comes through.
    /// </summary>
    public static readonly Color Dim = new(0.05f, 0.07f, 0.14f, 0.62f);
    public static readonly Color Pill = new(0.10f, 0.14f, 0.25f, 0.55f);
    public static readonly Color Track = Color.FromHex("#DDE4EE");
    public static readonly Color TrackDark = new(0.10f, 0.14f, 0.25f, 0.45f);
    public static readonly Color Gold = Color.FromHex("#FFC83D");
    public static readonly Color GoldDark = Color.FromHex("#E09A12");
    public static readonly Color Gloss = new(1f, 1f, 1f, 0.2f);

    public static readonly Color Green = Color.FromHex("#34B857");
    public static readonly Color GreenLip = Color.FromHex("#23843D");
    public static readonly Color Blue = Color.FromHex("#3D7FF0");
    public static readonly Color BlueLip = Color.FromHex("#2A5BB5");
    public static readonly Color Orange = Color.FromHex("#F5951B");
    public static readonly Color OrangeLip = Color.FromHex("#BF6A08");
    public static readonly Color Red = Color.FromHex("#EF4B4B");
    public static readonly Color RedLip = Color.FromHex("#B12E36");
    public static readonly Color Purple = Color.FromHex("#8B5CF6");
    public static readonly Color PurpleLip = Color.FromHex("#6236C4");
    // The quiet answer: plainly a button, and darker than a disabled one, so it is not taken for one.
    public static readonly Color Slate = Color.FromHex("#5F6F8C");
    public static readonly Color SlateLip = Color.FromHex("#3E4A62");

    /// <summary>
    /// Even the disabled lip is lighter than the Slate face; keep that order if either pair
    /// changes.
    /// </summary>
    public static readonly Color DisabledFace = Color.FromHex("#AEB8C6");
    public static readonly Color DisabledLip = Color.FromHex("#8A96A8");
}
