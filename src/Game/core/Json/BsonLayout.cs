using System.Buffers.Binary;
using Newtonsoft.Json;

namespace Tolvane;

/// <summary>
/// Checks that every length inside a BSON document fits the bytes at hand. The reader itself believes a length, and
/// would allocate whatever a damaged document claims.
/// </summary>
internal static class BsonLayout
{
    private const int MaxDepth = 64;
    private const int LengthSize = sizeof(int);

    private enum Element : byte
    {
        Double = 0x01,
        Text = 0x02,
        Document = 0x03,
        Array = 0x04,
        Binary = 0x05,
        Undefined = 0x06,
        ObjectId = 0x07,
        Boolean = 0x08,
        Date = 0x09,
        Null = 0x0A,
        Int32 = 0x10,
        Timestamp = 0x11,
        Int64 = 0x12,
    }

    /// <exception cref="JsonReaderException">The bytes are cut short or malformed.</exception>
    public static void Verify(ReadOnlySpan<byte> bytes) => MeasureDocument(bytes, depth: 0);

    private static int MeasureDocument(ReadOnlySpan<byte> bytes, int depth)
    {
        var length = ReadLength(bytes);
        Require(depth < MaxDepth && length > LengthSize && bytes[length - 1] == 0);

        var rest = bytes[LengthSize..(length - 1)];
        while (!rest.IsEmpty)
        {
            var element = (Element)rest[0];
            var nameEnd = rest.IndexOf((byte)0);
            Require(nameEnd > 0);
            rest = rest[(nameEnd + 1)..];

            var size = MeasureValue(element, rest, depth);
            Require(size <= rest.Length);
            rest = rest[size..];
        }

        return length;
    }

    private static int MeasureValue(Element element, ReadOnlySpan<byte> bytes, int depth) => element switch
    {
        Element.Null or Element.Undefined => 0,
        Element.Boolean => 1,
        Element.Int32 => 4,
        Element.Double or Element.Date or Element.Timestamp or Element.Int64 => 8,
        Element.ObjectId => 12,
        Element.Text => LengthSize + ReadLength(bytes),
        Element.Binary => MeasureBinary(bytes),
        Element.Document or Element.Array => MeasureDocument(bytes, depth + 1),
        _ => throw Malformed(),
    };

    private static int MeasureBinary(ReadOnlySpan<byte> bytes)
    {
        // This obsolete subtype carries a second length, which would go unchecked. The writer never uses it.
        const byte oldBinary = 0x02;
        Require(bytes.Length > LengthSize && bytes[LengthSize] != oldBinary);
        return LengthSize + 1 + ReadLength(bytes);
    }

    private static int ReadLength(ReadOnlySpan<byte> bytes)
    {
        Require(BinaryPrimitives.TryReadInt32LittleEndian(bytes, out var length) && length >= 0 && length <= bytes.Length);
        return length;
    }

    private static void Require(bool holds)
    {
        if (!holds)
        {
            throw Malformed();
        }
    }

    private static JsonReaderException Malformed() => new("The BSON document is cut short or malformed.");
}
