/*
 * Plays animators on a node in a headless host and reads back the state, the node's scale and the
 * events raised. Place puts the node on the stage with the animator, and Growing makes one-second
 * clips that move the scale between two values, so the scale tells how far a clip has come. Time
 * moves only when a test calls host.Step or host.Pass.
 */
namespace Zestra.Engine.Tests;

public sealed class AnimatorTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly Node node = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_flag_opens_and_closes_a_panel_and_hiding_it_starts_over()
    {
        var animator = Place(new Animator(new("Closed"), Growing("Open", 0, 1), Growing("Closing", 1, 0))
            .When(Animator.AnyState, "Open", "Open", true)
            .When("Open", "Closing", "Open", false)
            .After("Closing", "Closed"));

        animator.SetBool("Open", true);
        host.Pass(2);
        Assert.Equal(("Open", 1), (animator.CurrentState, node.LocalScale.X));

        animator.SetBool("Open", false);
        host.Pass(0.5f);
        Assert.Equal("Closing", animator.CurrentState);
        host.Pass(1);
        Assert.Equal(("Closed", 0), (animator.CurrentState, node.LocalScale.X));

        animator.SetBool("Open", true);
        host.Step();
        node.SetActive(false);
        node.SetActive(true);
        // "Open" was set before the node was hidden. It must be forgotten with the state, or the
        // rule from AnyState could lead back into "Open" in this step.
        host.Step();
        Assert.Equal("Closed", animator.CurrentState);
    }

    [Fact]
    public void A_trigger_plays_once_and_a_negative_speed_takes_the_clip_back()
    {
        var events = 0;
        var animator = Place(new Animator(new("Idle"), Growing("Jump", 0, 1).AddEvent(0.5f, () => events++))
            .OnTrigger(Animator.AnyState, "Jump", "Go"));

        animator.SetTrigger("Go");
        host.Pass(3);
        Assert.Equal((1, 1), (events, node.LocalScale.X));

        animator.Speed = -1;
        // The clip has stopped at its end, so going back passes the event at 0.5 a second time and
        // ends at scale 0.
        host.Pass(3);
        Assert.Equal((2, 0), (events, node.LocalScale.X));
    }

    [Fact]
    public void A_looping_clip_raises_the_events_at_both_its_ends_once_a_round()
    {
        var events = "";
        Place(new Animator(
            new AnimationClip("Beat", 1).AddEvent(1, () => events += ")").AddEvent(0, () => events += "(").Looped()));
        host.Pass(2.5f);
        // In 2.5 rounds the start is met at 0, 1 and 2 seconds and the end at 1 and 2. At a seam
        // the end comes first, although it was also added first here.
        Assert.Equal("()()(", events);
    }

    private AnimationClip Growing(string name, float from, float to) =>
        new AnimationClip(name).Scale(node, Curve.Linear((0, from), (1, to)));

    private Animator Place(Animator animator) => Stage.Add(node).Add(animator);
}
