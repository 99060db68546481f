/*
 * Runs the animator, clip-event and particle binders on a headless host and checks what reaches
 * the animator or the stage. A test puts its command or trigger in the model before showing the
 * widget, then alternates changes with steps of the host, because the binders act as frames pass.
 * The clip and the trigger are fields, so widgets built within one test share them.
 */
using Zestra.Scenes;

namespace Zestra.Tests.DataBinding;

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

    /// <summary>
    /// A trigger set on a hidden view stays good for one frame: after one hidden step the state
    /// becomes Open, after two it is still Idle. Resetting the trigger before the view returns
    /// cancels it even within that frame.
    /// </summary>
    [Theory]
    [InlineData(1, false, "Open")]
    [InlineData(2, false, "Idle")]
    [InlineData(1, true, "Idle")]
    public void A_trigger_waits_one_frame_for_a_hidden_view(int framesHidden, bool reset, string state)
    {
        var animator = NewAnimator();
        Model.Thing = trigger;
        var view = Show(Widget("Lid", animator).AnimatedBy("Thing", "Go"));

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
        // Both lids animate the same clip object, so an event that the first binder left on it
        // would run the command twice. The event's time of 5 is beyond the two seconds played, yet
        // it has to fire.
        Show(Lid()).DestroyNow();
        Show(Lid()).GetInChildren<Animator>()!.Play("Open");

        Host.Pass(2);

        Assert.Equal(1, Model.Number);

        Node Lid() => Widget("Lid", NewAnimator(), new AnimatorEventBinder { name = "Open", time = 5, commandPath = "Thing" });
    }

    [Fact]
    public void An_effect_shows_for_its_whole_delay_after_each_trigger_and_not_once_its_binder_is_gone()
    {
        var effect = new Node("Effect").Add(new ParticleEmitter(new ParticleStyle()));
        var binder = new ParticlePlayBinder { sourcePath = "Thing", fx = effect, isUseDelayTime = true, delayTime = 1 };
        Model.Thing = trigger;
        Show(Widget("Binder", binder), effect.Node);
        Assert.False(Host.Shows("Effect"));

        trigger.SetTrigger();
        Host.Pass(0.7f);
        // The second trigger restarts the delay: the effect is due to end at 0.7 + 1 = 1.7, so it
        // still shows at 1.4 and is gone at 1.8.
        trigger.SetTrigger();
        Host.Pass(0.7f);
        Assert.True(Host.Shows("Effect"));
        Host.Pass(0.4f);
        Assert.False(Host.Shows("Effect"));

        binder.Node.DestroyNow();
        trigger.SetTrigger();
        Assert.False(Host.Shows("Effect"));
    }

    private Animator NewAnimator() => new Animator(new AnimationClip("Idle"), open).OnTrigger("Idle", "Open", "Go");
}
