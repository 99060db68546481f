/*
 * Checks that views built with the kit keep up with the model they are bound to. Each test shows a
 * small view, changes the model, the language or the scroll position, and then reads the texts on
 * the host or the items behind the view. The model must hold its starting values before Show, as
 * the first assertion reads what Show alone produced.
 */
using Zestra.Scenes;
using Zestra.Tests.DataBinding;
using static Zestra.Scenes.Kit;

namespace Zestra.Tests.Scenes;

public sealed class BoundViewKitTests : BoundViewTest
{
    [Fact]
    public void A_piece_that_starts_hidden_is_up_to_date_when_it_is_shown()
    {
        Show(
            Group("Offer", Text(Bound(nameof(Model.Word), "x{0}"))).ShownWhen(nameof(Model.Flag)),
            Text(Plain("three")).ShownWhen(nameof(Model.Number), 3),
            Text(Plain("few")).ShownWhen<int>(nameof(Model.Number), number => number < 3));
        Assert.Equal(["few"], Host.Texts);

        (Model.Word, Model.Flag, Model.Number) = ("2", true, 3);
        // The change moves Number from below 3 to exactly 3, so "few" goes and "three" comes,
        // while Word changes before its group has ever been shown.
        Host.Step();

        Assert.Equal(["x2", "three"], Host.Texts);
    }

    [Fact]
    public void An_amount_is_written_again_in_a_new_language()
    {
        Model.Number = 12500;
        Show(Text(BoundAmount(nameof(Model.Number))));
        Assert.Equal(["12,500"], Host.Texts);

        Localization.Instance.Language = Language.DEU;

        Assert.Equal(["12.500"], Host.Texts);
    }

    [Fact]
    public void A_nested_view_follows_the_replacement_of_its_source()
    {
        var first = new SampleModel { Word = "first" };
        Model.Thing = first;
        Show(Text(Bound(nameof(Model.Word))).Within(nameof(Model.Thing)));
        Assert.Equal(["first"], Host.Texts);

        Model.Thing = new SampleModel { Word = "second" };
        // Written to the replaced source on purpose: a view still listening to it would show
        // "stale".
        first.Word = "stale";

        Assert.Equal(["second"], Host.Texts);
    }

    [Fact]
    public void A_row_at_the_end_of_a_list_is_scrolled_into_reach_and_acts_on_its_own_item()
    {
        var items = Enumerable.Range(0, 20).Select(number => new SampleModel { Number = number }).ToList();
        Model.Thing = items;
        Show(ScrollList(400, 300, Column(8).Listing(nameof(Model.Thing), () => Switch(nameof(Model.Flag)))));
        var last = Host.Find("Column").Children[^1];
        // Proves that the last row starts out of reach, so the later press can succeed only
        // because of the wheel.
        Assert.Throws<InvalidOperationException>(() => Host.PointOn(last));

        Host.MovePointer(Vector2.Zero);
        Host.Send(new InputEvent.WheelTurned(new Vector2(0, -50)));
        Host.Pass(1);
        Host.Press(last);

        Assert.Equal(19, Assert.Single(items, item => item.Flag).Number);
    }

    private static Node Text(Words words) => Label(words, Lettering.Body, 400);
}
