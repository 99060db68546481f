namespace Zestra.Tests;

public sealed class AnimatorBinderTests : BoundViewTest
{
    private readonly AnimationClip open = new("Open", 1);
    private readonly AnimatorTrigger trigger = new();

    [Fact]
    public void A_parameter_set_while_hidden_is_applied_when_the_view_is_back()
    {
        var animator = NewAnimator();
        var view = Show(Widget("Lid", animator, new AnimatorBinder { path = "Flag", parameterName = "IsOpen" }));

        view.SetActive(false);
        Model.Flag = true;
        view.SetActive(true);

        Assert.True(animator.GetBool("IsOpen"));
    }

    [Theory]
    [InlineData(1, false, "Open")]
    [InlineData(2, false, "Idle")]
    [InlineData(1, true, "Idle")]
    public void A_trigger_waits_one_frame_for_a_hidden_view(int framesHidden, bool reset, string state)
    {
        var animator = NewAnimator();
        Model.Thing = trigger;
        var binder = new AnimatorBinder { path = "Thing", parameterType = AnimatorBinder.ParameterType.Trigger, parameterName = "Go" };
        var view = Show(Widget("Lid", animator, binder));

        view.SetActive(false);
        trigger.SetTrigger();
        if (reset)
        {
            trigger.ResetTrigger();
        }

        Host.Step(framesHidden);
        view.SetActive(true);
        Host.Step();

        Assert.Equal(state, animator.CurrentState);
    }

    [Fact]
    public void A_clip_event_runs_its_command_once_however_often_the_view_was_opened()
    {
        Model.Thing = new RelayCommand(() => Model.Number++);
        Show(Lid()).DestroyNow();
        Show(Lid()).GetInChildren<Animator>()!.Play("Open");

        Host.Pass(2);

        Assert.Equal(1, Model.Number);

        Node Lid() => Widget("Lid", NewAnimator(), new AnimatorEventBinder { name = "Open", time = 5, commandPath = "Thing" });
    }

    private Animator NewAnimator() => new Animator(new AnimationClip("Idle"), open).OnTrigger("Idle", "Open", "Go");
}
