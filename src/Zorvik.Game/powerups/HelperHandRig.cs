using Zorvik.Engine.Rendering;
using Zorvik.Engine.Scene;

namespace Zorvik.Game;

/// <summary>
/// The helper hand's scene object: the tutorial hand's shape in a white cartoon glove with a red cuff, so the
/// player tells the hand that works from the hand that shows.
/// </summary>
public static class HelperHandRig
{
    static readonly Color Glove = Color.FromHex("#FFFFFF");
    static readonly Color Seam = Color.FromHex("#E4E7F0");
    static readonly Color Cuff = Color.FromHex("#FF4D5E");
    static readonly Color CuffBand = Color.FromHex("#FFD23F");

    static readonly Lazy<MeshData> mesh = new(static () => TutorialHand.Mesh(Glove, Seam, Cuff, CuffBand));

    /// <summary>The glove, for the offer button's picture.</summary>
    public static MeshData Mesh => mesh.Value;

    /// <summary>The hidden helper hand; give it to the power-up manager.</summary>
    public static HelperHand Build()
    {
        var rig = TutorialHand.Rig("Helper Hand", HelperHand.AppearAt, Mesh);
        var helper = rig.Root.AddComponent<HelperHand>();
        (helper.hand, helper.tap, helper.release) = (rig.Model, rig.Tap, rig.Release);
        return helper;
    }
}
