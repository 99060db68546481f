/*
 * Writes and reads single values on a BitBuffer. The Forms table maps an exact type to its writer
 * and reader, and the boxed methods look values up there, which lets collections and messages
 * handle types known only at run time. Other objects travel as BSON behind a length. No type is
 * written with a boxed value or a BSON object, so the reader must name the type that was written.
 * Input that a decoder rejects is reported through BitBuffer.Malformed.
 */
using System.Net;
using Newtonsoft.Json;

namespace Tolvane;

/// <summary>The game's forms on a <see cref="BitBuffer"/>: single values here, collections and their deltas beside it.</summary>
public static partial class BitBufferExtension
{
    /// <summary>
    /// The casts choose the Write overload and so the width on the wire; they hold because a value
    /// is looked up by its own run-time type. A null side marks a type that goes one way only:
    /// byte[] can just be written here, ulong and IPEndPoint just read.
    /// </summary>
    private static readonly Dictionary<Type, Form> Forms = new()
    {
        [typeof(bool)] = new((buffer, value) => buffer.Write((bool)value), buffer => buffer.ReadBoolean()),
        [typeof(byte)] = new((buffer, value) => buffer.Write((byte)value), buffer => buffer.ReadByte()),
        [typeof(short)] = new((buffer, value) => buffer.Write((short)value), buffer => buffer.ReadInt16()),
        [typeof(ushort)] = new((buffer, value) => buffer.Write((ushort)value), buffer => buffer.ReadUInt16()),
        [typeof(int)] = new((buffer, value) => buffer.Write((int)value), buffer => buffer.ReadInt32()),
        [typeof(uint)] = new((buffer, value) => buffer.Write((uint)value), buffer => buffer.ReadUInt32()),
        [typeof(long)] = new((buffer, value) => buffer.Write((long)value), buffer => buffer.ReadInt64()),
        [typeof(float)] = new((buffer, value) => buffer.Write((float)value), buffer => buffer.ReadSingle()),
        [typeof(double)] = new((buffer, value) => buffer.Write((double)value), buffer => buffer.ReadDouble()),
        [typeof(string)] = new((buffer, value) => buffer.Write((string)value), buffer => buffer.ReadString()),
        [typeof(DateTime)] = new((buffer, value) => buffer.Write((DateTime)value), buffer => buffer.ReadDateTime()),
        [typeof(TimeSpan)] = new((buffer, value) => buffer.Write((TimeSpan)value), buffer => buffer.ReadTimeSpan()),
        [typeof(ObjectWrapper)] = new((buffer, value) => buffer.Write((ObjectWrapper)value), ReadObjectWrapper),
        [typeof(byte[])] = new((buffer, value) => buffer.Write((byte[])value), Read: null),
        [typeof(ulong)] = new(Write: null, buffer => buffer.ReadUInt64()),
        [typeof(IPEndPoint)] = new(Write: null, buffer => buffer.ReadIPEndPoint()),
    };

    /// <summary>
    /// True only for types with both directions, so byte[], ulong and IPEndPoint give false. Enums
    /// do too, as they are not in the table, although the boxed methods handle them.
    /// </summary>
    public static bool IsSerializableType(Type type) => Forms.GetValueOrDefault(type) is { Write: not null, Read: not null };

    /// <summary>Writes ticks and kind. A local time travels as its UTC instant.</summary>
    public static void Write(this BitBuffer writer, DateTime value) => writer.Write(value.ToBinary());

    /// <summary>
    /// FromBinary throws an ArgumentException for ticks out of range, which Decode turns into the
    /// buffer's error.
    /// </summary>
    public static DateTime ReadDateTime(this BitBuffer reader) => Decode(reader.ReadInt64(), DateTime.FromBinary);

    /// <summary>
    /// A tick is 100 nanoseconds, so one second is written as 10,000,000.
    /// </summary>
    public static void Write(this BitBuffer writer, TimeSpan value) => writer.Write(value.Ticks);

    public static TimeSpan ReadTimeSpan(this BitBuffer reader) => new(reader.ReadInt64());

    /// <summary>
    /// An enum takes 32 bits whatever its underlying type, and a value beyond the range of int
    /// throws an OverflowException.
    /// </summary>
    public static void WriteEnum(this BitBuffer writer, Enum value) => writer.Write(Convert.ToInt32(value));

