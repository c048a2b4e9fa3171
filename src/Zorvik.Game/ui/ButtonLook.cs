using System.Numerics;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Scene;
using Zorvik.Engine.UI;

namespace Zorvik.Game;

/// <summary>
/// Makes a button look pressable: its face stands on a darker lip, brightens under the pointer and sinks onto
/// the lip, darkening towards it, while pressed; a button that cannot be pressed turns grey and its content fades.
/// </summary>
/// <remarks>Set the fields before the component wakes: it takes the face's place then as its resting place.</remarks>
public sealed class ButtonLook : Component
{
    public Button? button;
    public Image? face;
    public Image? lip;
    public CanvasGroup? content;
    public Color faceColor;
    public Color lipColor;

    /// <summary>How far the face goes down while pressed, in the canvas's units.</summary>
    public float sink;

    const float hoverLightening = 0.18f;
    const float pressDarkening = 0.3f;
    const float fadedContent = 0.7f;
    Vector2 restPosition;
    ButtonState? shown;

    protected override void Awake()
    {
        if (face is not null) restPosition = face.RectTransform.AnchoredPosition;
    }

    /// <summary>Runs after every click and pointer change of the frame, before the frame is drawn.</summary>
    protected override void LateUpdate()
    {
        if (button is null || face is null) return;
        var state = button.State;
        if (state == shown) return;
        shown = state;
        face.Color = state switch
        {
            ButtonState.Disabled => Palette.DisabledFace,
            ButtonState.Highlighted => Color.Lerp(faceColor, Color.White, hoverLightening),
            ButtonState.Pressed => Color.Lerp(faceColor, lipColor, pressDarkening),
            _ => faceColor,
        };
        lip?.Color = state == ButtonState.Disabled ? Palette.DisabledLip : lipColor;
        face.RectTransform.AnchoredPosition = restPosition - new Vector2(0, state == ButtonState.Pressed ? sink : 0);
        content?.Alpha = state == ButtonState.Disabled ? fadedContent : 1;
    }
}
