namespace Zestra.Workbench;

/// <summary>The protocol's ids and envelopes, for whatever plays the server.</summary>
public static class Wire
{
    /// <summary>The name of a request that a client sends, or the id in hexadecimal.</summary>
    public static string NameOf(ushort id) =>
        Enum.IsDefined((ServerServiceMsgType)id) ? $"{(ServerServiceMsgType)id}"
        : Enum.IsDefined((ServerNetworkServiceMsgType)id) ? $"{(ServerNetworkServiceMsgType)id}"
        : $"0x{id:X4}";

    /// <summary>A plain message. A buffer among the fields is copied bit by bit, and a record is written as BSON.</summary>
    public static BitBuffer Message(string name, params object[] fields)
    {
        var message = new BitBuffer();
        message.Write(ServiceWire.IdOf(name));
        foreach (var field in fields)
        {
            switch (field)
            {
                case BitBuffer rest:
                    while (rest.RemainingBits > 0)
                    {
                        message.Write(rest.ReadBoolean());
                    }

                    break;
                case ValueType or string:
                    message.WriteBoxedObject(field);
                    break;
                default:
                    message.WriteObject(field);
                    break;
            }
        }

        return message;
    }

    public static BitBuffer Sealed(BitBuffer message)
    {
        new MessageCodec().EncodeMessage(message);
        return message;
    }
}
