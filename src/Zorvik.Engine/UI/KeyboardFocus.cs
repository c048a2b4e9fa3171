using Zorvik.Engine.Input;

namespace Zorvik.Engine.UI;

/// <summary>
/// The keyboard's focus over the topmost focus scope: Tab, Shift+Tab and the arrows move it in reading order,
/// Enter or Space press the focused button. The ring shows from the first of these keys until the pointer is used.
/// </summary>
public sealed class KeyboardFocus
{
    readonly List<FocusTarget> order = [];
    FocusScope? scope;

    /// <summary>The button Enter would press, or null when no scope shows.</summary>
    public Button? Focused { get; private set; }

    /// <summary>The ring is drawn: a focus key was used since the pointer last was.</summary>
    public bool RingShown { get; private set; }

    /// <summary>Where the ring is drawn this frame in screen pixels, or null while it is hidden.</summary>
    public Rect? Ring
    {
        get
        {
            if (!RingShown) return null;
            foreach (var t in order)
                if (t.Button == Focused) return t.Bounds;
            return null;
        }
    }

    /// <summary>The scope the keys work in; null while no scope shows, which leaves the keys to the game.</summary>
    public FocusScope? Scope => scope;

    internal void HideRing() => RingShown = false;

    /// <summary>Follows the scope on top and this frame's keys.</summary>
    internal void Update(InputState input, FocusScope? top, List<FocusTarget> targets)
    {
        order.Clear();
        foreach (var t in targets)
            if (t.Scope == top && t.Button.IsInteractable) order.Add(t);
        ReadingOrder.Sort(order);
        if (top != scope || IndexOf(Focused) < 0) Focused = FirstFocus(top);
        scope = top;
        if (top is null) return;
        if (input.KeyDown(Key.Tab)) Move(input.ShiftHeld ? -1 : 1);
        if (input.KeyDown(Key.Right) || input.KeyDown(Key.Down)) Move(1);
        if (input.KeyDown(Key.Left) || input.KeyDown(Key.Up)) Move(-1);
        if (input.KeyDown(Key.Enter) || input.KeyDown(Key.Space))
        {
            RingShown = true;
            Focused?.Click();
        }
    }

    /// <summary>The first key only shows where the focus is; later ones move it, round the ends.</summary>
    void Move(int step)
    {
        if (!RingShown || order.Count == 0)
        {
            RingShown = true;
            return;
        }
        int at = IndexOf(Focused);
        Focused = order[((at < 0 ? 0 : at + step) % order.Count + order.Count) % order.Count].Button;
    }

    Button? FirstFocus(FocusScope? top)
    {
        if (top is null || order.Count == 0) return null;
        foreach (var wanted in top.FirstFocus)
            if (wanted is not null && IndexOf(wanted) >= 0) return wanted;
        return order[0].Button;
    }

    int IndexOf(Button? button)
    {
        for (int i = 0; i < order.Count; i++)
            if (order[i].Button == button) return i;
        return -1;
    }
}
