namespace Zorvik.Engine;

/// <summary>
/// A class-wide value that each running game holds for itself in its <see cref="InstanceRegistry"/>: a new
/// runtime starts from the initial value.
/// </summary>
/// <remarks>Read without a runtime, it gives the initial value; setting one needs a runtime.</remarks>
public sealed class PerRuntime<T>(T initial)
{
    readonly int slot = InstanceRegistry.NewSlot();

    /// <summary>The value in the current runtime.</summary>
    public T Value
    {
        get => Runtime.CurrentOrNull is { } runtime ? this[runtime] : initial;
        set => this[Runtime.Current] = value;
    }

    /// <summary>The value in the given runtime.</summary>
    public T this[Runtime runtime]
    {
        get => runtime.Registry[slot] is Holder holder ? holder.Value : initial;
        set
        {
            if (runtime.Registry[slot] is Holder holder) holder.Value = value;
            else runtime.Registry[slot] = new Holder(value);
        }
    }

    sealed class Holder(T value)
    {
        public T Value = value;
    }
}
