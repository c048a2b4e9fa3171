namespace Zorvik.Simulator.Running;

/// <summary>Games done out of all, as a bar redrawn in place on a terminal, or a line each tenth when the output is a file.</summary>
sealed class ProgressBar(int total, TextWriter output, bool terminal)
{
    const int width = 40;
    readonly object gate = new();
    int done;

    public void Advance()
    {
        lock (gate)
        {
            done++;
            if (terminal)
            {
                int filled = total == 0 ? width : done * width / total;
                output.Write($"\r[{new string('#', filled)}{new string('.', width - filled)}] {done}/{total} games");
                if (done == total) output.WriteLine();
            }
            else if (done == total || done * 10 / total != (done - 1) * 10 / total) output.WriteLine($"{done}/{total} games");
        }
    }
}
