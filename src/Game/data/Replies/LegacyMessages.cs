namespace Tolvane.Korrin;

/// <summary>The kinds of equipment.</summary>
public enum Enum_EquipType
{
    none,
}

/// <summary>The kinds of shooting session.</summary>
public enum SessionType
{
    Train,
    Amateur,
    Battle01,
    Battle02,
    Battle03,
    Battle04,
    Battle05,
    Battle06,
    Battle07,
}

/// <summary>An account's identity, in the older protocol.</summary>
public sealed class AccountMessage : Message
{
    public string? UserID { get; set => Set(ref field, value); }

    public string? Username { get; set => Set(ref field, value); }

    public string? Icon { get; set => Set(ref field, value); }
}

/// <summary>The equipment in use, in the older protocol.</summary>
public sealed class PlayerEquipment : Message
{
    public string? Bow { get; set => Set(ref field, value); }

    public string? Arrow { get; set => Set(ref field, value); }

    public string? GunSight { get; set => Set(ref field, value); }

    public string? SightBead { get; set => Set(ref field, value); }

    public string? Skin { get; set => Set(ref field, value); }
}

/// <summary>One piece of equipment, in the older protocol.</summary>
public sealed class Equipment : Message
{
    public string? ItemID { get; set => Set(ref field, value); }

    public bool IsNewFlag { get; set => Set(ref field, value); }

    public int Num { get; set => Set(ref field, value); }

    public int Level { get; set => Set(ref field, value); }

    public Enum_EquipType Type { get; set => Set(ref field, value); }
}

/// <summary>The fragments collected of one item, in the older protocol.</summary>
public sealed class FragmentItem : Message
{
    public int InstanceID { get; set => Set(ref field, value); }

    public string? ItemID { get; set => Set(ref field, value); }

    public int Number { get; set => Set(ref field, value); }

    public bool IsNew { get; set => Set(ref field, value); }
}

/// <summary>A character's looks, in the older protocol.</summary>
public sealed class RoleConfig : Message
{
    public string? Id { get; set => Set(ref field, value); }

    public string? Name { get; set => Set(ref field, value); }

    public string? Face { get; set => Set(ref field, value); }

    public string? Head { get; set => Set(ref field, value); }

    public string? Hair { get; set => Set(ref field, value); }
}

/// <summary>The player's result in a shooting session, in the older protocol.</summary>
public sealed class LocalPlayerShooteItem : Message
{
    public SessionType Type { get; set => Set(ref field, value); }

    public int Score { get; set => Set(ref field, value); }

    public int ShooteCount { get; set => Set(ref field, value); }
}
