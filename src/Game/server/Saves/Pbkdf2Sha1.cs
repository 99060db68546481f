using System.Buffers.Binary;
using System.Security.Cryptography;

namespace Tolvane.Korrin;

/// <summary>
/// PBKDF2 (RFC 2898) over HMAC-SHA1, written out, for a system whose own one-shot derivation fails where its HMAC-SHA1
/// works, as Wine's does when it reports Windows 10. It gives the very bytes that the system's derivation gives.
/// </summary>
internal static class Pbkdf2Sha1
{
    private const int BlockSize = 20;

    public static byte[] Derive(byte[] password, byte[] salt, int iterations, int size)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(iterations, 1);
        ArgumentOutOfRangeException.ThrowIfNegative(size);
#pragma warning disable CA5350 // The derivation that every save file on a player's device was made with.
        using var hmac = new HMACSHA1(password);
#pragma warning restore CA5350
        var key = new byte[size];
        var first = new byte[salt.Length + sizeof(int)];
        salt.CopyTo(first, 0);
        for (var (block, offset) = (1, 0); offset < size; block++, offset += BlockSize)
        {
            BinaryPrimitives.WriteInt32BigEndian(first.AsSpan(salt.Length), block);
            var round = hmac.ComputeHash(first);
            var sum = (byte[])round.Clone();
            for (var iteration = 1; iteration < iterations; iteration++)
            {
                round = hmac.ComputeHash(round);
                for (var index = 0; index < BlockSize; index++)
                {
                    sum[index] ^= round[index];
                }
            }

            sum.AsSpan(0, Math.Min(BlockSize, size - offset)).CopyTo(key.AsSpan(offset));
        }

        return key;
    }
}
