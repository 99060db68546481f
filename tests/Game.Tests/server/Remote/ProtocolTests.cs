/*
 * Checks that ids, fields and bytes of the messages agree between the service interfaces, their
 * enumerations and the wire. The layout strings are the expectation: Calls finds the method for
 * each entry and fills it with sample values, and MessageOf encodes the result for comparison in
 * hexadecimal. Requests travel from a launched game to a Peer, while replies are put straight into
 * NetworkCore and caught through the client's events. The last test sends damaged packets to a
 * running game. A new message needs its enumeration entry, its layout and a higher count in the
 * round trip of its service.
 */
using System.Linq.Expressions;
using System.Net;
using System.Net.Sockets;
using System.Reflection;
using Zestra.Workbench;

namespace Zestra.Tests.Server;

/// <summary>
/// A layout is a name and a letter for each field: int32, uint32, l for int64, double, bool, string, time,
/// object (BSON) or the rest of the message.
/// </summary>
public sealed class ProtocolTests
{
    /// <summary>
    /// Entries are split at white space and then at the colon, so the colon is needed even without
    /// fields. BuyItem:isb, for example, has an integer or enumeration, a string and a bool. A name
    /// has to be spelled as the method is, because both the lookup and the id depend on it.
    /// </summary>
    private const string GameRequests = """
        CreateAccount:ss Login:ss Logout: SetUsername:s SetUserIcon:s GetPlayerData: GetInventoryData: GetStateData:
        BuyShopItem:s BuyItem:isb SelectCharacter:is StartStoryLevel:i EndStoryLevel:o StartEndlessLevel:s EndEndlessLevel:o
        SetTutorialState:i GetTutorialState: SetTutorialFlag:u GetTutorialFlag: ClaimDailyReward: ClaimDailyMission:i
        ClaimPlayerLevelReward:i ModifyLevelState:i ModifyLevelStateDetail:ibbi ModifyUnlockLevel:i OpenGachaBox:os
        AddPlayerEmpircle:i FetchFreeGachaBox: ModifyFreeGold:st ModifyPlayerIconAndName:ss RefreshRank:o
        AddByNewGachaBoxConfig:o SpendFragment:id UseSlotNoob: UseDailyFixSlot: SetDailyFixSlot:i SlotFinish: FisrLogin:
        RateFiveStars: TouristStateChange:i RvFinish: SetPlayerIsCheater:b SendRecordToServer: ChangeRateState:
        SpendFragmentByExtraInfo:ids CopyReddemID:s
        """;

    /// <summary>
    /// Here r marks the pushed documents, whose single field is a buffer that fills the rest of the
    /// message.
    /// </summary>
    private const string GameReplies = """
        NotifyError:i ReplyCreateAccount:is ReplyLogin:is ReplyLogout:i ReplySetUsername:i ReplySetUserIcon:i PushPlayerData:r
        PushInventoryData:r PushStateData:r ReplyBuyShopItem:iss ReplyBuyItem:iis ReplySelectCharacter:iis
        ReplyStartStoryLevel:i ReplyEndStoryLevel:i ReplyStartEndlessLevel:i ReplyEndEndlessLevel:i ReplyReviveCharacter:i
        ReplyGetViewAdCountDown: ReplyViewAd:io ReplyOpenGachabox:io ReplyGetFreeGachaboxCountdown:io ReplyOpenAdsGachabox:iio
        ReplyClaimAdsGachaboxReward:io ReplySetTutorialState:ii ReplyGetTutorialState:i ReplySetTutorialFlag:iu
        ReplyGetTutorialFlag:u ReplyClaimDailyReward:io ReplyClaimDailyMission:i ReplyClaimPlayerLevelReward:ii
        ReplyOpenGachaBox:io ReplyAddPlayerEmpircle: ReplayModifyPlayerEquipment:ii ReplyModifyEquipment:i
        ReplyEquipmentUograde:i ReplyModifyMoney:i ReplyFetchFreeGachaBox:i ReplyFetchDayBattleGachaBox:i ReplyWinBattle:
        ReplyRefreshGachaBox: ReplyDelBattleGachaBox:s ReplyModifyZestraPlate:i ReplyModifyDayReward:i RelayModifyFreeGold:si
        RelayModifyPlayerIconAndName:i RelayPurchaseEquipment:i ReplyModifyCpture: ReplyModifyToy: RelayModifyCurrency:s
        """;

