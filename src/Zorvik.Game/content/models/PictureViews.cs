using System.Numerics;

using Zorvik.Game.Content.Models;

namespace Zorvik.Game;

/// <summary>
/// The side each model's picture shows. Seen as they lie on the plate, flat things (a pizza, a phone, a
/// book) show only their edge and long thin things run into the label's count; the first are shown from
/// above, the second across the picture's diagonal. Every other model is pictured as it stands.
/// </summary>
public static class PictureViews
{
    /// <summary>The top turned towards the viewer.</summary>
    static readonly Quaternion top = Turn.X(90f);

    /// <summary>Lying along the width, turned to run corner to corner.</summary>
    static readonly Quaternion diagonal = Turn.Z(40f);

    static readonly Quaternion topDiagonal = diagonal * top;

    static readonly Dictionary<Models, Quaternion> views = new()
    {
        [Models.Book_02] = top,
        [Models.GamePad_01] = top,
        [Models.Avocado_01] = top,
        [Models.Floppy_Disk_01] = top,
        [Models.Paint_Palette_01] = top,
        [Models.Pizza_01] = top,
        [Models.Jeweleries] = top,
        [Models.Mobile_01] = top,
        [Models.Mobile_02] = top,
        [Models.PingPong_01] = topDiagonal,
        [Models.PingPong_02] = topDiagonal,
        [Models.Soap_02] = top,
        [Models.Waffle_01] = top,
        [Models.Star_01] = top,
        [Models.Key] = topDiagonal,
        [Models.Magnifier_01] = topDiagonal,
        [Models.HotDog_01] = diagonal,
        [Models.Marker_01] = diagonal,
        [Models.Marker_02] = diagonal,
        [Models.Marker_03] = diagonal,
        [Models.Pencil_01] = diagonal,
        [Models.Pencil_02] = diagonal,
        [Models.Pencil_03] = diagonal,
        [Models.Icecream_02] = topDiagonal,
        // Turned a little to show an arm beside the seat: straight on, the seat and back read as one block.
        [Models.Sofa_Single_01] = Turn.Y(35f),
    };

    public static Quaternion Of(Models model) => views.GetValueOrDefault(model, Quaternion.Identity);
}
