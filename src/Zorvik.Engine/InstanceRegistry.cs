namespace Zorvik.Engine;

/// <summary>The values one running game keeps for itself: its single instances and other per-game state.</summary>
/// <remarks>A new runtime starts with an empty registry, so nothing of an earlier game leaks into it.</remarks>
public sealed class InstanceRegistry
{
    static int slotCount;
    object?[] slots = new object?[32];

    /// <summary>A new slot, the same in every runtime's registry.</summary>
    internal static int NewSlot() => Interlocked.Increment(ref slotCount) - 1;

    internal object? this[int slot]
    {
        get => slot < slots.Length ? slots[slot] : null;
        set
        {
            if (slot >= slots.Length) Array.Resize(ref slots, Math.Max(slots.Length * 2, slot + 1));
            slots[slot] = value;
        }
    }
}
