using CsCheck;
using Zestra.Workbench;

namespace Zestra.Tests.Core;

public sealed class MessageCodecTests
{
    [Theory]
    [InlineData(new uint[] { 0x00010203, 0x04050607, 0x08090A0B, 0x0C0D0E0F }, "4142434445464748", "497DF3D072612CB5")]
    [InlineData(new uint[] { 0x00010203, 0x04050607, 0x08090A0B, 0x0C0D0E0F }, "4141414141414141", "E78F2D13744341D8")]
    [InlineData(new uint[] { 0, 0, 0, 0 }, "4142434445464748", "A0390589F8B8EFA5")]
    public void The_cipher_agrees_with_the_published_vectors(uint[] key, string plain, string enciphered)
    {
        var blocks = Convert.FromHexString(plain + plain);
        new Xtea(key).Encrypt(blocks);
        Assert.Equal(enciphered + enciphered, Convert.ToHexString(blocks));
    }

    [Fact]
    public void One_byte_becomes_a_block_its_bit_length_and_the_flag()
    {
        var (codec, message) = (new MessageCodec(), new BitBuffer([42]));
        codec.SetEncryptionKey("Example");
        codec.EncodeMessage(message);
        Assert.Equal("6EBE441BA13FD567" + "08000000" + "02", Convert.ToHexString(message.Bytes));
    }

    [Theory]
    [InlineData(10, 2)]
    [InlineData(1000, 3)]
    [InlineData(65535, 3)]
    [InlineData(65536, 2)]
    public void A_message_is_packed_only_if_that_pays_and_its_length_fits(int length, byte flag)
    {
        var message = Wire.Sealed(new BitBuffer(new byte[length]));
        Assert.Equal(flag, message.Bytes[^1]);

        new MessageCodec().DecodeMessage(message);
        Assert.Equal(new byte[length], message.ReadBytes(message.LengthBytes));
    }

    [Fact]
    public void Any_message_comes_out_as_it_went_in()
    {
        var codec = new MessageCodec();
        Gen.Byte[0, 2].Array[1, 300].Select(Gen.Int[0, 7]).Sample(threads: 1, assert: (bytes, spare) =>
        {
            var message = new BitBuffer(bytes, (bytes.Length * 8) - spare);
            var (content, bits) = (message.Bytes.ToArray(), message.LengthBits);
            codec.EncodeMessage(message);
            codec.DecodeMessage(message);

            Assert.Equal(content, message.Bytes);
            Assert.Equal(codec.DecodedFlag.HasFlag(ControlFlag.Compression) ? bytes.Length * 8 : bits, message.RemainingBits);
        });
    }

    [Theory]
    [InlineData("")]
    [InlineData("02")]
    [InlineData("00000000 02")]
    [InlineData("11223344556677 08000000 02")]
    [InlineData("1122334455667788 41000000 02")]
    [InlineData("1122334455667788 FFFFFFFF 02")]
    [InlineData("1122334455667788 40000000 00")]
    [InlineData("0100 1041 01")]
    public void What_is_no_envelope_is_refused(string hex)
    {
        var envelope = new BitBuffer(Convert.FromHexString(hex.Replace(" ", "")));
        Assert.Throws<InvalidDataException>(() => new MessageCodec().DecodeMessage(envelope));
    }

    [Theory]
    [InlineData("0000 1041")]
    [InlineData("0200 1041")]
    [InlineData("FFFF 1041")]
    [InlineData("0100 204142")]
    public void A_block_that_does_not_unpack_to_its_claimed_size_is_refused(string hex)
    {
        var bytes = Wire.Sealed(new BitBuffer(Convert.FromHexString(hex.Replace(" ", "")))).Bytes.ToArray();
        bytes[^1] |= (byte)ControlFlag.Compression;
        var error = Assert.Throws<ArgumentException>(() => new MessageCodec().DecodeMessage(new BitBuffer(bytes)));
        Assert.Equal("Decompression failed", error.Message);
    }
}
