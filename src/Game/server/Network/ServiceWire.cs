using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Tolvane.Korrin;

/// <summary>
/// The one wire form of every request, reply and push: a 16-bit id, then the arguments in their order. Plain values travel
/// in their own form, records as BSON, and a buffer is the rest of the message.
/// </summary>
public static class ServiceWire
{
    /// <summary>
    /// The id of a message: the CRC-16/ARC of its name. The method of a service interface thus gives its message's id as
    /// well as its fields; the enumerations of ids name the same numbers, for the log and for a peer.
    /// </summary>
    public static ushort IdOf(string name)
    {
        var crc = 0;
        foreach (var letter in name)
        {
            crc ^= letter;
            for (var bit = 0; bit < 8; bit++)
            {
                crc = (crc >> 1) ^ ((crc & 1) * 0xA001);
            }
        }

        return (ushort)crc;
    }

    /// <summary>Registers for each message a handler that reads it and raises the event of the same name.</summary>
    /// <typeparam name="TMessages">The interface that lists the messages with their fields.</typeparam>
    public static void RegisterEvents<[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicMethods)] TMessages>(
        object client, Action<ushort, NetworkMessageDelegate> register)
    {
        foreach (var message in typeof(TMessages).GetMethods())
        {
            var fields = message.GetParameters();
            var raise = client.GetType().GetMethod($"Raise{message.Name}Event")!;
            register(IdOf(message.Name), received => new Request(raise, ReadFields(received, fields)).RunOn(client));
        }
    }

    /// <summary>A call as a plain message.</summary>
    public static BitBuffer Write(Request call)
    {
        var message = new BitBuffer();
        message.Write(IdOf(call.Method.Name));
        foreach (var (field, value) in call.Method.GetParameters().Zip(call.Arguments))
        {
            WriteField(message, field.ParameterType, value);
        }

        return message;
    }

    private static bool IsPlain(Type type) => type.IsEnum || BitBufferExtension.IsSerializableType(type);

    private static void WriteField(BitBuffer message, Type type, object? value)
    {
        if (IsPlain(type))
        {
            // Of the plain values only a text can be null, and that travels as the empty one.
            message.WriteBoxedObject(value ?? "");
        }
        else
        {
            message.WriteObject(value);
        }
    }

    private static object?[] ReadFields(BitBuffer message, ParameterInfo[] fields) =>
        [.. fields.Select(field => ReadField(message, field.ParameterType))];

    private static object? ReadField(BitBuffer message, Type type) => type switch
    {
        _ when type == typeof(BitBuffer) => message,
        _ when IsPlain(type) => message.ReadBoxedObject(type),
        _ => message.ReadObject(type),
    };
}
