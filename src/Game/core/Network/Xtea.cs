/*
 * Enciphers and deciphers a buffer in place. FromWord turns a text into the four key words, and
 * the public methods pass the matching private round method to Transform, which cuts the buffer
 * into pairs of words and writes the results back. Nothing carries over between blocks, so equal
 * blocks under one key come out equal.
 */
using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;

namespace Tolvane;

/// <summary>The block cipher XTEA: 32 cycles on big-endian words, each block on its own. It hides, but proves nothing.</summary>
public sealed class Xtea(uint[] key)
{
    public const int BlockSize = 8;

    private const int KeyWords = 4;
    private const uint Cycles = 32;
    private const uint Delta = 0x9E3779B9;

    /// <summary>Keyed with the start of a word's SHA-1 digest, read as little-endian numbers.</summary>
    public static Xtea FromWord(string word)
    {
#pragma warning disable CA5350 // The key of the codec's wire form, which the server side derives the same way.
        var digest = SHA1.HashData(Encoding.UTF8.GetBytes(word));
#pragma warning restore CA5350
        // The digest has 20 bytes, which make five chunks; the first four are the key and the last
        // is left out.
        var words = digest.Chunk(sizeof(uint)).Take(KeyWords);
        return new([.. words.Select(bytes => BinaryPrimitives.ReadUInt32LittleEndian(bytes))]);
    }

    public void Encrypt(Span<byte> blocks) => Transform(blocks, Encrypt);

    public void Decrypt(Span<byte> blocks) => Transform(blocks, Decrypt);

    private static void Transform(Span<byte> blocks, Func<uint, uint, (uint, uint)> cipher)
    {
        // The length must be a multiple of BlockSize. With 12 bytes the first block is changed,
        // then reading the second throws.
        for (; !blocks.IsEmpty; blocks = blocks[BlockSize..])
        {
            var second = blocks[sizeof(uint)..];
            var (left, right) =
                cipher(BinaryPrimitives.ReadUInt32BigEndian(blocks), BinaryPrimitives.ReadUInt32BigEndian(second));
            BinaryPrimitives.WriteUInt32BigEndian(blocks, left);
            BinaryPrimitives.WriteUInt32BigEndian(second, right);
        }
    }

    private static uint Mix(uint half) => ((half << 4) ^ (half >> 5)) + half;

    private (uint, uint) Encrypt(uint left, uint right)
    {
        for (uint cycle = 0, sum = 0; cycle < Cycles; cycle++)
        {
            // The sums rely on wrapping at 32 bits. In the first cycle sum is 0 and picks key[0];
            // after Delta is added, its bits 11 and 12 pick key[3] for the other half.
            left += Mix(right) ^ (sum + key[sum % KeyWords]);
            sum += Delta;
            right += Mix(left) ^ (sum + key[(sum >> 11) % KeyWords]);
        }

        return (left, right);
    }

    private (uint, uint) Decrypt(uint left, uint right)
    {
        // Starts from the sum at which Encrypt ends, 0xC6EF3720 after wrapping, and undoes its
        // steps in reverse order.
        for (uint cycle = 0, sum = unchecked(Delta * Cycles); cycle < Cycles; cycle++)
        {
            right -= Mix(left) ^ (sum + key[(sum >> 11) % KeyWords]);
            sum -= Delta;
            left -= Mix(right) ^ (sum + key[sum % KeyWords]);
        }

        return (left, right);
    }
}
