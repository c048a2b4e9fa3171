namespace Zorvik.Game;

/// <summary>Note names of the equal-tempered scale ("C4", "F#5", "Eb4") as frequencies, A4 being 440 Hz.</summary>
static class Notes
{
    static readonly int[] semitonesFromC = [9, 11, 0, 2, 4, 5, 7]; // A B C D E F G

    public static float Hz(string note)
    {
        int semitone = semitonesFromC[note[0] - 'A'];
        int octaveAt = 1;
        if (note[1] == '#') { semitone++; octaveAt = 2; }
        else if (note[1] == 'b') { semitone--; octaveAt = 2; }
        int midi = 12 * (int.Parse(note.AsSpan(octaveAt)) + 1) + semitone;
        return 440f * MathF.Pow(2f, (midi - 69) / 12f);
    }
}