    public static T ReadEnum<T>(this BitBuffer reader)
        where T : struct, Enum => reader.ReadBoxedObject<T>();

    public static void Write(this BitBuffer writer, ObjectWrapper value)
    {
        writer.Write(value.TypeName);
        writer.Write(value.Value?.ToJson());
    }

    /// <summary>
    /// The tuple reads the name and then the JSON, as they were written. Both reads happen before
    /// Decode is entered, so it translates only errors from parsing.
    /// </summary>
    public static ObjectWrapper ReadObjectWrapper(this BitBuffer reader) =>
        Decode((TypeName: reader.ReadString(), Json: reader.ReadString()), read => ObjectWrapper.Parse(read.TypeName, read.Json));

    /// <summary>Writes a value in the form of its exact run-time type.</summary>
    public static void WriteBoxedObject(this BitBuffer writer, object value)
    {
        // Enums must be caught before the lookup, because their own types have no entry in the
        // table.
        if (value is Enum member)
        {
            writer.WriteEnum(member);
            return;
        }

        // The lookup takes no account of base types or interfaces, so a type without its own entry
        // throws. The value must not be null, since its type is asked for.
        var write = Forms.GetValueOrDefault(value.GetType())?.Write
            ?? throw new ArgumentException("Failed to find write method for type " + value.GetType().FullName);
        write(writer, value);
    }

    public static object ReadBoxedObject(this BitBuffer reader, Type type)
    {
        if (type.IsEnum)
        {
            // ToObject does not check for a named member, so an undefined number comes back as an
            // enum value without a name.
            return Enum.ToObject(type, reader.ReadInt32());
        }

        var read = Forms.GetValueOrDefault(type)?.Read
            ?? throw new ArgumentException("Failed to find read method for type " + type.FullName);
        return read(reader);
    }

    public static T ReadBoxedObject<T>(this BitBuffer reader) => (T)reader.ReadBoxedObject(typeof(T));

    /// <summary>Writes an object as BSON behind a 16-bit length. Null has the length 0.</summary>
    public static void WriteObject(this BitBuffer writer, object? value) => WriteBson(writer, value?.ToBson() ?? []);

    /// <summary>
    /// The length is consumed in either case, so a null leaves the reader at the next value.
    /// </summary>
    public static object? ReadObject(this BitBuffer reader, Type type) =>
        LoadBson(reader) is { Length: > 0 } bson ? Decode(bson, bytes => JsonExtension.FromBson(bytes, type)) : null;

    /// <summary>
    /// A null on the wire becomes the default of T, so an int reads as 0.
    /// </summary>
    public static T? ReadObject<T>(this BitBuffer reader) => reader.ReadObject(typeof(T)) is T value ? value : default;

    public static void WriteMessage(this BitBuffer writer, IMessage message) => message.Serialize(writer);

    public static void ReadMessage(this BitBuffer reader, IMessage message) => message.Deserialize(reader);

    private static void WriteBson(BitBuffer writer, byte[] bson)
    {
        WriteCount(writer, bson.Length, "Object exceed max size");
        writer.Write(bson);
    }

    /// <summary>
    /// The check comes before the write, so a count that is too large leaves nothing in the buffer:
    /// 65535 passes, 65536 throws. The cast also selects the 16-bit overload.
    /// </summary>
    private static void WriteCount(BitBuffer writer, int count, string complaint) =>
        writer.Write(count <= ushort.MaxValue ? (ushort)count : throw new ArgumentException(complaint));

    /// <summary>
    /// The length read here is at most 65535, which bounds the size of the array asked for.
    /// </summary>
    private static byte[] LoadBson(BitBuffer reader) => reader.ReadBytes(reader.ReadUInt16());

    /// <summary>Turns whatever a decoder makes of bad input into the buffer's one error.</summary>
    private static TValue Decode<TRaw, TValue>(TRaw raw, Func<TRaw, TValue> decode)
    {
        // Only the listed kinds and their subclasses are translated, such as
        // ArgumentOutOfRangeException or EndOfStreamException. Other exceptions pass through
        // unchanged.
        try
        {
            return decode(raw);
        }
        catch (Exception error) when (error is JsonException or ArgumentException or IOException or FormatException)
        {
            throw BitBuffer.Malformed(error);
        }
    }

    private sealed record Form(Action<BitBuffer, object>? Write, Func<BitBuffer, object>? Read);
}
