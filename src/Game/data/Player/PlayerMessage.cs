namespace Tolvane.Korrin;

/// <summary>The player document as it travels to the client.</summary>
public sealed class PlayerMessage : Message
{
    public string? UserID { get; set => Set(ref field, value); }

    public string? Username { get; set => Set(ref field, value); }

    public string? UserIcon { get; set => Set(ref field, value); }

    public SkinSelectedMessage SkinSelectedMessageData { get; set; } = new();

    public PlayerStateMessage PlayerStateMessageData { get; set; } = new();

    public CurrencyMessage CurrencyMessageData { get; set; } = new();

    public SlotMessage SlotMessageData { get; set; } = new();

    public CurrencyCollectItem CurrencyCollect { get; set; } = new();
}

/// <summary>The item ids of the skins in use.</summary>
public sealed class SkinSelectedMessage : Message
{
    /// <summary>The card skin.</summary>
    public string? SelectedCharacter { get; set => Set(ref field, value); }

    /// <summary>The table skin.</summary>
    public string? SelectedScene { get; set => Set(ref field, value); }
}

/// <summary>The slot machine's counters.</summary>
public sealed class SlotMessage : Message
{
    /// <summary>Spins available.</summary>
    public long SlotNum { get; set => Set(ref field, value); }

    /// <summary>Beginner's spins used.</summary>
    public long SlotNoobNum { get; set => Set(ref field, value); }

    public long TodaySlotNum { get; set => Set(ref field, value); }

    /// <summary>Spins with a fixed reward used today.</summary>
    public long UseDayFixSlotNum { get; set => Set(ref field, value); }

    /// <summary>The first spin is done.</summary>
    public bool FirstSlot { get; set => Set(ref field, value); }
}
