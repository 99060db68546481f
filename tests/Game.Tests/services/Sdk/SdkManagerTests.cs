/*
 * Tests the SDK gateway from both of its ends. FakeNativeSide.Start records the native calls made
 * while the gateway starts, and Listener picks from their arguments the listener that was
 * registered, which a test then calls as the SDK would. Callbacks are queued, so frames must be
 * stepped before their effects show.
 */
using System.Reflection;
using R3;
using Zestra.StandIns;

namespace Zestra.Tests.Services;

public sealed class SdkManagerTests
{
    [Fact]
    public void A_burst_of_callbacks_arrives_one_a_frame_and_in_order_and_an_unknown_unit_is_passed_over()
    {
        using var host = new HeadlessHost();
        var sdk = FakeNativeSide.Start().Listener<INativeAdListener>();
        var backend = Stage.Add<AdsPaintDefaultHandler>("Ads");
        List<string> heard = [];
        backend.stateSubject.Subscribe(pair => heard.Add($"{Clock.FrameCount} {pair.Placement} {pair.State}"));

        // The three accepted callbacks take frames 1, 2 and 3. The one for "No such unit" uses up
        // frame 2 without a state, hence the gap in the expected list. The blank name below throws
        // at once to its caller.
        sdk.ready("Inter", "unknown");
        sdk.closed("rewarded", "No such unit");
        sdk.error("rewarded", "REWARDEDVIDEO", 3, "no fill");
        Assert.Throws<ArgumentException>(() => sdk.ready(" ", "Interstitial"));
        host.Step(5);

        Assert.Equal(["1 Inter_init Loaded", "3 RV_init LoadFailed"], heard);
        // The slice cuts "[GA] " from the front and a space with a one-digit value from the end.
        Assert.Contains("rv_error:3:no fill", host.Events().Select(sent => sent[5..^2]));
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void A_message_waits_for_a_handler_and_each_handler_takes_one_message()
    {
        using var host = new HeadlessHost();
        var sdk = FakeNativeSide.Start().Listener<INativeMessageListener>();
        List<FbLoginResult> logins = [];

        // This message comes first in the queue and uses up the first login handler without a
        // result. The login behind it therefore needs the second handler; its missing email
        // arrives as an empty text.
        sdk.onResult("other", "not JSON", 0, "");
        sdk.onResult("facebookLogin", """{"uid":"7","name":"Ann"}""", 0, "");
        host.Step(3);
        SdkManager.getInstance()!.FacebookLogin(logins.Add);
        host.Step(3);
        Assert.Empty(logins);

        SdkManager.getInstance()!.FacebookLogin(logins.Add);
        host.Step();
        Assert.Equal([("7", "Ann", "")], logins.Select(login => (login.uid, login.name, login.email)));
    }

    [Fact]
    public void The_stand_in_answers_every_operation_of_the_gateway()
    {
        using var host = new HeadlessHost();
        OutsideWorld.Install();
        ServiceObjects.Start();
        var operations = new[] { typeof(IAds), typeof(IEventTracker), typeof(IRemoteConfig), typeof(ISupport) }
            .SelectMany(type => type.GetMethods())
            .Where(method => method.Name != nameof(ISupport.AppleLogin));

        foreach (var operation in operations)
        {
            var answer = operation.Invoke(SdkManager.getInstance(), [.. operation.GetParameters().Select(Sample)]);
            Assert.True(operation.ReturnType == typeof(void) || answer is not null, operation.Name);
        }

        host.Pass(1);
        Assert.Empty(host.Errors);

        // A parameter of a new type falls to the last arm, which needs a parameterless constructor
        // or a value type; another delegate type would throw there and needs its own arm.
        static object? Sample(ParameterInfo parameter) => parameter.ParameterType switch
        {
            var type when type == typeof(string) => "Banner",
            var type when type == typeof(Action<FbLoginResult>) => (Action<FbLoginResult>)(_ => { }),
            var type => Activator.CreateInstance(type),
        };
    }
}
