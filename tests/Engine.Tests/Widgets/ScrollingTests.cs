/*
 * Drives scroll views, a page view and a recycling list through a headless host with simulated
 * pointer input and checks where they come to rest. Each test adds its nodes to the shared Stage,
 * moves the pointer or the wheel, lets time pass with Pass or Step, and then reads offsets or node
 * positions. The host is made anew for each test and disposed after it, so clock and stage start
 * afresh. List builds the 400 by 400 scroll view that most of the tests start from.
 */
using System.Numerics;

namespace Zestra.Engine.Tests;

public sealed class ScrollingTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_flick_coasts_on_even_in_a_pause_and_does_not_click_the_row_under_it()
    {
        var clicks = 0;
        var view = Stage.Add(List(3000)).Require<ScrollView>();
        view.Content.With(new HitArea()).With(new Button(() => clicks++));
        // With game time standing still, the coasting can only pass the second check if it runs on
        // unscaled time.
        Clock.TimeScale = 0;

        host.Drag(new Vector2(0, -100), new Vector2(0, 100));
        Assert.InRange(view.Offset, 200, 240);
        host.Pass(3);

        Assert.InRange(view.Offset, 400, view.Range);
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void A_view_comes_back_when_it_is_pulled_over_its_end_or_its_content_shrinks()
    {
        var view = Stage.Add(List(1000)).Require<ScrollView>();

        // This pulls 300 units past the start, yet the offset may reach only -150 at most, so the
        // view has to resist the pull.
        host.Drag(new Vector2(0, 150), new Vector2(0, -150));
        Assert.InRange(view.Offset, -150, -50);
        host.Pass(1);
        Assert.Equal(0, view.Offset);

        // Zero is the far end of the content: 1000 long in a view of 400 leaves an offset of 600.
        view.NormalizedPosition = Vector2.Zero;
        Assert.Equal(600, view.Offset);
        view.Content.SizeDelta = new Vector2(0, 500);
        host.Pass(1);
        Assert.Equal(100, view.Offset);
    }

    [Fact]
    public void The_wheel_and_the_bar_move_the_same_view()
    {
        var handle = new Node().Stretched();
        var bar = new ScrollBar(Axis.Vertical, handle);
        var view = Stage.Add(List(1600, bar)).Require<ScrollView>();
        Stage.Add(new Node("Bar", handle).Sized(20, 400).At(300, 0).With(new HitArea()).With(bar));

        host.MovePointer(Vector2.Zero);
        host.Send(new InputEvent.WheelTurned(new Vector2(0, -2)));
        host.Pass(1);
        Assert.Equal(240, view.Offset);
        // The bar runs from 1 at the start to 0 at the end: 1 - 240 / 1200 = 0.8.
        Assert.Equal(0.8f, bar.Value, 0.001);

        // The handle fills 400 / 1600 of the bar, so 100 of 400, and has 300 to travel. Dragging
        // it 150 is half of the 1200 range: 240 + 600 = 840.
        host.Drag(handle.StageRect.Center, handle.StageRect.Center - new Vector2(0, 150));
        Assert.Equal(840, view.Offset, 0.5);
    }

    /// <summary>
    /// Pages are 400 wide: 80 turns one only when quick, 250 also when slow, and a drag back from
    /// the first page stays there. Even then Settled is heard once.
    /// </summary>
    [Theory]
    [InlineData(-80, 60, 0)]
    [InlineData(-80, 4, 1)]
    [InlineData(-250, 120, 1)]
    [InlineData(150, 4, 0)]
    public void Pages_turn_at_a_long_or_a_quick_sideways_drag_also_from_a_list_inside(float distance, int frames, int page)
    {
        var settled = new List<int>();
        var content = new Node("Pages", List(1000), List(1000), List(1000));
        var pages = Stage.Add(new Node("Book", content).Sized(400, 400).With(new PageView(content))).Require<PageView>();
        host.Step();
        pages.Settled += settled.Add;

        host.Drag(Vector2.Zero, new Vector2(distance, 5), frames);
        host.Pass(1);

        Assert.Equal([page], settled);
        Assert.Equal(Vector2.Zero, content.Children[page].StageRect.Center);
    }

    [Fact]
    public void A_recycling_list_rolls_far_with_few_views_and_keeps_to_its_speed_limit()
    {
        var reel = new RecyclingList(new Template("Cell", () => new Node()), 100, (view, index) => view.Name = $"{index}");
        Stage.Add(new Node().Sized(100, 300).With(reel));
        Assert.Equal(-100, host.Find("-1").AnchoredPosition.Y);

        host.Finish(reel.SnapTo(40, speedLimit: 2000));

        // Forty cells of 100 are 4000 units, which take at least 2 seconds at 2000 a second.
        Assert.InRange(Clock.GameTime, 2, 2.6);
        // Three cells fill the height of 300, and one more is kept for the rolling.
        Assert.Equal(4, reel.Node.Children.Count);
        Assert.Equal([-100, 0, 100], new[] { "39", "40", "41" }.Select(name => host.Find(name).AnchoredPosition.Y));
    }

    private static Node List(float length, ScrollBar? bar = null)
    {
        var content = new Node("Content").Sized(0, length);
        return new Node("List", content).Sized(400, 400).With(new HitArea()).With(new Mask())
            .With(new ScrollView(Axis.Vertical, content) { Bar = bar });
    }
}
