namespace Tolvane.Korrin;

/// <summary>The stages of a mission, which it passes in this order.</summary>
public enum MissionState
{
    Uncompleted,
    Completed,
    Claimed,
}

/// <summary>What every stored mission has.</summary>
public interface IMissionMessage
{
    int MissionID { get; set; }

    int CurrentValue { get; set; }

    MissionState State { get; set; }
}

/// <summary>The progress of a mission with one target.</summary>
public sealed class MissionMessage : Message, IMissionMessage
{
    public int MissionID { get; set => Set(ref field, value); }

    public int CurrentValue { get; set => Set(ref field, value); }

    public MissionState State { get; set => Set(ref field, value); }
}

/// <summary>The progress of an achievement with a target for each of its levels.</summary>
public sealed class LevelMissionMessage : Message, IMissionMessage
{
    public int MissionID { get; set => Set(ref field, value); }

    public int Level { get; set => Set(ref field, value); }

    public int CurrentValue { get; set => Set(ref field, value); }

    /// <summary>The state of the current level.</summary>
    public MissionState State { get; set => Set(ref field, value); }
}
