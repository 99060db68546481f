namespace Zestra.Tests;

/// <summary>The protocol's ids and envelopes, for tests that play the server.</summary>
internal static class Wire
{
    /// <summary>The CRC-16/ARC of a name.</summary>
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

    /// <summary>A plain message. A buffer among the fields is copied bit by bit, and a record is written as BSON.</summary>
    public static BitBuffer Message(string name, params object[] fields)
    {
        var message = new BitBuffer();
        message.Write(IdOf(name));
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
