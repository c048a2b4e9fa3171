using System.Globalization;

namespace Zorvik.Simulator.Running;

/// <summary>The share of the games one machine plays: every <see cref="Count"/>th game from the <see cref="Number"/>th (both from 1).</summary>
readonly record struct Shard(int Number, int Count)
{
    public static readonly Shard Whole = new(1, 1);

    /// <summary>"K/N", or null when it is not one.</summary>
    public static Shard? Parse(string text)
    {
        var parts = text.Split('/');
        return parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int k)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int n)
            && n >= 1 && k >= 1 && k <= n
            ? new Shard(k, n) : null;
    }

    /// <summary>Whether the game at this place (from 0) in the list of all games is this shard's.</summary>
    public bool Plays(int place) => place % Count == Number - 1;
}
