/*
 * Checks how long toasts last, in the list of ToastController and in the single panel of
 * ToastViewModel, on the stage from OverlayTest.
 */
namespace Zestra.Tests.UI;

public sealed class ToastTests : OverlayTest
{
    [Fact]
    public void Each_toast_has_its_own_two_seconds_also_in_a_paused_game()
    {
        Clock.TimeScale = 0;
        ToastController.Instance!.Show("one");
        // An empty text must not produce a toast.
        ToastController.Instance.Show("");
        Host.Pass(1);
        ToastController.Instance.Show("two");
        Host.Pass(0.9f);
        // At 1.9 seconds both show; at 2.1 the first has expired, and at 3.1 the second, which
        // began at 1.
        Assert.Equal(["one", "two"], Host.Texts);
        Assert.Null(Input.NodeAt(Host.Find("ItemText").StageRect.Center));

        Host.Pass(0.2f);
        Assert.Equal(["two"], Host.Texts);
        Host.Pass(1);
        Assert.Empty(Host.Texts);
    }

    [Fact]
    public void A_second_text_in_the_toast_panel_replaces_the_first_and_gets_the_full_time()
    {
        ToastViewModel.Instance!.ShowText("one");
        Host.Pass(1.5f);
        ToastViewModel.Instance.ShowText("two");
        // 3.4 seconds after "one" the panel is still open, so "two" restarted the two seconds.
        Host.Pass(1.9f);
        Assert.Equal(["two"], Host.Texts);

        Host.Pass(0.3f);
        Assert.Empty(Host.Texts);
    }

    [Fact]
    public void A_toast_that_expires_in_the_queue_never_opens()
    {
        Boxes.PendingOpen(Notice);
        ToastViewModel.Instance!.ShowText("late");
        Host.Pass(2.5f);
        // The zero scale shows that Notice is open and holds the toast back in the queue past its
        // time.
        Assert.Equal(0, Clock.TimeScale);

        Boxes.ClosePending(Notice);
        Host.Pass(0.3f);
        Assert.Empty(Boxes.MsgboxNameStack);
    }
}
