/*
 * Fixes the binary form of BitBuffer, the bit-packed stream that messages are sent in. Values are
 * written and read back in the same order, since the stream holds no type marks and the reader
 * must know what comes next. The tests cover exact bytes, random round trips, damaged input, size
 * limits, and deltas that bring a reader's copy up to date.
 */
using CsCheck;

namespace Zestra.Tests.Core;

public sealed class BitBufferTests
{
    private readonly BitBuffer buffer = new();

    /// <summary>
    /// Numbers are little-endian, so the short -2 gives FE FF. Text is UTF-8 after its byte count
    /// in groups of seven bits, lowest first: 130 becomes 82 01. An enumeration takes four bytes,
    /// and a DateTime keeps its kind in the top two bits, hence the final 40 for UTC.
    /// </summary>
    public static TheoryData<object, string> Forms => new()
    {
        { (short)-2, "FEFF" },
        { 0x01020304, "04030201" },
        { -2L, "FEFFFFFFFFFFFFFF" },
        { 1f, "0000803F" },
        { 1d, "000000000000F03F" },
        { "é", "02C3A9" },
        { new string('A', 130), "8201" + string.Concat(Enumerable.Repeat("41", 130)) },
        { MissionState.Claimed, "02000000" },
        { new TimeSpan(5), "0500000000000000" },
        { new DateTime(5, DateTimeKind.Utc), "0500000000000040" },
    };

    [Theory]
    [MemberData(nameof(Forms))]
    public void Each_type_has_its_form(object value, string hex)
    {
        buffer.WriteBoxedObject(value);

        Assert.Equal(hex, Convert.ToHexString(buffer.Bytes));
        Assert.Equal(value, buffer.ReadBoxedObject(value.GetType()));
    }

    [Fact]
    public void A_bool_shifts_everything_after_it_by_one_bit()
    {
        buffer.Write(true);
        buffer.Write((byte)0x81);

        // The flag takes bit 0 and 0x81 moves up by one: its lowest bit lands in bit 1, giving 03,
        // and its highest in bit 8, giving 01.
        Assert.Equal((9, "0301"), (buffer.LengthBits, Convert.ToHexString(buffer.Bytes)));
    }

    [Fact]
    public void Any_mix_of_values_survives_being_sent_as_bytes()
    {
        // The characters end at U+D7A3, below the surrogates, so each generated text survives
        // UTF-8 unchanged.
        var value = Gen.OneOf(
            Gen.Bool.Select(object (x) => x),
            Gen.Long.Select(object (x) => x),
            Gen.Double.Select(object (x) => x),
            Gen.String[Gen.Char[' ', '힣'], 0, 80].Select(object (x) => x));
        value.List.Sample(values =>
        {
            var sent = new BitBuffer();
            values.ForEach(sent.WriteBoxedObject);
            // The bit length is passed along because Bytes is filled up to a whole byte, and the
            // padding would otherwise count as remaining bits.
            var received = new BitBuffer(sent.Bytes, sent.LengthBits);
            Assert.Equal(values, values.ConvertAll(expected => received.ReadBoxedObject(expected.GetType())));
            Assert.Equal(0, received.RemainingBits);
        });
    }

    [Theory]
    [InlineData("010203", typeof(int))]
    [InlineData("FFFFFFFF0741", typeof(string))]
    [InlineData("8080808080808000", typeof(string))]
    [InlineData("FFFFFFFFFFFFFF3F", typeof(DateTime))]
    [InlineData("FFFF00", typeof(Reward))]
    [InlineData("0C000C000000056100FFFFFF7F00", typeof(Reward))]
    public void Bad_input_gives_one_error_and_claims_no_memory(string hex, Type type)
    {
        // In order: three bytes for an int, a text claiming 2,147,483,647 bytes, a length prefix
        // that runs over eight bytes, ticks beyond DateTime's range, an object claiming 65,535
        // bytes, and a 12-byte object whose inner binary field claims 2,147,483,647.
        buffer.Load(Convert.FromHexString(hex));
        var before = GC.GetAllocatedBytesForCurrentThread();

        Assert.Throws<InvalidDataException>(
            () => type == typeof(Reward) ? buffer.ReadObject(type) : buffer.ReadBoxedObject(type));
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 1_000_000);
    }

    [Fact]
    public void A_wrapped_object_may_only_name_one_of_the_games_records()
    {
        buffer.Write(new ObjectWrapper(new Reward(ItemType.Currency, "gold", 3)));
        // A wrapper is written by hand as a type name followed by its JSON, here naming a
        // framework class that must not be created.
        buffer.Write(typeof(FileInfo).AssemblyQualifiedName);
        buffer.Write("{}");

        Assert.Equal(3, Assert.IsType<Reward>(buffer.ReadObjectWrapper().Value).Amount);
        Assert.Throws<InvalidDataException>(buffer.ReadObjectWrapper);
    }

    [Fact]
    public void Objects_and_counts_must_fit_sixteen_bits()
    {
        // Measures the message with an empty token and fills the rest with "x", each of which adds
        // one byte, so the BSON has exactly the asked size.
        static LoginReplyMessage OfSize(int size) =>
            new() { loginToken = new string('x', size - new LoginReplyMessage { loginToken = "" }.ToBson().Length) };

        Assert.Equal("Object exceed max size", Assert.Throws<ArgumentException>(() => buffer.WriteObject(OfSize(65536))).Message);
        Assert.Equal(
            "Count exceed max value",
            Assert.Throws<ArgumentException>(() => buffer.WritePrimitiveCollection(new int[65536])).Message);
        // The refused writes above must leave nothing behind, since the first read has to meet
        // this null.
        buffer.WriteObject(null);
        buffer.WriteObject(OfSize(65535));

        Assert.Null(buffer.ReadObject<LoginReplyMessage>());
        Assert.Equal(OfSize(65535).loginToken, buffer.ReadObject<LoginReplyMessage>()!.loginToken);
    }

    [Fact]
    public void Collection_deltas_turn_the_readers_copy_into_the_writers()
    {
        Gen.Int[0, 5].List[0, 8].Array[1, 5].Sample(generations =>
        {
            // Shadow is the writer's record of what was last sent and copy is the reader's state.
            // Both live through all generations, while each delta has its own buffer.
            List<int> shadow = [], copy = [];
            foreach (var live in generations)
            {
                var delta = new BitBuffer();
                delta.WritePrimitiveCollectionDelta(live, shadow);
                delta.ReadPrimitiveCollectionDelta(copy);
                // Both sides are sorted, as a delta keeps the values and their number but not
                // their order. The small range makes duplicates common.
                Assert.Equal(live.Order(), copy.Order());
            }
        });
    }

    [Fact]
    public void A_change_inside_an_object_of_a_dictionary_reaches_the_reader()
    {
        Dictionary<int, Reward> live = new() { [1] = new Reward { Amount = 1 } }, shadow = [], copy = [];
        buffer.WriteDictionaryDelta(live, shadow);
        // The same object is changed in place, so the difference shows only if the shadow holds a
        // copy of its own and not this reference.
        live[1].Amount = 2;
        buffer.WriteDictionaryDelta(live, shadow);

        buffer.ReadDictionaryDelta(copy);
        buffer.ReadDictionaryDelta(copy);

        Assert.Equal(2, copy[1].Amount);
    }
}
