using System.Reflection;

namespace Tolvane.Korrin;

/// <summary>
/// The one wire form of every request, reply and push: a 16-bit id, then the arguments in their order. Plain values travel
/// in their own form, records as BSON, and a buffer is the rest of the message.
/// </summary>
public static class ServiceWire
{
    /// <summary>Registers for each id a handler that reads the message and raises the event of the same name.</summary>
    /// <typeparam name="TMessages">The interface that lists the messages with their fields.</typeparam>
    /// <typeparam name="TIds">The enumeration of their ids.</typeparam>
    public static void RegisterEvents<TMessages, TIds>(object client, Action<ushort, NetworkMessageDelegate> register)
        where TIds : struct, Enum
    {
        foreach (var id in Enum.GetValues<TIds>())
        {
            var fields = typeof(TMessages).GetMethod(id.ToString())!.GetParameters();
            var raise = client.GetType().GetMethod($"Raise{id}Event")!;
            register((ushort)(object)id, message => new Request(raise, ReadFields(message, fields)).RunOn(client));
        }
    }

    /// <summary>A call as a plain message.</summary>
    /// <typeparam name="TIds">The enumeration that has the id of the call's name.</typeparam>
    public static BitBuffer Write<TIds>(Request call)
        where TIds : struct, Enum
    {
        var message = new BitBuffer();
        message.Write((ushort)(object)Enum.Parse<TIds>(call.Method.Name));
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