    /// <summary>
    /// Some names are also in GameRequests, and CreateAccount has other fields there. As an id
    /// depends on the name alone, both services use the same id for it.
    /// </summary>
    private const string AccountRequests = """
        CreateAccount:o Login:o Logout: Reconnect:o GetServerVersion: SetUsername:s SetUserIcon:s SetPlayerLevel:i
        SetDeviceToken:s SetPlatformInfo:o GetAccountData: GetGameStateData: GetMailboxData: GetSocialData: ReadMail:i
        ClaimMailReward:i StartLadderTournament: GetLadderRank: GetLadderLeaderboard:ill GetNoticeboard: RedeemGift:s
        SendServiceMail:o GetPopup: DownloadCloudDocument: UploadCloudDocument:o SyncCloudDocument:o
        """;

    private const string AccountReplies = """
        ReplyCreateAccount:i ReplyLogin:io ReplyLogout:i ReplyReconnect:i ReplyGetServerVersion:i ReplySetUsername:i
        ReplySetUserIcon:i ReplySetPlayerLevel:i ReplySetDeviceToken:i ReplySetPlatformInfo:i PushAccountData:r
        PushGameStateData:r PushMailboxData:r PushSocialData:r PushSystemEvent:o ReplyReadMail:ii ReplySendServiceMail:i
        ReplyDownloadCloudDocument:io ReplyUploadCloudDocument:i ReplySyncCloudDocument:i
        """;

    [Fact]
    public void Ids_are_the_published_checksum_of_their_names()
    {
        // The digits 1 to 9 are the customary check input for checksums, and 0xBB3D is the known
        // result for CRC-16/ARC. The other two pin real message names.
        Assert.Equal(
            (0xBB3D, 47378, 10934),
            (ServiceWire.IdOf("123456789"), ServiceWire.IdOf("Login"), ServiceWire.IdOf("CopyReddemID")));
        Assert.All(Enum.GetValues<ServerNetworkAdminServiceMsgType>(), id => Assert.Equal(ServiceWire.IdOf($"{id}"), (ushort)id));
    }

    /// <summary>
    /// A message's id is the checksum of its method's name, and its enumeration names it with that id. A method of a
    /// service that its enumeration or the layouts above leave out is named here, as is a name that no method has.
    /// </summary>
    [Theory]
    [InlineData(typeof(IServerService), typeof(ServerServiceMsgType), GameRequests)]
    [InlineData(typeof(IClientService), typeof(ClientServiceMsgType), GameReplies)]
    [InlineData(typeof(IServerNetworkService), typeof(ServerNetworkServiceMsgType), AccountRequests)]
    [InlineData(typeof(IClientNetworkService), typeof(ClientNetworkServiceMsgType), AccountReplies)]
    public void Every_message_of_a_service_has_its_id_and_its_layout(Type service, Type ids, string layouts)
    {
        // The dictionaries throw on a repeated name. Overloads would therefore fail here, as they
        // must, since they would share one id.
        var methods = service.GetMethods().ToDictionary(method => method.Name);
        var named = Enum.GetValues(ids).Cast<Enum>().ToDictionary(id => $"{id}", Convert.ToUInt16);
        var laidOut = layouts.Split([' ', '\r', '\n'], StringSplitOptions.RemoveEmptyEntries)
            .Select(layout => layout.Split(':')).ToDictionary(parts => parts[0], parts => parts[1].Length);

        // Yields each mismatch instead of stopping at the first, so that one run lists everything
        // that has to be changed.
        IEnumerable<string> Faults()
        {
            foreach (var (name, method) in methods)
            {
                var id = ServiceWire.IdOf(name);
                if (!named.TryGetValue(name, out var listed))
                {
                    yield return $"{ids.Name} lacks {name} = {id}";
                }
                else if (listed != id)
                {
                    yield return $"{ids.Name}.{name} is {listed}, and the wire sends {id}";
                }

                if (!laidOut.TryGetValue(name, out var fields))
                {
                    yield return $"{nameof(ProtocolTests)} gives no layout for {name}";
                }
                else if (fields != method.GetParameters().Length)
                {
                    // Only the number of fields is compared here; the letters themselves are put
                    // to use when Calls builds the arguments.
                    yield return $"the layout of {name} has {fields} fields, and the method {method.GetParameters().Length}";
                }
            }

            // The opposite direction: names in the enumeration or the layouts that the interface
            // lacks. Distinct keeps a name that is in both from being reported twice.
            foreach (var name in named.Keys.Concat(laidOut.Keys).Distinct().Where(name => !methods.ContainsKey(name)))
            {
                yield return $"{name} is listed, and {service.Name} has no such method";
            }
        }

        // The iterator runs twice, once for the check and once for the text. It only reads the
        // dictionaries, so both runs agree.
        Assert.True(!Faults().Any(), string.Join(";\n", Faults()));
    }

