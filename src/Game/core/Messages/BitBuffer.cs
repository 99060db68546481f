using System.Net;
using System.Text;

namespace Tolvane;

/// <summary>
/// A message whose values follow each other bit by bit, lowest bit first and without padding. Writes append; reads start
/// at <see cref="Position"/>. Reading what is not there throws <see cref="InvalidDataException"/>.
/// </summary>
public sealed class BitBuffer
{
    private const int FirstCapacity = 64;
    private const int VarIntGroupBits = 7;
    private const uint VarIntMoreFlag = 1 << VarIntGroupBits;

    private byte[] data = new byte[FirstCapacity];

    public BitBuffer()
    {
    }

    /// <inheritdoc cref="Load"/>
    public BitBuffer(ReadOnlySpan<byte> bytes, int? lengthBits = null) => Load(bytes, lengthBits);

    public int LengthBits { get; private set; }

    public int LengthBytes => (LengthBits + 7) / 8;

    /// <summary>The number of the next bit to be read.</summary>
    public int Position
    {
        get;
        set => field = value >= 0 && value <= LengthBits ? value : throw new ArgumentOutOfRangeException(nameof(value));
    }

    public int RemainingBits => LengthBits - Position;

    /// <summary>The content, until the next write. Unused bits of the last byte are zero.</summary>
    public ReadOnlySpan<byte> Bytes => data.AsSpan(0, LengthBytes);

    /// <summary>Takes these bytes as the whole content, or only their first bits, and reads from the start.</summary>
    public void Load(ReadOnlySpan<byte> bytes, int? lengthBits = null)
    {
        var bits = lengthBits ?? bytes.Length * 8;
        if (bits < 0 || bits > bytes.Length * 8L)
        {
            throw Malformed();
        }

        LengthBits = bits;
        Position = 0;
        data = bytes[..LengthBytes].ToArray();
        if (bits % 8 != 0)
        {
            data[^1] &= (byte)LowBits(bits % 8);
        }
    }

    public void Write(bool value) => WriteBits(value ? 1u : 0u, 1);

    public void Write(byte value) => WriteBits(value, 8);

    public void Write(short value) => WriteBits((ushort)value, 16);

    public void Write(ushort value) => WriteBits(value, 16);

    public void Write(int value) => WriteBits((uint)value, 32);

    public void Write(uint value) => WriteBits(value, 32);

    public void Write(long value) => WriteBits((ulong)value, 64);

    public void Write(float value) => Write(BitConverter.SingleToInt32Bits(value));

    public void Write(double value) => Write(BitConverter.DoubleToInt64Bits(value));

    /// <summary>Writes the UTF-8 bytes behind their count. Null is written as the empty text.</summary>
    public void Write(string? value)
    {
        var bytes = Encoding.UTF8.GetBytes(value ?? "");
        WriteVarInt((uint)bytes.Length);
        Write(bytes);
    }

    /// <summary>Writes the bytes alone: the reader must know how many there are.</summary>
    public void Write(ReadOnlySpan<byte> bytes)
    {
        foreach (var value in bytes)
        {
            Write(value);
        }
    }

    public bool ReadBoolean() => ReadBits(1) != 0;

    public byte ReadByte() => (byte)ReadBits(8);

    public short ReadInt16() => (short)ReadBits(16);

    public ushort ReadUInt16() => (ushort)ReadBits(16);

    public int ReadInt32() => (int)ReadBits(32);

    public uint ReadUInt32() => (uint)ReadBits(32);

    public long ReadInt64() => (long)ReadBits(64);

    public ulong ReadUInt64() => ReadBits(64);

    public float ReadSingle() => BitConverter.Int32BitsToSingle(ReadInt32());

    public double ReadDouble() => BitConverter.Int64BitsToDouble(ReadInt64());

    public string ReadString() => Encoding.UTF8.GetString(ReadBytes(ReadVarInt()));

    public byte[] ReadBytes(long count)
    {
        // The count may come from outside, so it is held against what is there before anything is allocated.
        if (count < 0 || count > RemainingBits / 8)
        {
            throw Malformed();
        }

        var bytes = new byte[count];
        for (var i = 0; i < bytes.Length; i++)
        {
            bytes[i] = ReadByte();
        }

        return bytes;
    }

    /// <summary>Reads the length of an address in one byte, the address, and a 16-bit port.</summary>
    public IPEndPoint ReadIPEndPoint()
    {
        var address = ReadBytes(ReadByte());
        return address.Length is 4 or 16 ? new IPEndPoint(new IPAddress(address), ReadUInt16()) : throw Malformed();
    }

    internal static InvalidDataException Malformed(Exception? cause = null) =>
        new("The message is cut short or malformed.", cause);

    /// <summary>Writes the lowest <paramref name="count"/> bits of a value.</summary>
    internal void WriteBits(ulong value, int count)
    {
        var needed = (LengthBits + count + 7) / 8;
        if (needed > data.Length)
        {
            Array.Resize(ref data, Math.Max(needed, data.Length * 2));
        }

        while (count > 0)
        {
            var (index, offset) = Math.DivRem(LengthBits, 8);
            var taken = Math.Min(count, 8 - offset);
            data[index] |= (byte)((value & LowBits(taken)) << offset);
            value >>= taken;
            count -= taken;
            LengthBits += taken;
        }
    }

    internal ulong ReadBits(int count)
    {
        if (count > RemainingBits)
        {
            throw Malformed();
        }

        ulong value = 0;
        for (var done = 0; done < count;)
        {
            var (index, offset) = Math.DivRem(Position, 8);
            var taken = Math.Min(count - done, 8 - offset);
            value |= (((ulong)data[index] >> offset) & LowBits(taken)) << done;
            done += taken;
            Position += taken;
        }

        return value;
    }

    private static ulong LowBits(int count) => (1ul << count) - 1;

    private void WriteVarInt(uint value)
    {
        for (; value >= VarIntMoreFlag; value >>= VarIntGroupBits)
        {
            Write((byte)(value | VarIntMoreFlag));
        }

        Write((byte)value);
    }

    private long ReadVarInt()
    {
        long value = 0;
        for (var shift = 0; shift < 32; shift += VarIntGroupBits)
        {
            var group = ReadByte();
            value |= (long)(group & ~VarIntMoreFlag) << shift;
            if (group < VarIntMoreFlag)
            {
                return value;
            }
        }

        throw Malformed();
    }
}
