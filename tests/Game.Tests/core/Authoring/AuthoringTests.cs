/*
 * Tests the helpers for authoring game data: packing and printing colours, writing node metadata
 * as JSON, and collecting sprite paths from a folder.
 */
using Newtonsoft.Json.Linq;
using Test;

namespace Zestra.Tests.Core;

public sealed class AuthoringTests
{
    [Fact]
    public void Colours_are_packed_red_first_and_alpha_last()
    {
        var color = ColorTools.ParseColor32("F0802010");
        // The constant exceeds int.MaxValue, so the cast must be unchecked. F0 is red and ends in
        // the top byte, 10 is alpha and is dropped by the 24-bit form.
        Assert.Equal(unchecked((int)0xF0802010), ColorTools.ColorToInt(color));
        Assert.Equal(("F0802010", "F08020"), (ColorTools.EncodeColor32(color), ColorTools.EncodeColor24(color)));
    }

    [Theory]
    [InlineData(MetadataType.Level, JTokenType.Object)]
    [InlineData(MetadataType.Line, JTokenType.Null)]
    [InlineData(MetadataType.BossLevel, JTokenType.Null)]
    public void Metadata_carries_only_the_record_of_its_type(MetadataType type, JTokenType data)
    {
        // Both records are filled for each type, so a null under "data" comes from the type and
        // not from a missing record.
        var metadata = new NodeMetadata { type = type, levelData = new(), bossLevelData = new() };
        Assert.Equal(data, JObject.Parse(metadata.GetJson())["data"]!.Type);
    }

    [Fact]
    public void A_sprite_table_takes_inner_folders_only_if_it_is_told_to()
    {
        using var host = new HeadlessHost();
        SpriteTableConfig.Item flat = new() { folderPath = "cards" }, deep = new() { folderPath = "cards", recursive = true };
        // Build fills the item's spritePathList. The same folder is built flat and deep, so only
        // the recursive setting differs.
        new SpriteTableConfig { itemList = [flat] }.Build();
        new SpriteTableConfig { itemList = [deep] }.Build();

        Assert.Contains("cards/glow", flat.spritePathList);
        Assert.DoesNotContain("cards/faces/14", flat.spritePathList);
        Assert.Contains("cards/faces/14", deep.spritePathList);
    }
}
