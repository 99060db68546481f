/*
 * Checks how a reward's type and id become an icon, a description and a count, with the game data
 * loaded but no game running.
 */
namespace Zestra.Tests.Meta;

public sealed class RewardItemModelTests
{
    [Theory]
    [InlineData(ItemType.Currency, "gold", "items/coin", "item_gold_desc", "50")]
    [InlineData(ItemType.Character, "royal", "cards/backs/royal/back", "", "50")]
    [InlineData(ItemType.Package, "no such package", null, null, "50")]
    [InlineData(ItemType.SceneSkin, "ocean", null, null, null)]
    public void A_reward_shows_what_its_row_says(ItemType type, string id, string? icon, string? description, string? count)
    {
        using var host = new HeadlessHost();
        GameDataSet.Instance.Init();
        var model = new RewardItemModel();

        model.SetRewardItemInfo(type, id, 50);

        Assert.Equal((icon, description, count), (model.ItemIcon, model.Desc, model.CollectCount));
        // A null count stands for a type the model does not handle, and only that is logged. An
        // unknown package still shows its count, just without icon or description.
        Assert.Equal(count is null, host.Logged.Any(entry => entry.Message == "Invalid ItemType."));
    }
}
