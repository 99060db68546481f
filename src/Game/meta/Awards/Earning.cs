/*
 * Holds an earning as plain data that can be saved now and paid later. A static factory sets the
 * kind and the fields which that kind uses, Json.NET carries them through the save, and Pay
 * switches on the kind to call whatever grants it. Pay keeps no mark of having run, so whoever
 * holds the earning must drop it once paid, or a second call grants it again.
 */
using Newtonsoft.Json;

namespace Zestra.Meta;

/// <summary>One thing that the player has earned or paid for. It stands in the save from then until it is granted.</summary>
public sealed class Earning
{
    /// <summary>
    /// The attribute is needed because Json.NET skips private fields by default.
    /// </summary>
    [JsonProperty]
    private Kind kind;

    [JsonProperty]
    private PlayerAwardsType award;

    [JsonProperty]
    private BoxType box;

    /// <summary>
    /// Whole numbers share this float and are cast back to int in Pay, which is exact up to
    /// 16,777,216.
    /// </summary>
    [JsonProperty]
    private float amount;

    /// <summary>
    /// Set only by GachaPrize, which is why Pay can rely on it for that kind; left out of the save
    /// when null.
    /// </summary>
    [JsonProperty(NullValueHandling = NullValueHandling.Ignore)]
    private NewGachaBoxConfig? prize;

    [JsonProperty(NullValueHandling = NullValueHandling.Ignore)]
    private ItemReferenceData? skin;

    /// <summary>
    /// Json.NET stores enums as numbers by default, so a new member belongs at the end: one
    /// inserted earlier would change what saved earnings pay.
    /// </summary>
    private enum Kind
    {
        Award,
        Box,
        LuckySeven,
        Experience,
        BattleStars,
        RankScore,
        SlotBox,
        GachaPrize,
        Skin,
    }

    public static Earning Award(PlayerAwardsType award, float amount) =>
        new() { kind = Kind.Award, award = award, amount = amount };

    /// <summary>A box that opens as it is granted, without waiting in a slot.</summary>
    public static Earning Box(BoxType box) => new() { kind = Kind.Box, box = box };

    /// <summary>Three sevens on the slot machine.</summary>
    public static Earning LuckySeven() => new() { kind = Kind.LuckySeven };

    public static Earning Experience(int amount) => new() { kind = Kind.Experience, amount = amount };

    public static Earning BattleStars(int count) => new() { kind = Kind.BattleStars, amount = count };

    /// <param name="points">Negative for a lost battle.</param>
    public static Earning RankScore(int points) => new() { kind = Kind.RankScore, amount = points };

    /// <summary>A box that goes into a free slot, to wait there.</summary>
    public static Earning SlotBox(BoxType box) => new() { kind = Kind.SlotBox, box = box };

    public static Earning GachaPrize(NewGachaBoxConfig prize) => new() { kind = Kind.GachaPrize, prize = prize };

    public static Earning Skin(ItemReferenceData skin) => new() { kind = Kind.Skin, skin = skin };

    internal void Pay()
    {
        switch (kind)
        {
            case Kind.Award:
                GameLogic.Instance.GetPlayerAwards(award, amount);
                break;
            case Kind.Box:
                GameLogic.Instance.ShowOpenBoxPanel(box);
                break;
            case Kind.LuckySeven:
                Panel_Slots.GrantSeven();
                break;
            case Kind.Experience:
                LocalServerService.Instance.AddExperence((int)amount);
                break;
            case Kind.BattleStars:
                LocalServerService.Instance.AddBattleStar((int)amount);
                break;
            case Kind.RankScore:
                LocalServerService.Instance.ModifyRankScore((int)amount);
                break;
            case Kind.GachaPrize:
                LocalServerService.Instance.AddByNewGachaBoxConfig(prize!);
                break;
            case Kind.Skin:
                LocalServerService.Instance.GrantSkin(skin!);
                break;
            case Kind.SlotBox:
                StatisticManager.SendGAStatistic("box:get");
                // The task is not awaited, so Pay can return before the box has been stored.
                LocalServerService.Instance.AddBoxAwardsData(box).Forget();
                StatisticManager.SendGAGetBox();
                break;
        }
    }
}
