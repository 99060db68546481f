using System.Buffers.Binary;
using K4os.Compression.LZ4;

namespace Tolvane;

/// <summary>What was done to a message on its way into the envelope.</summary>
[Flags]
public enum ControlFlag : byte
{
    None = 0,
    Compression = 1,
    Encryption = 2,
}

/// <summary>
/// Puts a message into its envelope and takes it out again, in place. The envelope is the message, packed if that makes it
/// shorter, enciphered in whole blocks; then its length in bits before the padding; then a <see cref="ControlFlag"/>.
/// </summary>
public sealed class MessageCodec
{
    public const int DataBufferSize = 4096;

    public static bool EnableCompression = true;
    public static bool EnableEncryption = true;

    private const int BlockBits = Xtea.BlockSize * 8;

    private byte[] compressedBuffer = [];
    private byte[] decompressedBuffer = [];
    private Xtea encryption = Xtea.FromWord(PublicKey);

    static MessageCodec() => Statics.Track(typeof(MessageCodec));

    /// <summary>The word that keys the cipher. Both ends of a connection must have the same.</summary>
    public static string PublicKey => ServerSettings.Current.KeyWord;

    public ControlFlag EncodedFlag { get; private set; }

    public ControlFlag DecodedFlag { get; private set; }

    public void SetEncryptionKey(string key) => encryption = Xtea.FromWord(key);

    public void EncodeMessage(BitBuffer message)
    {
        EncodedFlag = ControlFlag.None;
        if (EnableCompression && TryCompress(message))
        {
            EncodedFlag |= ControlFlag.Compression;
        }

        if (EnableEncryption)
        {
            Encrypt(message);
            EncodedFlag |= ControlFlag.Encryption;
        }

        // The flag is a byte of its own, wherever the message ended.
        message.WriteBits(0, (message.LengthBytes * 8) - message.LengthBits);
        message.Write((byte)EncodedFlag);
    }

    /// <exception cref="InvalidDataException">It is no envelope.</exception>
    /// <exception cref="ArgumentException">It does not unpack to the size that it claims.</exception>
    public void DecodeMessage(BitBuffer message)
    {
        if (message.Bytes is not [.. var body, var flag])
        {
            throw new InvalidDataException("The message is empty.");
        }

        DecodedFlag = (ControlFlag)flag;
        if (DecodedFlag.HasFlag(ControlFlag.Encryption))
        {
            Decrypt(body, message);
        }
        else
        {
            message.Load(EnableEncryption ? throw new InvalidDataException("The message is not enciphered.") : body);
        }

        if (DecodedFlag.HasFlag(ControlFlag.Compression))
        {
            Decompress(message);
        }
    }

    private static Span<byte> Room(ref byte[] buffer, int needed)
    {
        if (buffer.Length < needed)
        {
            buffer = new byte[Math.Max(needed, DataBufferSize)];
        }

        return buffer.AsSpan(0, needed);
    }

    private static long BlocksFor(long bits) => (bits + BlockBits - 1) / BlockBits;

    private bool TryCompress(BitBuffer message)
    {
        var length = message.LengthBytes;
        if (length > ushort.MaxValue)
        {
            return false;
        }

        var packed = Room(ref compressedBuffer, sizeof(ushort) + LZ4Codec.MaximumOutputSize(length));
        var blockLength = LZ4Codec.Encode(message.Bytes, packed[sizeof(ushort)..]);
        if (blockLength <= 0 || sizeof(ushort) + blockLength >= length)
        {
            return false;
        }

        BinaryPrimitives.WriteUInt16LittleEndian(packed, (ushort)length);
        message.Load(packed[..(sizeof(ushort) + blockLength)]);
        return true;
    }

    private void Decompress(BitBuffer message)
    {
        var unpacked = Room(ref decompressedBuffer, message.ReadUInt16());
        if (unpacked.IsEmpty || LZ4Codec.Decode(message.Bytes[sizeof(ushort)..], unpacked) != unpacked.Length)
        {
            throw new ArgumentException("Decompression failed");
        }

        message.Load(unpacked);
    }

    private void Encrypt(BitBuffer message)
    {
        var bits = message.LengthBits;
        var blocks = new byte[BlocksFor(bits) * Xtea.BlockSize];
        message.Bytes.CopyTo(blocks);
        encryption.Encrypt(blocks);
        message.Load(blocks);
        message.Write((uint)bits);
    }

    private void Decrypt(ReadOnlySpan<byte> body, BitBuffer message)
    {
        var length = body.Length - sizeof(uint);
        if (length < Xtea.BlockSize || length % Xtea.BlockSize != 0)
        {
            throw new InvalidDataException("The message is not made of whole blocks.");
        }

        var bits = BinaryPrimitives.ReadUInt32LittleEndian(body[length..]);
        if (BlocksFor(bits) != length / Xtea.BlockSize)
        {
            throw new InvalidDataException("The message is not as long as it claims.");
        }

        var blocks = body[..length].ToArray();
        encryption.Decrypt(blocks);
        message.Load(blocks, (int)bits);
    }
}
