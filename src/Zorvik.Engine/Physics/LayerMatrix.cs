/*
 * Keeps one 32-bit mask per layer, where bit b of entry a is set while the two collide.
 */
namespace Zorvik.Engine.Physics;

/// <summary>Which of the 32 layers collide with which; all pairs collide until told otherwise.</summary>
sealed class LayerMatrix
{
    readonly uint[] collides = [.. Enumerable.Repeat(uint.MaxValue, 32)];

    public bool Collide(int a, int b) => (collides[a] & (1u << b)) != 0;

    public void Ignore(int a, int b, bool ignore)
    {
        Check(a);
        Check(b);
        if (ignore)
        {
            // Both entries change together so Collide is symmetric: ignoring 2 and 5 clears bit 5
            // of entry 2 and bit 2 of entry 5.
            collides[a] &= ~(1u << b);
            collides[b] &= ~(1u << a);
        }
        else
        {
            collides[a] |= 1u << b;
            collides[b] |= 1u << a;
        }
    }

    /// <summary>
    /// The cast makes a negative layer a huge unsigned number, so one comparison rejects both ends.
    /// </summary>
    public static void Check(int layer) => ArgumentOutOfRangeException.ThrowIfGreaterThan((uint)layer, 31u, nameof(layer));
}
