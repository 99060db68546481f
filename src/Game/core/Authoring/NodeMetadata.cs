namespace Test;

/// <summary>What a node of a level map stands for.</summary>
public enum MetadataType
{
    Level,
    Line,
    BossLevel,
    Fx,
}

/// <summary>
/// Describes a view of a level map, as the text that a <see cref="CanvasData.Node"/> carries for its listeners.
/// </summary>
public sealed class NodeMetadata : Component
{
    public MetadataType type;
    public LevelData? levelData;
    public LevelData? linelData;
    public LevelData? bossLevelData;
    public string? fxData;

    public string GetJson()
    {
        object? data = type switch { MetadataType.Level => levelData, MetadataType.Line => linelData, _ => null };
        return new { type, data }.ToJsonWithTypeName();
    }
}
