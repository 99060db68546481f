using System.Globalization;

namespace Tolvane.Korrin;

/// <summary>
/// The player's record as the screens see it: a copy that follows the server's pushes, offered as the binding source
/// "PlayerInfo". Some setters do nothing; they are there so that a two-way binding cannot change a balance.
/// </summary>
public sealed partial class PlayerCharacter : BindableObject
{
    public const string BindingName = "PlayerInfo";

    private const int WinsPerStreakLevel = 3;
    private const int TopStreakLevel = 3;

    private static PlayerCharacter? instance;

    static PlayerCharacter() => Statics.Track(typeof(PlayerCharacter));

    public static PlayerCharacter Instance => instance ??= new();

    public PlayerMessage PlayerMsg { get; private set; } = new();

    public SkinSelectedMessage SkinSelectedMessageData => PlayerMsg.SkinSelectedMessageData;

    public PlayerStateMessage PlayerStateMessageData => PlayerMsg.PlayerStateMessageData;

    public CurrencyMessage CurrencyMessageData => PlayerMsg.CurrencyMessageData;

    public SlotMessage SlotMessageData => PlayerMsg.SlotMessageData;

    public string UserID => PlayerMsg.UserID ?? "";

    public string EncryUserID => Utils.EncryptString(UserID, GlobalStaticVariable.BASE64_ENCRYPT_KEY);

    /// <summary>Setting it renames the player on the server too.</summary>
    public string? PlayerName
    {
        get => PlayerMsg.Username;
        set
        {
            // The server refuses an empty name and would push nothing to put the copy right.
            if (!string.IsNullOrEmpty(value))
            {
                PlayerMsg.Username = value;
            }

            NotifyPropertyChanged();
            LocalServerService.Instance.ModifyPlayerName(value ?? "");
        }
    }

    public string? PlayerIcon => string.IsNullOrEmpty(PlayerMsg.UserIcon) ? null : PlayerMsg.UserIcon;

    public bool isDev => false;

    public string? SelectedCharacter => SkinSelectedMessageData.SelectedCharacter;

    public string? SelectedSceneSkin => SkinSelectedMessageData.SelectedScene;

    public bool IsEnoughGold { get; set => SetProperty(ref field, value); }

    public long Gold { get => CurrencyMessageData.Gold; set { } }

    public long Diamond { get => CurrencyMessageData.Diamond; set { } }

    public long ZuzuvEzor { get => CurrencyMessageData.ZuzuvEzor; set { } }

    public long AmazonCard_01 { get => CurrencyMessageData.ZuzuvEzor_01; set { } }

    public long AmazonCard_03 { get => CurrencyMessageData.ZuzuvEzor_03; set { } }

    public long KeyCount { get => CurrencyMessageData.Key; set { } }

    public long Magic { get => CurrencyMessageData.Magic; set { } }

    public long Shuffle { get => CurrencyMessageData.Shuffle; set { } }

    public bool IsMagicEnough { get => Magic > 0; set { } }

    public bool IsShuffleEnough { get => Shuffle > 0; set { } }

    public double DollerNum { get => CurrencyMessageData.Doller; set { } }

    public string DollerDetail { get => DollerNum.ToString("0.00", CultureInfo.InvariantCulture); set { } }

    /// <summary>The band of the dollar balance. Null until a balance has been pushed.</summary>
    public DollerThresholdItem? DollerLimitItem { get; private set; }

    /// <summary>Whether the dollar balance has reached the limit of this day of play.</summary>
    public bool isTodayDollerMax
    {
        get
        {
            var tables = GameDataSet.Instance;
            var days = tables.dailyDollerThresholdDic.Count;
            var day = PlayerStateMessageData.PlayerLoginNum;
            if (day > days && GlobalStaticVariable.getMaxValueData?.data is { } maxima)
            {
                return Cents.Reach(DollerNum, maxima.dollar);
            }

            return Cents.Reach(DollerNum, days > 0 ? tables.GetDollerThresholdItem(day).yuzhi : 0);
        }
    }

    public long SlotNum { get => SlotMessageData.SlotNum; set { } }

    public int UseSlotNoob => (int)SlotMessageData.SlotNoobNum;

    public int UseSlotDailyFix => (int)SlotMessageData.UseDayFixSlotNum;

    public bool FirstSlot => SlotMessageData.FirstSlot;

    public int SignDays => PlayerStateMessageData.SignDays;

    /// <summary>The day of play, counted from 0 on the first, as the analytics name it. The sign-in days count claims.</summary>
    public int AnalyticsSignDay => PlayerStateMessageData.PlayerLoginNum - 1;

    public DateTime LastSignTime => PlayerStateMessageData.LastSignTime;

    public int GradeScore => PlayerStateMessageData.GradeScore;

    public int BattleWinStarNum => PlayerStateMessageData.BattleWinStar;

    public int WinStreak => PlayerStateMessageData.WinStreak;

    public int WinStreakBattle => PlayerStateMessageData.WinStreakBattle;

    public int WinStreakLevel => Math.Min(TopStreakLevel, WinStreak / WinsPerStreakLevel);

    public int WinStreakNextLevel => WinStreakLevel + 1;

    /// <summary>The wins towards the next streak box: 1, 2 or 3, and 0 without a streak.</summary>
    public int WinStreakStep { get => WinStreak == 0 ? 0 : ((WinStreak - 1) % WinsPerStreakLevel) + 1; set { } }

    public int PlayerLevels => PlayerStateMessageData.Levels;

    public int CurExp { get => PlayerStateMessageData.CurrentExp; set { } }

    public int NextExp { get => CurExp + 1; set { } }

    /// <summary>The experience that ends this level, or 0 for a level that the table lacks.</summary>
    public int CurLevelNeedExp => GameDataSet.Instance.levelsDic.GetValueOrDefault(PlayerLevels)?.nextExp ?? 0;

    public string currentExpDetail => $"{CurExp}/{CurLevelNeedExp}";

    public string NextExpDetail => $"{NextExp}/{CurLevelNeedExp}";

    public static bool CanAffordCurrency(Payment payment) => payment.Currency == CurrencyType.Doller
        ? CanAffordCurrency(payment.Currency, (double)payment.Price)
        : CanAffordCurrency(payment.Currency, (long)payment.Price);

    /// <summary>Whether a balance covers a price. Balances that are not listed here are left for the server to check.</summary>
    /// <param name="price">Of the balance's own type: a double for dollars, else a long.</param>
    public static bool CanAffordCurrency<T>(CurrencyType currency, T price)
        where T : IComparable => currency switch
        {
            CurrencyType.Gold => price.CompareTo(Instance.Gold) <= 0,
            CurrencyType.Diamond => price.CompareTo(Instance.Diamond) <= 0,
            CurrencyType.ZuzuvEzor => price.CompareTo(Instance.ZuzuvEzor) <= 0,
            CurrencyType.Doller => Cents.Reach(Instance.DollerNum, Convert.ToDouble(price, CultureInfo.InvariantCulture)),
            _ => true,
        };

    public static string GetLocalizedCurrencySymbol() => Localization.Instance.Language == Language.CHS ? "￥" : "$";

    public static string ConvertCurrenyTypeToIconName(CurrencyType currency) => currency switch
    {
        CurrencyType.CNY => "Icon_hun",
        CurrencyType.Diamond => "Icon_Zuanshi",
        _ => "Icon_jinbi",
    };
}
