/*
 * Presses, drags and releases a bound joystick in its three modes and checks the axis, the held
 * flag and where the base and knob stand. ShowStick builds the pad with a Stick as its source; the
 * Stick announces nothing, so its mode is set before the pad is shown, and the binder writes Axis
 * and IsHeld back to it. Pointer positions count from the middle of the stage.
 */
using static Tolvane.DataBinding.JoystickBinder;

namespace Zestra.Tests.DataBinding;

public sealed class JoystickBinderTests : BoundViewTest
{
    private readonly Stick stick = new();
    private readonly Node knob = new("Knob");
    private readonly Node socket = new Node("Base").Sized(200, 200).At(Anchor.BottomLeft, 200, 200);

    /// <summary>
    /// The axis is the drag's direction times (length - 20) / 80, at most 1. For (36, 48) the
    /// length is 60, so the strength is 0.5 and the axis (0.3, 0.4); 15 is inside the dead zone.
    /// With one axis allowed, the other part is dropped after scaling: (120, 160) gives (0.6, 0.8)
    /// and then (0.6, 0).
    /// </summary>
    [Theory]
    [InlineData(AxisOption.Both, 15, 0, 0, 0)]
    [InlineData(AxisOption.Both, 36, 48, 0.3f, 0.4f)]
    [InlineData(AxisOption.Both, 0, -250, 0, -1)]
    [InlineData(AxisOption.Horizontal, 120, 160, 0.6f, 0)]
    [InlineData(AxisOption.Vertical, 120, 160, 0, 0.8f)]
    public void The_axis_grows_from_the_dead_zone_and_outlasts_the_release(
        AxisOption option, float x, float y, float toX, float toY)
    {
        ShowStick(JoystickerMode.Fixed).axisOption = option;
        // The base sits 200 from the left and bottom edges of a pad that reaches from -300 to 300,
        // so its middle is at -100 on both axes.
        var middle = new Vector2(-100);
        Host.PointerDown(middle);
        Host.MovePointer(middle + new Vector2(x, y));
        Assert.True(stick.IsHeld);
        Host.PointerUp();
        Host.Pass(0.3f);
        Assert.InRange(Vector2.Distance(new(toX, toY), stick.Axis), 0, 1e-4f);
        Assert.Equal((false, Vector2.Zero), (stick.IsHeld, knob.AnchoredPosition));
    }

    [Fact]
    public void A_floating_base_shows_for_a_drag_follows_it_and_survives_one_of_no_length()
    {
        var binder = ShowStick(JoystickerMode.Floating);
        Host.PointerDown(default);
        Assert.False(socket.IsActive);
        Host.MovePointer(new Vector2(200, 0));
        // The knob may be 80 away from the base, so a pointer at 200 pulls the base along to 120.
        Assert.Equal((true, 120), (socket.IsActive, socket.AnchoredPosition.X));

        // The pointer now stands exactly on the base. A direction taken from this zero length
        // would be NaN, but the axis must be zero. The events with Id 1 come from another pointer
        // and must neither move the knob nor end the drag.
        Host.MovePointer(new Vector2(120, 0));
        binder.OnDrag(new PointerEvent(new Vector2(250), default, default, Id: 1));
        binder.OnPointerUp(new PointerEvent(default, default, default, Id: 1));
        Assert.Equal((Vector2.Zero, Vector2.Zero, true), (knob.AnchoredPosition, binder.InputAxis, stick.IsHeld));
        Host.PointerUp();
        Assert.False(socket.IsActive);
    }

    [Fact]
    public void A_base_that_jumped_to_the_press_within_its_bounds_glides_home()
    {
        ShowStick(JoystickerMode.FixedFloating);
        Host.PointerDown(new Vector2(250, -250));
        // X is held at the maximum of 50, and Y does not go below the home position of -100.
        Assert.Equal(new Vector2(50, -100), Vector2.Round(socket.AnchoredPosition));
        Host.PointerUp();
        Host.Pass(0.3f);
        Assert.Equal(new Vector2(-100), Vector2.Round(socket.AnchoredPosition));
    }

    private JoystickBinder ShowStick(JoystickerMode mode)
    {
        stick.Mode = mode;
        var pad = new Node("Pad", socket.With(knob)).Sized(600, 600).Showing(stick);
        var binder = pad.Add(new JoystickBinder
        {
            path = nameof(stick.Axis),
            flagPath = nameof(stick.IsHeld),
            floatPath = nameof(stick.Mode),
            container = pad,
            bgItem = socket,
            moveItem = knob,
            normalInputArea = pad.Add<HitArea>(),
            fixedInputArea = socket.Add<HitArea>(),
            minMovement = 20,
            maxMoveDistance = 80,
            maxAnchoredPosition = new Vector2(50),
        });
        Show(pad);
        return binder;
    }

    private sealed class Stick
    {
        public Vector2 Axis { get; set; }

        public bool IsHeld { get; set; }

        public JoystickerMode Mode { get; set; }
    }
}
