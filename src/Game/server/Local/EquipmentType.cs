namespace Tolvane.Korrin;

/// <summary>The two boosters of the card table.</summary>
public enum EquipmentType
{
    Magic = 0,
    Shuffle = 1,
}
