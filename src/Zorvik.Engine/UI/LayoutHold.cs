namespace Zorvik.Engine.UI;

/// <summary>Keeps one interface layout for every raycast until it is disposed; see <see cref="UiSystem.HoldLayout"/>.</summary>
public readonly struct LayoutHold : IDisposable
{
    readonly UiSystem? ui;

    internal LayoutHold(UiSystem ui) => this.ui = ui;

    public void Dispose() => ui?.ReleaseLayout();
}
