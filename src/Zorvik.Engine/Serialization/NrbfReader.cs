using System.Formats.Nrbf;
using System.Runtime.Serialization;
using System.Text;

namespace Zorvik.Engine.Serialization;

/// <summary>Reads one MS-NRBF object graph into <see cref="NrbfObject"/>s, whatever library or assembly versions it names.</summary>
/// <remarks>Decoding is System.Formats.Nrbf's; no type named in the file is ever loaded.</remarks>
public static class NrbfReader
{
    /// <summary>Reads the graph whose root must be a class named <paramref name="rootTypeName"/>.</summary>
    /// <exception cref="InvalidDataException">The data is malformed or truncated, the root is another type,
    /// or a member has a shape this codec does not know.</exception>
    public static NrbfObject Read(Stream input, string rootTypeName)
    {
        ArgumentNullException.ThrowIfNull(input);
        ArgumentException.ThrowIfNullOrEmpty(rootTypeName);
        try
        {
            SerializationRecord root = NrbfDecoder.Decode(input, leaveOpen: true);
            if (root is not ClassRecord record)
                throw new InvalidDataException($"The root is a {root.RecordType} record, not a {rootTypeName}.");
            if (record.TypeName.FullName != rootTypeName)
                throw new InvalidDataException($"The root is a {record.TypeName.FullName}, not a {rootTypeName}.");
            return new RecordConverter().ToObject(record);
        }
        catch (Exception e) when (IsMalformedData(e))
        {
            throw new InvalidDataException($"Not a readable {rootTypeName}: {e.Message}", e);
        }
    }

    /// <summary>
    /// What the decoder and the record getters throw on bad data; real I/O failures pass through. The decoder's
    /// reader throws a bare IOException of its own for a string length that cannot be; the stream's failures
    /// come from the stream.
    /// </summary>
    static bool IsMalformedData(Exception e) => e is SerializationException or EndOfStreamException
        or NotSupportedException or DecoderFallbackException or InvalidOperationException or KeyNotFoundException
        or InvalidCastException or OverflowException or FormatException or ArgumentException
        || e is IOException && e.TargetSite?.DeclaringType == typeof(BinaryReader);
}