    /// <summary>
    /// The count is written out so that a request missing from the layouts cannot go unnoticed; it
    /// has to grow with the service.
    /// </summary>
    [Theory]
    [InlineData(typeof(IServerService), 46)]
    [InlineData(typeof(IServerNetworkService), 26)]
    public void Every_request_reaches_the_server_in_its_layout(Type service, int count)
    {
        using var peer = new Peer();
        using var game = peer.LaunchGame();
        game.FinishStartup();
        // Lets the last messages of the startup arrive before the record is cleared. The answers
        // are removed as well, so that requests such as Login and Logout get no reply that would
        // change the session during the test.
        game.Pass(0.5f);
        peer.Answers.Clear();
        peer.Messages.Clear();
        var (proxy, layouts) = service == typeof(IServerService)
            ? ((object)ClientService.Instance.ServerService, GameRequests)
            : (ClientNetworkService.Instance.ServerService, AccountRequests);

        var calls = Calls(service, layouts);
        calls.ForEach(call => call.RunOn(proxy));
        game.PassUntil(() => peer.Messages.Count == count);

        Assert.Equal(calls.Select(call => Hex(MessageOf(call))), peer.Messages.Select(Hex));
    }

    [Theory]
    [InlineData(typeof(IClientService), 49)]
    [InlineData(typeof(IClientNetworkService), 20)]
    public void Every_reply_raises_its_event_with_its_fields(Type service, int count)
    {
        using var host = new HeadlessHost();
        var (game, account, core) = (ClientService.Instance, ClientNetworkService.Instance, NetworkCore.Instance);
        game.RegisterHandlers();
        account.RegisterHandlers();
        var (client, table, layouts) = service == typeof(IClientService)
            ? ((object)game, game.Handlers, GameReplies)
            : (account, account.Handlers, AccountReplies);
        // Only the table of the service under test is added. ReplyCreateAccount, for one, is in
        // both services under one id but with different fields.
        core.Handlers.AddHandlers(table);

        List<string> sent = [], heard = [];
        foreach (var call in Calls(service, layouts))
        {
            // The fields that the event delivers are encoded again in the same way, so equal text
            // means that each of them survived decoding.
            Listen(client, call.Method, fields => heard.Add(Hex(MessageOf(call with { Arguments = fields }))));
            var message = MessageOf(call);
            sent.Add(Hex(message));
            core.Receive(Wire.Sealed(message));
        }

        // This one call has to bring up the events of all the packets from the loop, in the order
        // in which they came.
        core.GetMessage();
        Assert.Equal(count, heard.Count);
        Assert.Equal(sent, heard);
    }

