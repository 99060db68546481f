/*
 * Operates a toggle, a slider, a dropdown and an input field as a player would, by presses, drags
 * and keys sent through a headless host. Show puts the widget under test on a 400 by 80 node named
 * "Widget", centred on the stage's origin, and steps once so that it is laid out before any input.
 * The tests then compare the widget's value, its events and the keyboard focus with what the input
 * should have caused.
 */
using System.Numerics;

namespace Zestra.Engine.Tests;

public sealed class ValueWidgetTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_click_flips_a_toggle_unless_it_is_disabled()
    {
        var heard = new List<bool>();
        var toggle = Show(new Toggle());
        toggle.Changed += heard.Add;

        host.Press("Widget");
        host.Press("Widget");
        toggle.Interactable = false;
        host.Press("Widget");

        Assert.Equal([true, false], heard);
    }

    [Fact]
    public void A_slider_jumps_to_a_press_and_follows_a_drag_as_far_as_its_end()
    {
        var handle = new Node();
        var track = new Node("Track", handle).Stretched();
        // Initialisers run in the order written, so the maximum of 20 is in place before the
        // minimum rises to 10.
        var slider = Show(new Slider(track, handle: handle) { MaxValue = 20, MinValue = 10, WholeNumbers = true }, track);

        // The track spans -200 to 200, so -75 lies at 125 / 400 = 0.3125 of it, which is 13.125
        // and rounds to 13. The handle moves to the rounded value, not to the pointer: 0.3 * 400 -
        // 200 = -80.
        host.PointerDown(new Vector2(-75, 0));
        Assert.Equal(13, slider.Value);
        Assert.Equal(-80, handle.StageRect.Center.X, 0.01);

        host.MovePointer(new Vector2(370, 300), frames: 4);
        Assert.Equal(20, slider.Value);
    }

    [Fact]
    public void A_dropdown_takes_a_choice_and_closes_without_one_at_a_click_beside_it_or_the_back_key()
    {
        var caption = new Text();
        var dropdown = new Dropdown(
            caption,
            (_, _) => new Node().Sized(400, 80).With(new HitArea()).With(new Button()),
            rows => new Node("List", rows).Sized(400, 0).With(new StackLayout(Axis.Vertical) { FitsHeight = true }))
        {
            Options = ["Red", "Green", "Blue"],
        };
        // The mask covers only the widget's own 400 by 80, so the open list has to be reachable in
        // spite of it.
        Show(dropdown, new Node().With(caption)).Node.Add<Mask>();

        host.Press("Widget");
        host.Press("Blue");
        Assert.Equal((2, "Blue", false), (dropdown.Value, caption.Value, host.Shows("List")));

        // Destroying the dropdown must come last, as the other two ways need it again. Each way
        // has to keep the earlier choice, take the list away and leave no focus behind.
        foreach (var dismiss in new Action[] { host.PressBack, () => host.Press(new Vector2(0, 500)), dropdown.Node.DestroyNow })
        {
            host.Press("Widget");
            Assert.True(host.CanReach("Red"));
            dismiss();
            Assert.Equal((2, false, null), (dropdown.Value, host.Shows("List"), Input.Focus));
        }
    }

    [Fact]
    public void An_input_field_edits_at_its_caret_and_only_while_it_has_the_keyboard()
    {
        var ended = new List<string>();
        var field = ShowField(out _);
        field.EditEnded += ended.Add;

        Type("lost");
        host.Press("Widget");
        // The emoji is two chars in the string, and the single Backspace after it must remove
        // both.
        Type("ac😀");
        host.PressKey(Key.Backspace);
        host.PressKey(Key.Left);
        Type("b");
        // Pressing at the left edge puts the caret before "abc". Backspace then finds nothing to
        // remove, and Delete takes the "a".
        host.Press(new Vector2(-199, 0));
        host.PressKey(Key.Backspace);
        host.PressKey(Key.Delete);
        host.PressKey(Key.Enter);
        Type("lost");

        Assert.Equal("bc", field.Text);
        Assert.Equal(["bc"], ended);
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void Pasted_text_passes_the_validators_and_the_limit_and_the_caret_stays_in_sight()
    {
        var field = ShowField(out var caret);
        field.CharacterLimit = 60;
        // A validator answers with the character to insert, or with '\0' to drop it. The line
        // break gets through it unchanged, so the field itself has to leave that out.
        field.Validating += (_, _, typed) => char.IsDigit(typed) ? '\0' : char.ToUpperInvariant(typed);
        host.Clipboard = "a1\nb" + new string('w', 100);

        host.Press("Widget");
        host.PressKey(Key.V, control: true);

        // The limit counts what is accepted, not what is pasted: "A", "B" and 58 of the 100
        // letters make 60.
        Assert.Equal("AB" + new string('W', 58), field.Text);
        // The text is far wider than the field, whose right edge is at 200, so it must scroll to
        // keep the caret inside.
        Assert.InRange(caret.StageRect.Center.X, 190, 200);
    }

    private void Type(string text) => host.Send(new InputEvent.TextTyped(text));

    private InputField ShowField(out Node caret)
    {
        var label = new Node().Sized(0, 80).With(new Text());
        return Show(new InputField(label.Require<Text>(), caret = new Node().Sized(2, 40)), label);
    }

    private T Show<T>(T widget, Node? child = null)
        where T : Component
    {
        Stage.Add(new Node("Widget", child).Sized(400, 80).With(new HitArea()).With(widget));
        host.Step();
        return widget;
    }
}
