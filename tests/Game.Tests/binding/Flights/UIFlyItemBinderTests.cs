/*
 * Sends a swarm of reward icons from a bound sender to a counter and checks what the model hears
 * about it. ShowFlight puts the flying layer and the counter straight on the stage and only the
 * sender into the view, so the sender can be destroyed without them. Raising the trigger with true
 * launches ten icons; the tests then let time pass until the first lands or the last is gone.
 */
using Zestra.Scenes;

namespace Zestra.Tests.DataBinding;

public sealed class UIFlyItemBinderTests : BoundViewTest
{
    private readonly BooleanEvent trigger = new();
    private readonly Node sky = new("Sky");
    private readonly Node counter = new Node("Counter").At(200, 600);

    /// <summary>
    /// With a callback path, Flag turns false when the swarm leaves and true again at the first
    /// landing. With an empty path it is left alone and stays true, so the check after the launch
    /// expects different values.
    /// </summary>
    [Theory]
    [InlineData("Flag")]
    [InlineData("")]
    public void A_swarm_reports_its_first_landing_if_asked_and_its_end(string callbackPath)
    {
        var completed = new ViewEvent();
        completed.AddListener(() => Model.Number++);
        (Model.Inner, Model.Flag) = (new SampleModel { Thing = completed }, true);
        ShowFlight(new Node().SendingRewards("Thing", completedPath: "Inner.Thing")
            .Also(node => node.Require<UIFlyItemBinder>().callbackPath = callbackPath));

        // A trigger raised with false sends nothing.
        trigger.Invoke(false);
        Assert.Empty(sky.Children);
        trigger.Invoke(true);
        Assert.Equal((10, callbackPath == ""), (sky.Children.Count, Model.Flag));

        // The counter swells when an icon arrives, which marks the first landing. The completed
        // event must not have fired by then; it fires once, after the last icon.
        Host.PassUntil(() => counter.LocalScale.X > 1);
        Assert.Equal((true, 0), (Model.Flag, Model.Number));
        Host.Pass(2);
        Assert.Equal((0, 1, 1), (sky.Children.Count, Model.Number, counter.LocalScale.X));
        Assert.Empty(Host.Errors);
    }

    [Fact]
    public void Icons_outlive_their_binder_which_sends_no_more()
    {
        var view = ShowFlight(new Node().SendingRewards("Thing"));

        trigger.Invoke(true);
        view.DestroyNow();
        trigger.Invoke(true);

        // Still ten: the second trigger found no binder, and the icons already under way were not
        // destroyed with it.
        Assert.Equal(10, sky.Children.Count);
        Host.PassUntil(() => sky.Children.Count == 0);
        Assert.Empty(Host.Errors);
    }

    private Node ShowFlight(Node sender)
    {
        Stage.Add(sky.With(new UIItemFlyManager { flyItemParent = sky }));
        Stage.Add(counter.ReceivingRewards());
        Model.Thing = trigger;
        return Show(sender);
    }
}
