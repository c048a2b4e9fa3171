using System.Numerics;

namespace Zorvik.Desktop.Ads;

/// <summary>
/// Equal discs drifting in a box: they bounce off its edges and off one another, so no two ever overlap.
/// Positions are relative to the box's centre.
/// </summary>
sealed class BubbleField
{
    readonly Vector2[] positions;
    readonly Vector2[] velocities;
    readonly float diameter;

    /// <summary>Random tries for a free starting place before a disc settles for where it is.</summary>
    const int placeTries = 200;

    /// <summary>Scatters <paramref name="count"/> discs over the box without overlap, where room allows, each on its own heading.</summary>
    public BubbleField(int count, float diameter, Vector2 half, Random random, float minSpeed, float maxSpeed)
    {
        this.diameter = diameter;
        positions = new Vector2[count];
        velocities = new Vector2[count];
        for (int i = 0; i < count; i++)
        {
            positions[i] = FreePlace(i, half, random);
            float heading = Between(random, 0, 2 * MathF.PI);
            velocities[i] = new Vector2(MathF.Cos(heading), MathF.Sin(heading)) * Between(random, minSpeed, maxSpeed);
        }
    }

    public int Count => positions.Length;

    public Vector2 PositionOf(int i) => positions[i];

    /// <summary>Moves every disc on by <paramref name="dt"/> within ±<paramref name="half"/> of the centre.</summary>
    public void Step(float dt, Vector2 half)
    {
        for (int i = 0; i < positions.Length; i++) positions[i] += velocities[i] * dt;
        // A push apart can press a disc into a third one or over an edge: a few rounds settle a crowd.
        for (int round = 0; round < settleRounds; round++)
        {
            for (int i = 0; i < positions.Length; i++)
                for (int j = i + 1; j < positions.Length; j++) Collide(i, j);
            for (int i = 0; i < positions.Length; i++) KeepInside(i, half);
        }
    }

    const int settleRounds = 3;

    /// <summary>Back on the edge it crossed, heading inwards.</summary>
    void KeepInside(int i, Vector2 half)
    {
        ref var at = ref positions[i];
        ref var velocity = ref velocities[i];
        if (MathF.Abs(at.X) > half.X) (at.X, velocity.X) = (MathF.CopySign(half.X, at.X), -MathF.CopySign(velocity.X, at.X));
        if (MathF.Abs(at.Y) > half.Y) (at.Y, velocity.Y) = (MathF.CopySign(half.Y, at.Y), -MathF.CopySign(velocity.Y, at.Y));
    }

    /// <summary>Two touching discs of equal mass trade their speeds along the line between them and are pushed apart.</summary>
    void Collide(int i, int j)
    {
        var apart = positions[j] - positions[i];
        float distance = apart.Length();
        if (distance >= diameter) return;
        var normal = distance > 1e-4f ? apart / distance : Vector2.UnitX;
        var push = normal * ((diameter - distance) / 2f);
        positions[i] -= push;
        positions[j] += push;
        float closing = Vector2.Dot(velocities[i] - velocities[j], normal);
        if (closing <= 0) return;
        velocities[i] -= normal * closing;
        velocities[j] += normal * closing;
    }

    Vector2 FreePlace(int placed, Vector2 half, Random random)
    {
        var at = Vector2.Zero;
        for (int attempt = 0; attempt < placeTries; attempt++)
        {
            at = new Vector2(Between(random, -half.X, half.X), Between(random, -half.Y, half.Y));
            if (IsFree(at, placed)) break;
        }
        return at;
    }

    bool IsFree(Vector2 at, int placed)
    {
        for (int k = 0; k < placed; k++)
            if (Vector2.Distance(at, positions[k]) < diameter) return false;
        return true;
    }

    static float Between(Random random, float low, float high) => low + (high - low) * random.NextSingle();
}
