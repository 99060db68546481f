/*
 * Fits the shared skin tile to card backs; a row of another character type never counts as
 * equipped, even if its ItemID is selected.
 */
namespace Zestra.Meta;

/// <summary>The tile of a card back.</summary>
public sealed class RoleItemModel(CharacterItemData row) : SkinItemModel<CharacterItemData, CharacterItem>(
    row,
    BagManager.Instance.InventoryMsg.CharacterItems,
    nameof(SkinSelectedMessage.SelectedCharacter))
{
    public override bool IsEquiped =>
        CharacterData.type == CharacterType.Skin && PlayerCharacter.Instance.SelectedCharacter == ItemID;
}
