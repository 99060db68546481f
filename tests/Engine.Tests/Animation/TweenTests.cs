/*
 * Steps tweens through a headless host and checks where they bring a node or a value, and which
 * callbacks run. A step is a sixtieth of a second, so the frame counts below are times: 30 steps
 * are half a second. The callbacks write into the shared list calls, whose order is part of what
 * is tested, and Await adds a name to it once a tween lets its waiter go on.
 */
namespace Zestra.Engine.Tests;

public sealed class TweenTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly List<string> calls = [];
    private readonly Node node;

    public TweenTests() => node = Stage.Add(new Node());

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The values follow from the formulas: InQuad gives 0.25² = 0.0625, OutCubic 1 - 0.5³ = 0.875
    /// and InExpo 2^-5 = 0.03125. OutBack passes 1 on its way, so a value must not be clamped.
    /// </summary>
    [Theory]
    [InlineData(Ease.InQuad, 0.25f, 0.0625f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutQuad, 0.75f, 0.875f)]
    [InlineData(Ease.InExpo, 0.5f, 0.03125f)]
    [InlineData(Ease.OutBack, 0.5f, 1.0877f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.7656f)]
    public void Eases_have_their_standard_values(Ease ease, float time, float value) =>
        Assert.Equal(value, ease.At(time), 0.0001);

    [Fact]
    public void A_delayed_tween_starts_from_where_the_node_then_is_and_lands_exactly()
    {
        var move = node.MoveAnchoredTo(new Vector2(100, 0), 1).Eased(Ease.Linear).Delayed(0.5f)
            .OnComplete(() => calls.Add("done"));
        host.Step(20);
        node.AnchoredPosition = new Vector2(50, 0);
        host.Step(40);
        // One second has passed, half of it delay. The move began at 50, set during the delay, and
        // is halfway to 100.
        Assert.Equal(75, node.AnchoredPosition.X, 0.01);

        host.Step(30);
        Assert.Equal((100, true), (node.AnchoredPosition.X, move.IsComplete));
        host.Step(30);
        Assert.Equal(["done"], calls);
    }

    [Fact]
    public void A_long_frame_skips_no_step_or_round_of_a_sequence()
    {
        Tween.Sequence()
            .Append(node.ScaleTo(2, 0.05f))
            .AppendCallback(() => calls.Add($"at {node.LocalScale.X}"))
            .Append(node.ScaleTo(1, 0.05f))
            .InsertCallback(0, () => calls.Add("start"))
            .Looped(2)
            .OnComplete(() => calls.Add($"end {node.LocalScale.X}"));

        // One frame of 0.3 seconds spans both rounds of 0.1. Each callback must still see the
        // scale of its own moment, 2 in the middle and 1 at the end.
        host.Loop.Step(0.3f);

        Assert.Equal(["start", "at 2", "start", "at 2", "end 1"], calls);
    }

    [Fact]
    public void An_endless_swing_keeps_its_beat_until_it_is_killed_by_its_id()
    {
        var value = 0f;
        Tween.Value(0, 1, 1, next => value = next).Eased(Ease.Linear).Swinging().Tagged("swing");
        host.Step((60 * 5) + 15);
        // At 5.25 seconds the sixth round is running, which goes back from 1, so the value is
        // 0.75.
        Assert.Equal(0.75, value, 0.01);

        Tween.KillAll("swing");
        host.Step(10);
        Assert.Equal(0.75, value, 0.01);
    }

    [Fact]
    public void Only_real_time_tweens_play_in_a_paused_game()
    {
        Clock.TimeScale = 0;
        Tween.After(0.1f, () => calls.Add("game"));
        Tween.After(0.1f, () => calls.Add("real")).InRealTime();
        host.Pass(1);
        Assert.Equal(["real"], calls);
    }

    [Fact]
    public void Tweens_die_with_their_target_and_only_a_killed_one_lets_its_waiter_go_on()
    {
        var other = Stage.Add(new Node());
        Await(node.ScaleTo(2, 1).OnComplete(() => calls.Add("complete")), "destroyed").Forget();
        Await(other.ScaleTo(2, 1), "killed").Forget();
        // An endless sequence would keep Tween.Count above 0 if it did not die with the node it
        // turns.
        Tween.Sequence().Append(node.RotateTo(Vector3.UnitZ, 1)).AppendInterval(1).Looped();
        host.Step(5);

        node.Destroy();
        other.KillTweens();
        host.Pass(2);

        // Destroying the node runs neither its OnComplete nor the code after the await; KillTweens
        // does resume the waiter.
        Assert.Equal(["killed"], calls);
        Assert.Equal(0, Tween.Count);
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void A_path_passes_through_its_points()
    {
        node.MoveLocalAlong([new Vector3(10, 40, 0), new Vector3(80, 0, 0)], 1).Eased(Ease.Linear);
        host.Step(30);
        // Half the time reaches the first point, although the second stretch is about twice as
        // long: time is shared out by stretch and not by distance.
        Assert.InRange(Vector2.Distance(new Vector2(10, 40), node.AnchoredPosition), 0, 0.01);
        host.Step(30);
        Assert.Equal(new Vector2(80, 0), node.AnchoredPosition);
    }

    private async Task Await(Tween tween, string name)
    {
        await tween;
        calls.Add(name);
    }
}
