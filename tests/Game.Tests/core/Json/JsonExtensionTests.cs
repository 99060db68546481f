/*
 * Tests the JSON and BSON extensions, both for faithful round trips and for input that must be
 * refused: foreign type names, truncated bytes and false lengths.
 */
using Newtonsoft.Json;

namespace Zestra.Tests.Core;

public sealed class JsonExtensionTests
{
    [Fact]
    public void A_record_comes_back_as_the_type_that_was_written()
    {
        // The list is declared with the base type, so only the written type name can bring
        // FragmentItemData back.
        var text = new List<ItemData> { new FragmentItemData { UnlockDesc = "win" } }.ToJsonWithTypeName();
        var row = Assert.Single(text.FromJsonWithTypeName<List<ItemData>>()!);
        Assert.Equal("win", Assert.IsType<FragmentItemData>(row).UnlockDesc);
    }

    /// <summary>
    /// Covers a framework type and two types from the game's own assembly, so belonging to the game
    /// isn't enough to be accepted.
    /// </summary>
    [Theory]
    [InlineData("System.Text.StringBuilder, System.Runtime")]
    [InlineData("Tolvane.Korrin.DataManager, Zestra.Game")]
    [InlineData("Tolvane.Korrin.ServerManager, Zestra.Game")]
    public void A_type_name_that_is_no_record_is_refused(string name) =>
        Assert.Throws<JsonSerializationException>(() => $$"""[{"$type":"{{name}}"}]""".FromJsonWithTypeName<List<object>>());

    [Fact]
    public void Bson_comes_back_whole_and_is_refused_when_cut_short()
    {
        var map = new Dictionary<int, Reward> { [7] = new(ItemType.Currency, "gold", 50) };
        var bytes = map.ToBsonDictionary()!;

        Assert.Equal(map.ToJson(), bytes.FromBsonDictionary<int, Reward>().ToJson());
        // The range stops one short of the full length, so each proper prefix is tried, the empty
        // one included.
        Assert.All(
            Enumerable.Range(0, bytes.Length),
            length => Assert.Throws<JsonReaderException>(() => bytes[..length].FromBsonDictionary<int, Reward>()));
    }

    [Fact]
    public void A_length_that_bson_only_claims_is_not_allocated()
    {
        // A complete document of 13 bytes with one binary field "a", whose length bytes 0, 0, 0,
        // 0x40 claim 1,073,741,824 bytes.
        byte[] oneGigabyteOfBinary = [13, 0, 0, 0, 0x05, (byte)'a', 0, 0, 0, 0, 0x40, 0, 0];
        var before = GC.GetAllocatedBytesForCurrentThread();

        Assert.Throws<JsonReaderException>(() => oneGigabyteOfBinary.FromBson<Dictionary<string, byte[]>>());
        // Counts this thread's allocations only, so tests running beside it don't disturb the
        // limit.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 1_000_000);
    }
}
