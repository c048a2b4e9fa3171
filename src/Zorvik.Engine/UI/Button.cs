using Zorvik.Engine.Scene;

namespace Zorvik.Engine.UI;

/// <summary>
/// Clicks when the pointer goes down and comes up over it, while it is interactable. It is hit through the
/// raycast-target graphics on its object and below it (a label on a button clicks the button).
/// </summary>
/// <remarks>Handlers are not copied with templates: bind them on each copy.</remarks>
public sealed class Button : Component
{
    public bool Interactable { get; set; } = true;

    public ButtonColors Colors { get; set; } = ButtonColors.Default;

    public event Action? OnClick;

    /// <summary>The flag is on, the button runs and no canvas group above forbids interaction.</summary>
    public bool IsInteractable
    {
        get
        {
            if (!Interactable || !IsActiveAndEnabled) return false;
            for (var t = Transform; t is not null; t = t.Parent)
                if (t.GameObject.GetComponent<CanvasGroup>() is { IsActiveAndEnabled: true, Interactable: false }) return false;
            return true;
        }
    }

    public ButtonState State => IsInteractable ? Runtime.Ui.StateOf(this) : ButtonState.Disabled;

    /// <summary>Clicks it as the pointer would, if it is interactable: for keys that stand for a button.</summary>
    public void Click()
    {
        if (IsInteractable) RaiseClick();
    }

    /// <summary>Runs every handler; one that fails is logged and the others still run.</summary>
    internal void RaiseClick()
    {
        if (OnClick is not { } handlers) return;
        foreach (var handler in handlers.GetInvocationList())
        {
            try { ((Action)handler)(); }
            catch (Exception e) { Log.Error($"Click on '{GameObject.Name}' failed: {e}"); }
        }
    }
}
