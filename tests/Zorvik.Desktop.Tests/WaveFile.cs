/*
 * Turns a WAV file into its interleaved samples so tests can inspect them. Read checks the file
 * header, then steps from chunk to chunk, asserting the format on the way and returning at the
 * first data chunk.
 */
using System.Buffers.Binary;

namespace Zorvik.Desktop.Tests;

/// <summary>Reads the game's WAV files back: 32-bit float stereo, the data chunk found by walking the chunks.</summary>
static class WaveFile
{
    public static float[] Read(string path)
    {
        var bytes = File.ReadAllBytes(path).AsSpan();
        Assert.True(bytes[..4].SequenceEqual("RIFF"u8) && bytes[8..12].SequenceEqual("WAVE"u8), $"{path} is not a WAV file");
        // Chunks start after the 12-byte file header, and eight bytes must remain for an id and a
        // size.
        for (int at = 12; at + 8 <= bytes.Length;)
        {
            int size = BinaryPrimitives.ReadInt32LittleEndian(bytes[(at + 4)..]);
            var body = bytes.Slice(at + 8, size);
            if (bytes.Slice(at, 4).SequenceEqual("fmt "u8))
            {
                Assert.Equal(3, BinaryPrimitives.ReadInt16LittleEndian(body));
                Assert.Equal(2, BinaryPrimitives.ReadInt16LittleEndian(body[2..]));
                Assert.Equal(44100, BinaryPrimitives.ReadInt32LittleEndian(body[4..]));
            }
            if (bytes.Slice(at, 4).SequenceEqual("data"u8))
            {
                var samples = new float[size / sizeof(float)];
                for (int i = 0; i < samples.Length; i++) samples[i] = BinaryPrimitives.ReadSingleLittleEndian(body[(i * sizeof(float))..]);
                return samples;
            }
            // Chunk bodies are padded to an even length: a size of 5 advances 8 + 5 + 1 = 14
            // bytes.
            at += 8 + size + (size & 1);
        }
        throw new InvalidDataException($"{path} has no data chunk.");
    }
}
