/*
 * Drives the client's requests and the server's replies by hand, frame by frame, to pin down when
 * a request runs and what comes back. Tests with a ServerRig make calls on the client's service,
 * step the host and read the reply events or the player's state. The relay test puts a plain list
 * where a queue would stand, and the network test skips the rig and feeds sealed buffers to
 * NetworkCore.
 */
using System.Globalization;
using Tolvane.Korrin;
using Zestra.Workbench;

namespace Zestra.Tests.Server;

public sealed class RequestQueueTests
{
    [Fact]
    public void The_login_step_is_done_in_its_fifth_frame_with_the_mirrors_filled()
    {
        using var rig = new ServerRig(logIn: false);
        rig.Login.StartTask();
        rig.Host.Step(4);
        Assert.Equal((false, 0f), (rig.Login.IsDone, rig.Login.Progress));

        rig.Host.Step();
        Assert.Equal((true, 1f), (rig.Login.IsDone, rig.Login.Progress));
        Assert.Equal(36, rig.Player.UserID?.Length);
        Assert.NotEmpty(rig.Bag.CharacterItems);
        Assert.Equal(rig.Tables.dailyMissionGroupDictionary.Count, rig.State.DailyMissions.Count);
        Assert.Equal(rig.Tables.advertisementItemDictionary.Keys.Order(), rig.State.AdItemStates.Keys.Order());
        Assert.Empty(rig.Host.Errors);
    }

    /// <summary>
    /// A row pairs a relay with the interface whose methods the test finds by reflection, so a
    /// method added to the interface is tested without a change here.
    /// </summary>
    public static TheoryData<Type, Type> Relays => new()
    {
        { typeof(ServerServiceRelay), typeof(IServerService) },
        { typeof(ServerNetworkServiceRelay), typeof(IServerNetworkService) },
    };

    [Theory]
    [MemberData(nameof(Relays))]
    public void A_relay_hands_on_each_call_as_the_method_called_with_the_arguments_in_their_order(Type relayType, Type service)
    {
        var sent = new List<Request>();
        var relay = Activator.CreateInstance(relayType, (Action<Request>)sent.Add);
        var methods = service.GetMethods();
        foreach (var (number, method) in methods.Index())
        {
            // Method 2 gives its argument 1 the seed 21. The seeds stay distinct while a method
            // has at most ten parameters; enums take the seed's parity, so two neighbouring enums
            // still differ.
            object?[] arguments = [.. method.GetParameters().Select((parameter, place) => Sample(parameter.ParameterType, number * 10 + place))];
            method.Invoke(relay, arguments);
            Assert.Equal(method, sent[^1].Method);
            Assert.Equal(arguments, sent[^1].Arguments);
        }

        // The loop looks at the latest request alone, so a relay that sent one call twice would
        // pass there and is caught by this count.
        Assert.Equal(methods.Length, sent.Count);

        // Each place gets a value that no other has, so that two arguments that changed places would be seen.
        static object? Sample(Type type, int seed) => type switch
        {
            _ when type == typeof(string) => $"text {seed}",
            _ when type == typeof(DateTime) => DateTime.UnixEpoch.AddDays(seed),
            _ when type.IsEnum => Enum.ToObject(type, seed % 2),
            _ when type.IsPrimitive => Convert.ChangeType(seed, type, CultureInfo.InvariantCulture),
            _ when type.GetConstructor(Type.EmptyTypes) is not null => Activator.CreateInstance(type),
            _ => null,
        };
    }

    [Fact]
    public void Requests_run_in_order_in_the_next_frame_even_behind_one_that_throws()
    {
        using var rig = new ServerRig();
        var requests = rig.Client.ServerService;
        var replies = new List<string>();
        // The listener throws while the logout is being answered, between the two tutorial
        // requests, so the second of them shows whether the queue goes on.
        rig.Client.ReplyLogoutEvent += _ => throw new InvalidOperationException("a faulty listener");
        rig.Client.ReplyGetTutorialStateEvent += step => replies.Add($"is {step}");
        rig.Client.ReplySetTutorialStateEvent += (_, step) =>
        {
            replies.Add($"set {step}");
            requests.GetTutorialState();
        };

        requests.SetTutorialState(2);
        requests.Logout();
        requests.SetTutorialState(7);
        Assert.Empty(replies);

        rig.Host.Step();
        // The step 7 is answered as 5. The two GetTutorialState calls made by the listener during
        // this frame have no reply yet: they wait for the next one, when both read the 5 that is
        // stored by then.
        Assert.Equal(["set 2", "set 5"], replies);
        Assert.Contains("a faulty listener", Assert.Single(rig.Host.Errors).Message);

        rig.Host.Step();
        Assert.Equal(["set 2", "set 5", "is 5", "is 5"], replies);
    }

    [Fact]
    public void A_request_made_in_the_last_frame_is_saved()
    {
        using var rig = new ServerRig();
        rig.Client.ServerService.SetUsername("Ada");
        // No frame is stepped after SetUsername, so the name survives only if the request still
        // waiting is carried out on the way down.
        rig.Restart();
        Assert.Equal("Ada", rig.Player.Username);
    }

    [Fact]
    public void A_message_from_the_network_becomes_its_event_and_an_unknown_one_is_dropped()
    {
        using var host = new HeadlessHost();
        var (client, core) = (ClientService.Instance, NetworkCore.Instance);
        client.RegisterHandlers();
        core.Handlers.AddHandlers(client.Handlers);
        (GachaboxResult, int, string?)? heard = null;
        client.ReplyOpenAdsGachaboxEvent += (result, index, reply) => heard = (result, index, reply?.ItemID);

        var message = new BitBuffer();
        message.Write((ushort)ClientServiceMsgType.ReplyOpenAdsGachabox);
        message.Write(14);
        message.Write(3);
        message.WriteObject(new GachaboxReplyMessage { ItemID = "gold" });
        // The unknown message goes in first, so the known one behind it is heard only if dropping
        // the first does not hold up the rest.
        core.Receive(Wire.Sealed(new BitBuffer([1, 0])));
        core.Receive(Wire.Sealed(message));
        core.GetMessage();

        Assert.Equal((GachaboxResult.NotEnoughMoney, 3, "gold"), heard);
    }
}
