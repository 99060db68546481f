/*
 * Sends pointer and key events through a headless host and checks what a button and a drag handler
 * hear of them. The constructor puts the button on the stage, and its callbacks write to one
 * shared list, which Heard joins so that order and repeats both show. xUnit makes a new instance
 * for each case, so the list starts empty.
 */
namespace Zestra.Engine.Tests;

public sealed class PointerTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly List<string> events = [];
    private readonly Node button;

    public PointerTests() => button = Stage.Add(new Node("button").Sized(100, 100)
        .With(new HitArea())
        .With(new Button(() => events.Add("click")))
        .With(new PressRelay(() => events.Add("down"), () => events.Add("up"))));

    private string Heard => string.Join(' ', events);

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData("inside", "down up click")]
    [InlineData("outside the window", "down up")]
    [InlineData("focus lost", "down up")]
    [InlineData("disabled", "down up")]
    [InlineData("hidden", "down up")]
    public void Every_press_is_released_but_only_a_proper_one_clicks(string ending, string expected)
    {
        host.PointerDown(default);
        button.Require<Button>().Interactable = ending != "disabled";
        button.SetActive(ending != "hidden");
        if (ending == "focus lost")
        {
            host.Send(new InputEvent.FocusLost());
        }

        // The release is sent even after the focus was lost, so the single "up" expected there
        // also shows that a press already ended is not ended twice. The point (30, 0) is still on
        // the button, which reaches 50 to each side of the origin.
        host.Send(new InputEvent.PointerReleased(ending == "outside the window" ? new Vector2(5000, 0) : new Vector2(30, 0)));

        Assert.Equal(expected, Heard);
    }

    [Fact]
    public void A_drag_takes_the_pointer_from_a_button_inside_it()
    {
        Stage.Add(new Node("list", button).With(new Dragged(events)));
        host.Drag(default, new Vector2(0, 40));
        Assert.Equal("down up begin end", Heard);
    }

    [Fact]
    public void A_click_within_one_frame_is_seen_held_for_a_frame()
    {
        // Press and release both arrive before the Step below, yet the button must still show as
        // pressed in between.
        Input.Post(new InputEvent.PointerPressed(default));
        host.Send(new InputEvent.PointerReleased(default));
        Assert.Equal(WidgetState.Pressed, button.Require<Button>().State);

        host.Step();
        Assert.Equal("down up click", Heard);
    }

    [Theory]
    [InlineData(Key.Escape, true)]
    [InlineData(Key.F1, false)]
    public void Only_the_back_key_reaches_a_players_game(Key key, bool reaches)
    {
        host.Send(new InputEvent.KeyPressed(key));
        Assert.Equal(reaches, Input.KeyWentDown(key));
    }

    private sealed class Dragged(List<string> events) : Component, IDragHandler
    {
        public void OnBeginDrag(PointerEvent pointer) => events.Add("begin");

        /// <summary>
        /// Writes nothing, so the expected words do not depend on how many moves a drag makes.
        /// </summary>
        public void OnDrag(PointerEvent pointer)
        {
        }

        public void OnEndDrag(PointerEvent pointer) => events.Add("end");
    }
}
