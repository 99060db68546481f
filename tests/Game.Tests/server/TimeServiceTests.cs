/*
 * Steps a host by hand to show that a scheduled action comes due while game time stands still,
 * runs once and can be stopped beforehand.
 */
namespace Zestra.Tests.Server;

public sealed class TimeServiceTests
{
    [Fact]
    public void A_scheduled_action_runs_once_on_real_time_unless_it_is_stopped()
    {
        using var host = new HeadlessHost();
        var service = Stage.Add<TimeService>("Time");
        var ran = new List<string>();
        Clock.TimeScale = 0;

        service.CreateAndStartTask(() => ran.Add("kept"), TimeSpan.FromSeconds(1.5));
        var dropped = service.CreateAndStartTask(() => ran.Add("dropped"), TimeSpan.FromSeconds(1.5));
        // The 1.5 seconds are 90 steps, so one step is still missing here.
        host.Step(89);
        Assert.Empty(ran);

        service.StopTask(dropped);
        host.Step();
        Assert.Equal(["kept"], ran);

        host.Pass(2);
        Assert.Equal(["kept"], ran);
        Assert.Empty(host.Errors);
    }
}
