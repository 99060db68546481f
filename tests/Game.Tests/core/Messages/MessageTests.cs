/*
 * Guards the wire format of the messages: field order, dirty flags and the deltas of collections.
 * A server-side object such as Player or Inventory yields a buffer through GetMessageBuffer, which
 * holds what has changed since the previous call, and a plain message reads it with Deserialize.
 * That makes the order of calls matter: the first buffer carries the whole state, and a reader
 * that misses it can't apply the later ones. Announced and AssertBytes make the two outcomes,
 * raised property names and raw bytes, easy to compare.
 */
using System.Globalization;
using System.Reflection;

namespace Zestra.Tests.Core;

public sealed class MessageTests
{
    // A message's declaration order is its wire format, so moving a property has to fail here.
    [Theory]
    [InlineData(typeof(SkinSelectedMessage), 8 + (2 * 8), "SelectedCharacter SelectedScene")]
    [InlineData(typeof(SlotMessage), 8 + (4 * 64) + 1, "SlotNum SlotNoobNum TodaySlotNum UseDayFixSlotNum FirstSlot")]
    [InlineData(typeof(CurrencyMessage), 16 + (10 * 64),
        "Gold Diamond Doller ZuzuvEzor Magic Shuffle ZuzuvEzor_01 ZuzuvEzor_03 Key Lotto")]
    [InlineData(typeof(CurrencyCollectItem), 16 + (13 * 64),
        "Slot_all Slot_daily Doller_all Doller_daily Dollar_analytics_num Card_all Card_daily Score_all Score_daily Rv_daily "
        + "Last_score_push Last_doller_push Last_card_push")]
    [InlineData(typeof(PlayerStateMessage), 32 + (2 * 64) + 8 + 5 + (16 * 32),
        "RegistDate OfflineDate LastSignTime PlayerLoginNum SignDays FirstLogin IsRateFiveStars IsCheater IsTodayCanSendRecord "
        + "IsShowRatePanel TouristState Levels CurrentExp TotalExp WinStreak WinStreakBattle GradeScore BattleWinStar "
        + "ToadyWatchRvToSlotsCount TotalRvCount TotalOpenBoxCount ToadyOpenBoxCount TotalGetBoxCount ToadyGetBoxCount")]
    [InlineData(typeof(BoxAwardsData), 8 + 64 + (2 * 32) + 32, "GetBoxTime Pos Type")]
    [InlineData(typeof(LevelMissionMessage), 8 + (4 * 32), "MissionID Level CurrentValue State")]
    [InlineData(typeof(StateMessageEx), 8 + (2 * 32) + (12 * 48), "UnlockedLevelChapters ChallengeLevelChapters")]
    [InlineData(typeof(InventoryMessageEx), 48 + 32 + 48, "")]
    public void A_new_message_sends_every_field_in_order(Type type, int bits, string fields)
    {
        // The expected width is a flag word of 8, 16 or 32 bits, the scalars, and the counts of
        // the collections. SlotMessage has five fields, so 8 flag bits, four 64-bit numbers and
        // one bool give 265. An empty collection costs 48 bits for its three 16-bit counts, or 32
        // where there are only two.
        var buffer = ((Message)Activator.CreateInstance(type)!).ToBuffer();

        Assert.Equal(bits, buffer.LengthBits);
        // Reading raises PropertyChanged for the scalars as they arrive, which reveals their order
        // on the wire. Collections raise nothing, so InventoryMessageEx expects an empty text.
        Assert.Equal(fields, Announced((Message)Activator.CreateInstance(type)!, copy => copy.Deserialize(buffer)));
    }

