using Zorvik.Engine.Scene;

namespace Zorvik.Engine.UI;

/// <summary>Fades, disables or makes see-through a whole UI subtree at once.</summary>
/// <remarks>Nested groups multiply their alphas; any group that forbids interaction or hits wins.</remarks>
public sealed class CanvasGroup : Component
{
    float alpha = 1f;

    /// <summary>Multiplies the alpha of every graphic below, 0 to 1.</summary>
    public float Alpha
    {
        get => alpha;
        set => alpha = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>When off, the buttons below are disabled.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When off, the graphics below take no pointer hits: the pointer goes through to what lies behind.</summary>
    public bool BlocksRaycasts { get; set; } = true;
}
