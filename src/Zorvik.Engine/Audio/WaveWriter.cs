using System.Buffers.Binary;

namespace Zorvik.Engine.Audio;

/// <summary>Writes the mix as a WAV file of 32-bit float stereo frames as it comes; the sizes in the header are filled in on dispose.</summary>
/// <remarks>Float keeps what the mixer made, peaks over full scale included, for measuring.</remarks>
public sealed class WaveWriter : IAudioRecorder, IDisposable
{
    // RIFF and WAVE, an 18-byte format chunk, the fact chunk float data must have, and the data chunk's head.
    const int headerBytes = 12 + 8 + 18 + 8 + 4 + 8;
    const short floatFormat = 3;

    readonly Stream stream;
    readonly byte[] buffer = new byte[4096 * sizeof(float)];
    long dataBytes;
    bool disposed;

    public WaveWriter(Stream stream, int sampleRate)
    {
        if (!stream.CanSeek || !stream.CanWrite) throw new ArgumentException("A WAV file is written to a stream that can seek.", nameof(stream));
        this.stream = stream;
        SampleRate = sampleRate > 0 ? sampleRate : throw new ArgumentOutOfRangeException(nameof(sampleRate));
        stream.Write(Header(0));
    }

    /// <summary>A new file at the path, replacing any there.</summary>
    public static WaveWriter Create(string path, int sampleRate) => new(new FileStream(path, FileMode.Create, FileAccess.Write), sampleRate);

    public int SampleRate { get; }

    public void Write(ReadOnlySpan<float> frames)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        while (!frames.IsEmpty)
        {
            int count = Math.Min(frames.Length, buffer.Length / sizeof(float));
            for (int i = 0; i < count; i++) BinaryPrimitives.WriteSingleLittleEndian(buffer.AsSpan(i * sizeof(float)), frames[i]);
            stream.Write(buffer, 0, count * sizeof(float));
            dataBytes += count * sizeof(float);
            frames = frames[count..];
        }
    }

    /// <summary>Fills in the sizes and closes the stream; safe to call twice.</summary>
    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        stream.Position = 0;
        stream.Write(Header(dataBytes));
        stream.Dispose();
    }

    byte[] Header(long data)
    {
        // A WAV file cannot say more than 4 GiB; a longer recording keeps its samples but claims the most it can.
        uint size = (uint)Math.Min(data, uint.MaxValue - headerBytes);
        const int blockAlign = AudioMixer.Channels * sizeof(float);
        var header = new byte[headerBytes];
        var h = header.AsSpan();
        "RIFF"u8.CopyTo(h);
        BinaryPrimitives.WriteUInt32LittleEndian(h[4..], size + headerBytes - 8);
        "WAVEfmt "u8.CopyTo(h[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(h[16..], 18);
        BinaryPrimitives.WriteInt16LittleEndian(h[20..], floatFormat);
        BinaryPrimitives.WriteInt16LittleEndian(h[22..], AudioMixer.Channels);
        BinaryPrimitives.WriteInt32LittleEndian(h[24..], SampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(h[28..], SampleRate * blockAlign);
        BinaryPrimitives.WriteInt16LittleEndian(h[32..], blockAlign);
        BinaryPrimitives.WriteInt16LittleEndian(h[34..], 8 * sizeof(float));
        BinaryPrimitives.WriteInt16LittleEndian(h[36..], 0);
        "fact"u8.CopyTo(h[38..]);
        BinaryPrimitives.WriteInt32LittleEndian(h[42..], 4);
        BinaryPrimitives.WriteUInt32LittleEndian(h[46..], size / blockAlign);
        "data"u8.CopyTo(h[50..]);
        BinaryPrimitives.WriteUInt32LittleEndian(h[54..], size);
        return header;
    }
}
