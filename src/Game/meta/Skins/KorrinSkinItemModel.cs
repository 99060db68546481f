/*
 * Fits the shared skin tile to tables: it is in use when its ItemID equals the player's
 * SelectedSceneSkin.
 */
namespace Zestra.Meta;

/// <summary>The tile of a table to play on.</summary>
public sealed class KorrinSkinItemModel(SceneSkinData row) : SkinItemModel<SceneSkinData, SceneSkinItem>(
    row,
    BagManager.Instance.InventoryMsg.SceneSkinItems,
    nameof(SkinSelectedMessage.SelectedScene))
{
    public KorrinSkinType SkinType => CharacterData.type;

    public override bool IsEquiped => PlayerCharacter.Instance.SelectedSceneSkin == ItemID;

    protected override void Buy()
    {
        // The base sends the purchase, and is reached only once the price proved affordable.
        base.Buy();
        StatisticManager.SendGAStatistic("skinpage:purchased");
    }
}
