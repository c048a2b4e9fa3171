using Zorvik.Engine;

namespace Zorvik.Game;

/// <summary>
/// The random choices of a level's set-up: its size and its templates. Pure over the random source, so a test
/// makes them without a scene; the level controller makes them in this order, so a seeded run repeats.
/// </summary>
public static class TemplateDraws
{
    /// <summary>Most random draws one choice of templates makes before it settles for what it has.</summary>
    public const int DrawLimit = 101;

    /// <summary>The most objects a main level releases.</summary>
    public const int MainLevelMostObjects = 169;

    /// <summary>Objects to release and templates to choose for a fresh main level of this number.</summary>
    public static (int Objects, int Templates) MainLevelSize(int level, Rng random) => level switch
    {
        1 => (6, 2),
        2 => (30, 4),
        3 => (45, 6),
        4 => (60, 8),
        5 => (75, 10),
        _ => (random.Range(100, MainLevelMostObjects), 20),
    };

    /// <summary>
    /// Up to four owned templates all come; of five or more, the newest and one to three others drawn at random.
    /// The draw counter is shared by the groups; a group with templates to add draws at least once.
    /// </summary>
    public static void AddOwned<T>(List<T> selection, IReadOnlyList<int> owned, IReadOnlyList<T> templates, ref int draws, Rng random)
    {
        int n = owned.Count;
        if (n == 0) return;
        if (n <= 4)
        {
            foreach (int index in owned) selection.Add(templates[index]);
            return;
        }
        selection.Add(templates[owned[0]]);
        int wanted = random.Range(1, 3);
        int added = 0;
        do
        {
            draws++;
            if (AddIfNew(selection, templates[owned[random.Range(1, n - 1)]])) added++;
        }
        while (added < wanted && draws < DrawLimit);
    }

    /// <summary>Regular templates drawn until the selection holds the wanted count or the draws run out.</summary>
    public static void AddRegular<T>(List<T> selection, IReadOnlyList<T> templates, int wanted, Rng random)
    {
        for (int d = 0; d < DrawLimit && selection.Count < wanted && templates.Count > 0; d++)
            AddIfNew(selection, templates[random.Range(0, templates.Count - 1)]);
    }

    /// <summary>Adds the template unless the selection holds it already.</summary>
    public static bool AddIfNew<T>(List<T> selection, T template)
    {
        if (selection.Contains(template)) return false;
        selection.Add(template);
        return true;
    }

    /// <summary>Each entry in turn swaps with one drawn from itself to the end; a find-one level's target is the first after it.</summary>
    public static void ShuffleSelection<T>(List<T> selection, Rng random)
    {
        int last = selection.Count - 1;
        for (int i = 0; i <= last; i++)
        {
            int j = random.Range(i, last);
            (selection[i], selection[j]) = (selection[j], selection[i]);
        }
    }
}
