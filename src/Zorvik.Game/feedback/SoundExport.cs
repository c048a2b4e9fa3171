using Zorvik.Engine.Audio;

namespace Zorvik.Game;

/// <summary>Every slot's clip as the game plays it, for measuring: one WAV file a slot, named after the slot.</summary>
public static class SoundExport
{
    /// <summary>Times round a looping slot (the music) is written, so its seam is heard too.</summary>
    const int loops = 2;

    /// <summary>The slot's clip through the game's mixer at its level from the mix's table, at pitch 1; a loop twice round.</summary>
    public static float[] AsPlayed(AudioObject slot)
    {
        var source = slot.ASourceGet();
        var clip = source.Clip ?? throw new InvalidOperationException($"Sound slot '{slot.GameObject.Name}' has no clip.");
        return AudioMixer.Alone(clip, source.Volume, source.Loop ? loops : null);
    }

    /// <summary>Writes every slot of the manager into the folder, creating it; returns the files written.</summary>
    public static IReadOnlyList<string> Write(AudioManager manager, string folder)
    {
        Directory.CreateDirectory(folder);
        var written = new List<string>();
        foreach (var slot in manager.Slots)
        {
            string path = Path.Combine(folder, slot.GameObject.Name + ".wav");
            using (var file = WaveWriter.Create(path, AudioMixer.DefaultSampleRate)) file.Write(AsPlayed(slot));
            written.Add(path);
        }
        return written;
    }
}