    /// <summary>
    /// The order is the one that the build wrote down, which a game compiled to native code follows as well; here, where
    /// the metadata has it too, it must be the order of the declarations.
    /// </summary>
    [Fact]
    public void Every_message_lays_out_its_fields_in_the_order_of_their_declaration()
    {
        foreach (var type in typeof(Message).Assembly.GetTypes().Where(type => type.IsSubclassOf(typeof(Message))))
        {
            var layout = MessageLayout.Of(type);
            var declared = type.GetProperties(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
                .Where(property => !property.IsDefined(typeof(MessageIgnoreAttribute)))
                .OrderBy(property => property.MetadataToken)
                .Select(property => new MessageLayout.Field(property)).ToList();
            // Scalars go first and the other members after them, each group in declaration order;
            // the metadata token stands for that order.
            var inOrder = declared.Where(field => field.IsScalar).Concat(declared.Where(field => !field.IsScalar));

            Assert.Equal(Names(inOrder), Names(layout.ScalarsIn(MarkableObject.AllFields).Concat(layout.Members)));

            string Names(IEnumerable<MessageLayout.Field> fields) =>
                $"{type.Name}: {string.Join(' ', fields.Select(field => field.Name))}";
        }
    }

    [Fact]
    public void A_push_carries_only_the_last_value_of_what_changed()
    {
        var player = new Player();
        // The first call takes the full state away. With nothing changed, the second still holds
        // 88 bits of empty flags and counts.
        player.GetMessageBuffer();
        Assert.Equal(88, player.GetMessageBuffer().LengthBits);

        player.CurrencyMessageData.Doller = 1;
        player.CurrencyMessageData.Gold = 6;
        player.CurrencyMessageData.Gold = 7;
        player.CurrencyMessageData.Diamond = 0;

        // The flags 0500 read as 5, bits 0 and 2, for Gold and Doller. Gold is sent first although
        // it was set later, and only as 7. Diamond was 0 already, so its bit 1 stays clear.
        AssertBytes("00 00 00000000 0500 0700000000000000 000000000000F03F 00 0000", player.GetMessageBuffer());
    }

    [Fact]
    public void An_assignment_that_changes_nothing_is_announced_but_not_marked()
    {
        // Initialisers run in order, so DirtyFlags has to come last to wipe the mark that setting
        // Gold leaves.
        var currency = new CurrencyMessage { Gold = 5, DirtyFlags = 0 };

        Assert.Equal("Gold", Announced(currency, _ => currency.Gold = 5));
        Assert.Equal(0, currency.DirtyFlags);
    }

    [Fact]
    public void A_dictionary_delta_lists_the_removed_then_the_added_then_the_updated()
    {
        var inventory = new Inventory { ReddemUserSaveItem = { ["r"] = "1" } };
        foreach (var id in new[] { "a", "b", "c", "d" })
        {
            inventory.CharacterItems[id] = new CharacterItem { ItemID = id, IsNewFlag = true };
        }

        var mirror = new InventoryMessage();
        // Gives the mirror the full state and makes it the base from which the next buffer is
        // reckoned.
        mirror.Deserialize(inventory.GetMessageBuffer());
        inventory.CharacterItems.Remove("a");
        // A different object under an old key counts as removed and added. It is sent whole with
        // flags 0xFF even though its own flags are clear.
        inventory.CharacterItems["b"] = new CharacterItem { ItemID = "B", DirtyFlags = 0 };
        inventory.CharacterItems["c"].IsNewFlag = false;
        inventory.ReddemUserSaveItem["r"] = "2";

        const ushort None = 0, One = 1, Two = 2;
        var expected = new BitBuffer();
        // The boxed type decides the width, so the counts must be ushort and the flags byte. Entry
        // c sends only its second field, and d is absent. A changed plain text is removed and
        // added again, as that dictionary has no list of updates; the last three zeros belong to
        // the third collection.
        new List<object>
        {
            Two, "a", "b", One, "b", (byte)0xFF, "B", false, One, "c", (byte)0b10, false,
            One, "r", One, "r", "2",
            None, None, None,
        }.ForEach(expected.WriteBoxedObject);
        var delta = inventory.GetMessageBuffer();
        AssertBytes(Convert.ToHexString(expected.Bytes), delta);

        mirror.Deserialize(delta);
        // Sorted by key, because removing and adding again may leave the two dictionaries in
        // different orders.
        Assert.Equal(
            inventory.CharacterItems.OrderBy(item => item.Key).ToJson(),
            mirror.CharacterItems.OrderBy(item => item.Key).ToJson());
        Assert.Equal("2", mirror.ReddemUserSaveItem["r"]);
    }

    [Fact]
    public void An_update_for_an_entry_that_the_reader_lacks_is_refused()
    {
        var state = new State { DailyMissions = { [4] = new MissionMessage() } };
        // This buffer, which would have added entry 4, is dropped on purpose. The next one holds
        // only an update to it.
        state.GetMessageBuffer();
        state.DailyMissions[4].CurrentValue = 1;

        var error = Assert.Throws<ArgumentException>(() => new StateMessage().Deserialize(state.GetMessageBuffer()));

        Assert.Equal("Invalid key 4", error.Message);
    }

    [Fact]
    public void Text_keys_are_sent_in_the_same_order_in_every_culture()
    {
        var outer = CultureInfo.CurrentCulture;
        // Turkish sorts the dotless ı before i, whereas by character code J is 0x4A, i is 0x69 and
        // ı is 0x131. The expected order holds only if the keys are compared by code.
        CultureInfo.CurrentCulture = new CultureInfo("tr-TR");
        try
        {
            var mirror = new InventoryMessage();
            mirror.Deserialize(new Inventory { ReddemUserSaveItem = { ["ı"] = "", ["i"] = "", ["J"] = "" } }.GetMessageBuffer());
            Assert.Equal(["J", "i", "ı"], mirror.ReddemUserSaveItem.Keys);
        }
        finally
        {
            // Restored even after a failure, so that later tests on this thread don't run under
            // Turkish rules.
            CultureInfo.CurrentCulture = outer;
        }
    }

    /// <summary>
    /// The blanks in the expected hex only set the fields apart for the eye.
    /// </summary>
    private static void AssertBytes(string hex, BitBuffer buffer) =>
        Assert.Equal(hex.Replace(" ", ""), Convert.ToHexString(buffer.Bytes));

    private static string Announced(Message message, Action<Message> change)
    {
        List<string?> names = [];
        // Subscribes before the change runs, so each raised name is kept in order, repeats
        // included.
        message.PropertyChanged += (_, name) => names.Add(name);
        change(message);
        return string.Join(' ', names);
    }
}
