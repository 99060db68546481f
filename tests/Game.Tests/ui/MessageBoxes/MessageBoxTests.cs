/*
 * Checks the answers, queue and stack of the message boxes that OverlayTest sets up. Asking builds
 * arguments whose callback records the answer in answers and then closes the current box itself,
 * so closing is re-entered from within the callback.
 */
using Zestra.Workbench;

namespace Zestra.Tests.UI;

public sealed class MessageBoxTests : OverlayTest
{
    private readonly List<MessageBoxResult> answers = [];

    [Theory]
    [InlineData("Yes", MessageBoxResult.Yes)]
    [InlineData("No", MessageBoxResult.No)]
    [InlineData("back key", MessageBoxResult.No)]
    [InlineData("code", MessageBoxResult.Cancel)]
    public void A_callback_that_closes_its_own_box_hears_one_answer(string closedBy, MessageBoxResult expected)
    {
        // Loading lies beneath as a witness: if the callback's own close came too late and hit the
        // next box, Loading would be missing from the stack at the end.
        Boxes.Open(Loading);
        Boxes.Open(Confirm, Asking("Really?"));
        Host.Settle();
        Assert.Contains("Really?", Host.Texts);

        Action close = closedBy switch
        {
            "back key" => Host.PressBack,
            "code" => () => Boxes.Close(Confirm),
            _ => () => Host.Press(closedBy),
        };
        close();
        Host.Settle();

        Assert.Equal([expected], answers);
        Assert.False(Host.Shows(Confirm));
        Assert.Equal([Loading], Boxes.MsgboxNameStack);
    }

    [Fact]
    public void Yes_does_nothing_until_it_is_verified()
    {
        var args = Asking("Really?");
        args.VerifyConfirm = () => false;
        Boxes.Open(Confirm, args);
        Host.Settle();

        Host.Press("Yes");

        Assert.Empty(answers);
    }

    [Fact]
    public void Queued_boxes_come_one_at_a_time_by_priority_and_a_pause_box_stops_the_game()
    {
        Boxes.PendingOpen(Confirm, Asking("later"), priority: 5);
        Boxes.PendingOpen(Notice, Asking("sooner"), priority: 1);
        // No box has this name, and the entry must not hold up the queue.
        Boxes.PendingOpen("Misspelt");
        Host.Settle();
        // The lower number goes first, so Notice precedes Confirm although it was queued later. It
        // is the box that OverlayTest lists as pausing, hence the time scale of 0.
        Assert.Equal([Notice], Boxes.MsgboxNameStack);
        Assert.Equal(0, Clock.TimeScale);

        Host.Press("Yes");
        Host.Settle();
        Assert.Equal([Confirm], Boxes.MsgboxNameStack);
        Assert.Equal(1, Clock.TimeScale);
    }

    [Fact]
    public void A_closed_box_leaves_the_stack_wherever_and_however_often_it_was_in_it()
    {
        Boxes.Open(Loading);
        Boxes.Open(Loading);
        // Loading on top refuses the physical exit and stays open.
        Assert.Equal(MessageBoxExitResult.IgnoreExit, Boxes.PhysicExitCurrentMessageBox());
        Boxes.Open(Confirm);

        // One Close removes both entries of Loading, even from beneath Confirm.
        Boxes.Close(Loading);
        Assert.Equal([Confirm], Boxes.MsgboxNameStack);

        Boxes.CloseCurrentMessagebox();
        Assert.Equal(MessageBoxExitResult.NoMessageBox, Boxes.PhysicExitCurrentMessageBox());
    }

    private MessageBoxManager.MessageBoxArgs Asking(string question) => new()
    {
        messageText = question,
        resultCallback = answer =>
        {
            answers.Add(answer);
            Boxes.CloseCurrentMessagebox();
        },
    };
}
