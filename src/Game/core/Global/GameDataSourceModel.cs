/*
 * Holds the numbers that tune play, reachable as members or through a ModifyDataType. Access by
 * type goes through one switch that hands out a reference to the matching field, so reading,
 * writing and copying share a single mapping. GlobalManager keeps a clone as the base, and each
 * refresh copies that base back over the live model before the modifiers run in turn. A value set
 * straight on the live model therefore lasts only until the next refresh.
 */
namespace Tolvane;

/// <summary>The hub's block of game parameters, which modifiers may change. Views can bind to the two scales.</summary>
public sealed partial class GameDataSourceModel : BindableObject
{
    public const string BindName = "GameDataSourceModel";

    /// <summary>
    /// It has no ModifyDataType, so CopyClone leaves it alone and Clone has to carry it over by
    /// itself.
    /// </summary>
    public bool inGamePlay;
    public float extraGameTime;
    public float extraStartPointTime;
    public float beginRecycleCount;
    public float protectTileBombTimes;
    public float extraDownTimeScale;
    public float extraTileBombTime;
    public float bombCreatePropobility;
    public float almightyCreatePropobility;
    public float accComboScore;
    public float accComboCoin;
    public float destroyTileScore;
    public float destroyTileCoin;
    public float clickTileScore;
    public float replaceCreateTime;
    public float protectionCreateCount;
    public float dangerScore;
    public float goalZoneScoreScale;
    public float timeMoneyScale;
    public float abilityScale;
    public float goodsPriceScale;
    public float skillReplaceCreatePropobility;
    public float skillProtectionCreatePropobility;
    public float explosionProtectAlways;
    public float accScoreDuration;
    public float accCoinDuration;

    private const float Negligible = 0.001f;

    private float scoreScale;
    private float goldScale;

    public float ScoreScale { get => scoreScale; set => SetProperty(ref scoreScale, value); }

    public float GoldScale { get => goldScale; set => SetProperty(ref goldScale, value); }

    /// <summary>
    /// None and undefined numbers read as 0, where Parameter would throw.
    /// </summary>
    public float GetFloatParameter(ModifyDataType type) => IsParameter(type) ? Parameter(type) : 0;

    public void SetFloatParameter(float value, ModifyDataType type)
    {
        // The two scales go through SetProperty so that bound views hear of the change. The name
        // passed is the enum member's, which must stay equal to the property's: renaming one side
        // alone would announce a property that does not exist.
        if (type is ModifyDataType.ScoreScale or ModifyDataType.GoldScale)
        {
            SetProperty(ref Parameter(type), value, type.ToString());
        }
        else if (IsParameter(type))
        {
            Parameter(type) = value;
        }
    }

    /// <summary>
    /// Overwrites the values in place, so this object and its listeners stay. None comes up in the
    /// loop too, but it reads as 0 and its write is dropped.
    /// </summary>
    public void CopyClone(GameDataSourceModel other)
    {
        foreach (var type in Enum.GetValues<ModifyDataType>())
        {
            SetFloatParameter(other.GetFloatParameter(type), type);
        }
    }

    /// <summary>A copy of the values, without the listeners.</summary>
    public GameDataSourceModel Clone()
    {
        var copy = new GameDataSourceModel { inGamePlay = inGamePlay };
        copy.CopyClone(this);
        return copy;
    }

    /// <summary>Whether a parameter that counts uses has any left; one of them is used up on request.</summary>
    public bool CheckHasAbility(ModifyDataType type, bool decreaseNumber)
    {
        var uses = GetFloatParameter(type);
        // A count of 2 with decreaseNumber set gives true twice, leaving 1 and then 0, and false
        // on the third call.
        if (Maths.Approximately(uses, 0))
        {
            return false;
        }

        SetFloatParameter(decreaseNumber ? uses - 1 : uses, type);
        return true;
    }

    /// <inheritdoc cref="CheckHasAbility"/>
    public bool CheckHasAbilitySimple(ModifyDataType type, bool decreaseNumber) => CheckHasAbility(type, decreaseNumber);

    /// <summary>Draws against a parameter that is a chance from 0 to 1.</summary>
    public bool TestPropobilty(ModifyDataType type)
    {
        var chance = GetFloatParameter(type);
        // A chance within Negligible of 0 fails without a draw. Otherwise the drawn value must lie
        // strictly below it: at 0.25, a draw of 0.1 succeeds and one of 0.25 does not.
        return !MathUtility.Approximately(chance, 0, Negligible) && Chance.Value < chance;
    }

    private static bool IsParameter(ModifyDataType type) => type != ModifyDataType.None && Enum.IsDefined(type);

    /// <summary>
    /// Returns a reference to the field, so the same switch serves reads and writes and can feed
    /// the ref argument of SetProperty. A plain assignment through it notifies nobody, which is why
    /// SetFloatParameter treats the scales apart. A new ModifyDataType member needs a case here:
    /// IsParameter accepts it as soon as it is defined, and CopyClone would then throw.
    /// </summary>
    private ref float Parameter(ModifyDataType type)
    {
        switch (type)
        {
            case ModifyDataType.ScoreScale: return ref scoreScale;
            case ModifyDataType.GoldScale: return ref goldScale;
            case ModifyDataType.ExtraGameTime: return ref extraGameTime;
            case ModifyDataType.ExtraStartPointTime: return ref extraStartPointTime;
            case ModifyDataType.BeginRecycleCount: return ref beginRecycleCount;
            case ModifyDataType.ProtectTileBombTimes: return ref protectTileBombTimes;
            case ModifyDataType.ExtraDownTimeScale: return ref extraDownTimeScale;
            case ModifyDataType.ExtraTileBombTime: return ref extraTileBombTime;
            case ModifyDataType.BombCreatePropobility: return ref bombCreatePropobility;
            case ModifyDataType.AlmightyCreatePropobility: return ref almightyCreatePropobility;
            case ModifyDataType.AccComboScore: return ref accComboScore;
            case ModifyDataType.AccComboCoin: return ref accComboCoin;
            case ModifyDataType.DestroyTileScore: return ref destroyTileScore;
            case ModifyDataType.DestroyTileCoin: return ref destroyTileCoin;
            case ModifyDataType.ClickTileScore: return ref clickTileScore;
            case ModifyDataType.ReplaceCreateTime: return ref replaceCreateTime;
            case ModifyDataType.ProtectionCreateCount: return ref protectionCreateCount;
            case ModifyDataType.DangerScore: return ref dangerScore;
            case ModifyDataType.GoalZoneScoreScale: return ref goalZoneScoreScale;
            case ModifyDataType.TimeMoneyScale: return ref timeMoneyScale;
            case ModifyDataType.AbilityScale: return ref abilityScale;
            case ModifyDataType.GoodsPriceScale: return ref goodsPriceScale;
            case ModifyDataType.SkillReplaceCreatePropobility: return ref skillReplaceCreatePropobility;
            case ModifyDataType.SkillProtectionCreatePropobility: return ref skillProtectionCreatePropobility;
            case ModifyDataType.ExplosionProtectAlways: return ref explosionProtectAlways;
            case ModifyDataType.AccScoreDuration: return ref accScoreDuration;
            case ModifyDataType.AccCoinDuration: return ref accCoinDuration;
            default: throw new ArgumentOutOfRangeException(nameof(type));
        }
    }
}
