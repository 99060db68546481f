/*
 * Feeds simulated touches to input components that share one node, and checks what reaches the
 * log, the button states and the callbacks given to DetachEvent.
 */
namespace Zestra.Tests.Solitaire;

public sealed class GestureTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly TouchInputDebug log = new();
    private readonly GameInput buttons = new();

    public GestureTests() => Stage.Add(new Node().With(new TouchInput()).With(log).With(buttons).With(new InputManager()));

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(30, 80, "Up", VirtualButton.Up)]
    [InlineData(-80, -30, "Left", VirtualButton.Left)]
    [InlineData(4, 4, "pos:<307, 544>, SingleTap", VirtualButton.SingleTap)]
    public void A_touch_is_one_swipe_or_else_a_tap(float x, float y, string heard, VirtualButton button)
    {
        host.PointerDown(default);
        host.MovePointer(new Vector2(x, y));
        // Read before the release and compared after it: the release must change the button's
        // state, whichever way round.
        var wasDown = buttons.IsButtonDown(button);
        host.PointerUp();

        Assert.Equal(heard, log.Instructions);
        Assert.NotEqual(wasDown, buttons.IsButtonDown(button));
    }

    [Fact]
    public void Three_quick_taps_hold_one_double_tap()
    {
        for (var tap = 0; tap < 3; tap++)
        {
            host.Press(Vector2.Zero);
        }

        // Exactly one entry of the log may equal DoubleTap, so the third tap must not pair with
        // the second.
        Assert.Single(log.Instructions.Split(", "), "DoubleTap");
    }

    [Theory]
    [InlineData(0, "")]
    [InlineData(200, "start drag end")]
    public void A_drag_is_reported_unless_it_begins_on_the_interface(float x, string expected)
    {
        var heard = new List<string>();
        // The node spans -50 to 50 around the centre, so a drag from x = 0 starts on it and one
        // from 200 starts outside.
        Stage.Add(new Node().Sized(100, 100).With(new HitArea()));
        InputManager.Instance!.DetachEvent(_ => heard.Add("start"), _ => heard.Add("drag"), _ => heard.Add("end"));
        host.Drag(new Vector2(x, 0), new Vector2(300, 0), frames: 1);
        Assert.Equal(expected, string.Join(' ', heard));
    }
}
