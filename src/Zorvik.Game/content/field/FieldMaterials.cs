using Zorvik.Engine.Rendering;

namespace Zorvik.Game;

/// <summary>The four materials the themes recolour, shared by every piece of the field drawn with them.</summary>
public sealed class FieldMaterials
{
    public Material Plate { get; } = new() { Name = "plate" };
    public Material Floor { get; } = new() { Name = "floor" };
    public Material RailBody { get; } = new() { Name = "rail body" };
    public Material Rail { get; } = new() { Name = "rail" };

    /// <summary>Hands the materials to the theme manager, which writes the themes into them.</summary>
    public void GiveTo(ThemeManager themes)
    {
        themes.plateMat = Plate;
        themes.floorMat = Floor;
        themes.railBodyMat = RailBody;
        themes.railMat = Rail;
    }
}
