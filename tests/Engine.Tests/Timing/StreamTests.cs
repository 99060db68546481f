/*
 * Checks that R3 streams follow the engine's clock, stop with the component they are tied to, log
 * what a subscriber throws, and cost no memory while they wait. The host advances the time, sixty
 * steps to a second, so the tests need no real waiting.
 */
using R3;

namespace Zestra.Engine.Tests;

public sealed class StreamTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Intervals_keep_their_clock_and_end_with_their_component()
    {
        var owner = Stage.Add<BoxCollider>("Owner");
        var (game, real, frames) = (0, 0, 0);
        Observable.Interval(TimeSpan.FromSeconds(1)).Subscribe(_ => game++).AddTo(owner);
        Observable.Interval(TimeSpan.FromSeconds(1), Streams.RealTime).Subscribe(_ => real++).AddTo(owner);
        Observable.EveryUpdate().Subscribe(_ => frames++).AddTo(owner);
        host.Step(180);
        Clock.TimeScale = 0;
        host.Step(120);

        owner.Node.DestroyNow();
        Clock.TimeScale = 1;
        host.Step(120);
        // Game time runs for 180 steps, giving 3. Real time also counts the 120 paused steps,
        // giving 5, and frames come to 300. The last 120 steps add nothing, as the owner is
        // destroyed.
        Assert.Equal((3, 5, 300), (game, real, frames));
    }

    [Fact]
    public void A_subscriber_that_throws_is_logged()
    {
        Observable.Timer(TimeSpan.FromSeconds(0.1)).Subscribe(_ => throw new InvalidOperationException("broken"));
        host.Pass(1);
        Assert.Contains("broken", Assert.Single(host.Errors).Message);
    }

    [Fact]
    public void Waiting_timers_tweens_animators_and_colliders_allocate_nothing()
    {
        Stage.Add(new Node().With(new BoxCollider())
            .With(new Animator(new AnimationClip("Idle")).OnTrigger("Idle", "Idle", "Go")));
        Observable.Interval(TimeSpan.FromSeconds(60)).Subscribe();
        Tween.After(60, () => { });
        // Lets first-time allocations happen before the count begins. The sixty-second waits do
        // not fall due within the measured second.
        host.Step(5);

        var before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(60);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
