using Zorvik.Engine.Scene;

namespace Zorvik.Game;

/// <summary>Shows or hides a scene object that the scene may have left unset.</summary>
static class PanelVisibility
{
    public static void Show(this GameObject? panel, bool visible) => panel?.SetActive(visible);
}
