using System.Numerics;
using Raylib_cs;

namespace Zorvik.Desktop.Rendering;

/// <summary>
/// World matrices on the GPU, one an instance, for instanced draws: filled on the CPU, uploaded in one go,
/// then read from a given first instance onwards. Both sides grow when needed and are kept.
/// </summary>
sealed class InstanceBuffer : IDisposable
{
    const int GlFloat = 0x1406;
    static readonly int Stride = System.Runtime.CompilerServices.Unsafe.SizeOf<Matrix4x4>();
    Matrix4x4[] matrices = new Matrix4x4[256];
    uint id;
    int gpuCapacity;

    /// <summary>Room for at least <paramref name="count"/> matrices, to be filled before <see cref="Upload"/>.</summary>
    public Matrix4x4[] Reserve(int count)
    {
        if (count > matrices.Length) Array.Resize(ref matrices, Math.Max(count, matrices.Length * 2));
        return matrices;
    }

    public unsafe void Upload(int count)
    {
        if (count > gpuCapacity)
        {
            if (id != 0) Rlgl.UnloadVertexBuffer(id);
            gpuCapacity = matrices.Length;
            fixed (Matrix4x4* data = matrices) id = Rlgl.LoadVertexBuffer(data, gpuCapacity * Stride, true);
        }
        else if (count > 0)
        {
            fixed (Matrix4x4* data = matrices) Rlgl.UpdateVertexBuffer(id, data, count * Stride, 0);
        }
    }

    /// <summary>
    /// Points the bound vertex array's four matrix columns at <paramref name="location"/> into the buffer,
    /// from instance <paramref name="first"/> on, one matrix an instance.
    /// </summary>
    public void Bind(int location, int first)
    {
        Rlgl.EnableVertexBuffer(id);
        for (uint column = 0; column < 4; column++)
        {
            uint attribute = (uint)location + column;
            Rlgl.SetVertexAttribute(attribute, 4, GlFloat, false, Stride, first * Stride + (int)column * 16);
            Rlgl.SetVertexAttributeDivisor(attribute, 1);
            Rlgl.EnableVertexAttribute(attribute);
        }
        Rlgl.DisableVertexBuffer();
    }

    public void Dispose()
    {
        if (id != 0) Rlgl.UnloadVertexBuffer(id);
        id = 0;
    }
}
