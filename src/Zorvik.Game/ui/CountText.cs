using System.Collections.Concurrent;

namespace Zorvik.Game;

/// <summary>The "3/10" of a count out of a most, made once for each pair: boxes count with the same few, so counting allocates nothing.</summary>
public static class CountText
{
    static readonly ConcurrentDictionary<(int Count, int Most), string> made = new();

    public static string Of(int count, int most) => made.GetOrAdd((count, most), static pair => pair.Count + "/" + pair.Most);
}
