namespace Tolvane;

/// <summary>The parameters of a <see cref="GameDataSourceModel"/>.</summary>
public enum ModifyDataType
{
    None,
    ScoreScale,
    GoldScale,
    ExtraGameTime,
    ExtraStartPointTime,
    BeginRecycleCount,
    ProtectTileBombTimes,
    ExtraDownTimeScale,
    ExtraTileBombTime,
    BombCreatePropobility,
    AlmightyCreatePropobility,
    AccComboScore,
    AccComboCoin,
    DestroyTileScore,
    DestroyTileCoin,
    ClickTileScore,
    ReplaceCreateTime,
    ProtectionCreateCount,
    DangerScore,
    GoalZoneScoreScale,
    TimeMoneyScale,
    AbilityScale,
    GoodsPriceScale,
    SkillReplaceCreatePropobility,
    SkillProtectionCreatePropobility,
    ExplosionProtectAlways,
    AccScoreDuration,
    AccCoinDuration,
}

/// <summary>Something that changes the game parameters while it is added to the hub.</summary>
public interface IDataModifier
{
    void Modify(GameDataSourceModel model);
}

/// <summary>A modifier that is a callback.</summary>
public sealed class AvatarSkillModifier(Action<GameDataSourceModel>? modifyAction) : IDataModifier
{
    public Action<GameDataSourceModel>? ModifyAction { get; set; } = modifyAction;

    public void Modify(GameDataSourceModel model) => ModifyAction?.Invoke(model);
}
