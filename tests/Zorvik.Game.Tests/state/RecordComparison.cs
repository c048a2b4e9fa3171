using System.Collections;
using System.Reflection;

namespace Zorvik.Game.Tests;

/// <summary>Compares save records member by member, whichever class family (ours or the reference mirrors) holds them.</summary>
static class RecordComparison
{
    public static void Equal(object expected, object actual, params string[] except)
    {
        var want = Members(expected, except);
        var got = Members(actual, except);
        Assert.Equal(want.Keys, got.Keys);
        foreach (var (name, value) in want) Assert.True(Equals(value, got[name]), $"{name}: expected {value}, got {got[name]}");
    }

    /// <summary>Every public field in declaration order, with lists as text and enums as numbers.</summary>
    static Dictionary<string, object?> Members(object record, params string[] except) =>
        record.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(f => !except.Contains(f.Name))
            .ToDictionary(f => f.Name, f => Plain(f.GetValue(record)));

    static object? Plain(object? value) => value switch
    {
        Enum e => Convert.ToInt32(e),
        IEnumerable items and not string => string.Join("; ", items.Cast<object>().Select(Describe)),
        _ => value,
    };

    static string Describe(object item) => item.GetType().IsPrimitive
        ? item.ToString()!
        : "{" + string.Join(", ", Members(item).Select(m => $"{m.Key}={m.Value}")) + "}";
}
