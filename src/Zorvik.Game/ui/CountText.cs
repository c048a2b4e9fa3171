using System.Collections.Concurrent;

namespace Zorvik.Game;

/// <summary>The "3/10" of a count out of a most. The first use of a most makes the text of every count up to it, so counting up allocates nothing.</summary>
public static class CountText
{
    static readonly ConcurrentDictionary<int, string[]> byMost = new();

    public static string Of(int count, int most)
    {
        if (most < 0) return Format(count, most);
        var texts = byMost.GetOrAdd(most, static m => [.. Enumerable.Range(0, m + 1).Select(c => Format(c, m))]);
        return count >= 0 && count <= most ? texts[count] : Format(count, most);
    }

    static string Format(int count, int most) => count + "/" + most;
}
