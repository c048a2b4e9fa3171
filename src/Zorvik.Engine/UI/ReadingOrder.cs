namespace Zorvik.Engine.UI;

/// <summary>Orders buttons as a page is read: rows from the top, each row from the left.</summary>
static class ReadingOrder
{
    /// <summary>A button starts a new row unless its centre lies within the height of the row's first button.</summary>
    public static void Sort(List<FocusTarget> targets)
    {
        targets.Sort(ByTop.Instance);
        for (int start = 0; start < targets.Count;)
        {
            var first = targets[start].Bounds;
            int end = start + 1;
            while (end < targets.Count && targets[end].Bounds.Center.Y <= first.Max.Y) end++;
            targets.Sort(start, end - start, ByLeft.Instance);
            start = end;
        }
    }

    sealed class ByTop : IComparer<FocusTarget>
    {
        public static readonly ByTop Instance = new();
        public int Compare(FocusTarget a, FocusTarget b) => a.Bounds.Y.CompareTo(b.Bounds.Y);
    }

    sealed class ByLeft : IComparer<FocusTarget>
    {
        public static readonly ByLeft Instance = new();
        public int Compare(FocusTarget a, FocusTarget b) => a.Bounds.X.CompareTo(b.Bounds.X);
    }
}

/// <summary>A button of a focus scope where it is drawn this frame, in screen pixels.</summary>
readonly record struct FocusTarget(Button Button, Rect Bounds, FocusScope Scope);
