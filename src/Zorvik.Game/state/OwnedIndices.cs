using System.Globalization;

namespace Zorvik.Game;

/// <summary>
/// Reads an owned list (specials, VIP objects, key objects, themes) against the templates it points into.
/// The stored list stays as it is, since a later version with more templates may own those entries.
/// </summary>
public static class OwnedIndices
{
    /// <summary>The entries that name a template, each once, in the list's order (so the newest stays first).</summary>
    public static List<int> Valid(IReadOnlyList<int>? owned, int templateCount)
    {
        var valid = new List<int>(owned?.Count ?? 0);
        foreach (int index in owned ?? [])
            if (index >= 0 && index < templateCount && !valid.Contains(index)) valid.Add(index);
        return valid;
    }

    /// <summary>The entries <see cref="Valid"/> leaves out, named for the log; null when every entry counts.</summary>
    public static string? Ignored(string listName, IReadOnlyList<int>? owned, int templateCount)
    {
        if (owned is null) return null;
        var valid = Valid(owned, templateCount);
        if (valid.Count == owned.Count) return null;
        var seen = new HashSet<int>();
        var ignored = owned.Where(index => !valid.Contains(index) || !seen.Add(index));
        return $"{listName} [{string.Join(", ", ignored.Select(i => i.ToString(CultureInfo.InvariantCulture)))}] of {templateCount.ToString(CultureInfo.InvariantCulture)} templates";
    }
}