    [Fact]
    public void Random_and_mutated_packets_neither_stop_the_client_nor_the_messages_behind_them()
    {
        using var peer = new Peer();
        using var game = peer.LaunchGame();
        game.FinishStartup();
        // The fixed seed gives the same damage in each run, so a failure can be repeated.
        var random = new Random(9);
        // The two documents are in the list ten times and each entry is sent in four rounds, so
        // each document is damaged in 40 different ways or so.
        List<byte[]> sound =
        [
            .. Calls(typeof(IClientService), GameReplies).Concat(Calls(typeof(IClientNetworkService), AccountReplies))
                .Select(call => MessageOf(call).Bytes.ToArray()),
            .. Enumerable.Repeat(Wire.Message("PushPlayerData", peer.Save.Clone().player.GetMessageBuffer()).Bytes.ToArray(), 10),
            .. Enumerable.Repeat(Wire.Message("PushStateData", peer.Save.Clone().state.GetMessageBuffer()).Bytes.ToArray(), 10),
        ];

        using var stranger = new UdpClient();
        // Each round sends a damaged message in a sound envelope, a sound message in a damaged
        // envelope, plain noise, and noise from a socket that is not the server's. A frame
        // follows, so the client works through them as it goes.
        foreach (var message in sound.SelectMany(message => Enumerable.Repeat(message, 4)))
        {
            peer.SendBytes(Wire.Sealed(new BitBuffer(Mutated(message))).Bytes);
            peer.SendBytes(Mutated(Wire.Sealed(new BitBuffer(message)).Bytes.ToArray()));
            peer.SendBytes(Noise());
            stranger.Send(Noise(), new IPEndPoint(IPAddress.Loopback, peer.ClientPort));
            game.Step();
        }

        var isThrough = false;
        ClientService.Instance.RelayModifyCurrencyEvent += extra => isThrough |= extra == "the last one";
        // A sound message sent behind all the others must still raise its event.
        peer.Send("RelayModifyCurrency", "the last one");
        game.PassUntil(() => isThrough);
        // Shows that damaged packets were read and reported; without it the test would also pass
        // if none of them had arrived.
        Assert.Contains(game.Errors, error => error.Message.Contains("whole blocks", StringComparison.Ordinal));
        Assert.False(Device.QuitRequested);

        byte[] Noise() => [.. Enumerable.Range(0, random.Next(1, 60)).Select(_ => (byte)random.Next(256))];

        // One time in four the bytes are cut short, 40 to between 1 and 39, and then one byte is
        // overwritten, by chance perhaps with its old value. The range makes a copy, so the
        // caller's array stays whole for the next round.
        byte[] Mutated(byte[] bytes)
        {
            var copy = bytes[..(random.Next(4) == 0 ? random.Next(1, bytes.Length) : bytes.Length)];
            copy[random.Next(copy.Length)] = (byte)random.Next(256);
            return copy;
        }
    }

    /// <summary>
    /// Letters and parameters are paired by position: ModifyFreeGold:st gets a string at place 0
    /// and a time at place 1.
    /// </summary>
    private static List<Request> Calls(Type service, string layouts) =>
    [
        .. from layout in layouts.Split([' ', '\r', '\n'], StringSplitOptions.RemoveEmptyEntries)
           let parts = layout.Split(':')
           let method = service.GetMethod(parts[0])!
           let fields = method.GetParameters()
           select new Request(method, [.. parts[1].Select((form, place) => Sample(form, place, fields[place].ParameterType))]),
    ];

    /// <summary>
    /// Values depend on the place where they can, so that swapped fields show: ii becomes 3 and 4,
    /// and the two bools of ibbi become false and true. The unsigned value would be negative as an
    /// int32, the long does not fit in 32 bits, and the é takes more than one byte in UTF-8. An
    /// object needs a constructor without parameters.
    /// </summary>
    private static object Sample(char form, int place, Type type) => form switch
    {
        'i' => type.IsEnum ? Enum.ToObject(type, place + 3) : place + 3,
        'u' => 0xF000_0001,
        'l' => (1L << 40) + place,
        'd' => 2.5,
        'b' => place % 2 == 0,
        's' => $"téxt {place}",
        't' => new DateTime(2025, 3, 3, 13, 0, 0, DateTimeKind.Utc),
        'r' => new BitBuffer([1, 2, 3]),
        _ => Activator.CreateInstance(type)!,
    };

    private static BitBuffer MessageOf(Request call) => Wire.Message(call.Method.Name, call.Arguments!);

    private static string Hex(BitBuffer message) => Convert.ToHexString(message.Bytes);

    /// <summary>
    /// The events have delegate types of their own, so one handler cannot be attached to all. This
    /// compiles a listener with the parameters of the reply, which packs them into an object array
    /// for the callback. The conversion boxes value types, which the array expression would
    /// otherwise refuse.
    /// </summary>
    private static void Listen(object client, MethodInfo reply, Action<object?[]> hear)
    {
        var @event = client.GetType().GetEvent($"{reply.Name}Event")!;
        var fields = reply.GetParameters().Select(field => Expression.Parameter(field.ParameterType)).ToList();
        var boxed = Expression.NewArrayInit(typeof(object), fields.Select(field => Expression.Convert(field, typeof(object))));
        var listener = Expression.Lambda(@event.EventHandlerType!, Expression.Invoke(Expression.Constant(hear), boxed), fields);
        @event.AddEventHandler(client, listener.Compile());
    }
}
