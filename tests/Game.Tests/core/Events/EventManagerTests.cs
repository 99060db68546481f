/*
 * Pins down the delivery rules of EventManager: who hears an event, how often and in which frame.
 * The listeners write what they hear into one shared list, whose order is the order of delivery.
 * TriggerEvent delivers at once, while QueueEvent waits for a step of the host.
 */
namespace Zestra.Tests.Core;

public sealed class EventManagerTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly EventManager bus = Stage.Add<EventManager>("Events");
    private readonly List<string> heard = [];

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_listener_is_subscribed_once_and_hears_its_exact_class_only()
    {
        bus.AddListener<GameStateChange>(Hear);
        bus.AddListener<GameStateChange>(Hear);
        bus.TriggerEvent(new GameStateChange(GameState.Run));
        // DerivedChange inherits from GameStateChange, but its listeners are looked up by the
        // exact class, so Hear stays silent.
        bus.TriggerEvent(new DerivedChange());

        bus.RemoveListener<GameStateChange>(Hear);
        bus.TriggerEvent(new GameStateChange(GameState.Fail));

        Assert.Equal(["Run"], heard);
        // With its last listener gone the event isn't queued, and the result says so.
        Assert.False(bus.QueueEvent(new GameStateChange()));
    }

    [Fact]
    public void A_publish_reaches_those_who_listened_when_it_began_and_a_new_once_listener_hears_the_next()
    {
        // The first publish removes Hear while it runs, yet Hear still gets "Run". The inner
        // listener misses that publish, hears "Fail" and is then used up, so "Success" reaches
        // nobody.
        bus.AddListenerOnce<GameStateChange>(_ =>
        {
            bus.RemoveListener<GameStateChange>(Hear);
            bus.AddListenerOnce<GameStateChange>(e => heard.Add($"once {e.gameState}"));
        });
        bus.AddListener<GameStateChange>(Hear);

        bus.TriggerEvent(new GameStateChange(GameState.Run));
        bus.TriggerEvent(new GameStateChange(GameState.Fail));
        bus.TriggerEvent(new GameStateChange(GameState.Success));

        Assert.Equal(["Run", "once Fail"], heard);
    }

    [Fact]
    public void A_once_listener_hears_only_one_of_two_nested_publishes()
    {
        // The first listener publishes again from inside the delivery, so it must be taken off
        // before it is called, or it would recurse. Hear is spent on the inner "Fail", and the
        // outer "Run" has to skip it.
        bus.AddListenerOnce<GameStateChange>(_ => bus.TriggerEvent(new GameStateChange(GameState.Fail)));
        bus.AddListenerOnce<GameStateChange>(Hear);

        bus.TriggerEvent(new GameStateChange(GameState.Run));

        Assert.Equal(["Fail"], heard);
    }

    [Fact]
    public void An_event_queued_during_a_delivery_waits_one_more_frame()
    {
        bus.AddListener<GameStateChange>(Hear);
        // Level is queued while Ready is being delivered. It waits for the next step, so a
        // listener that keeps queueing can't hold a frame forever.
        bus.AddListenerOnce<GameStateChange>(_ => bus.QueueEvent(new GameStateChange(GameState.Level)));
        bus.QueueEvent(new GameStateChange(GameState.Ready));
        bus.QueueEvent(new GameStateChange(GameState.Run));
        Assert.Empty(heard);

        host.Step();
        Assert.Equal(["Ready", "Run"], heard);
        host.Step();
        Assert.Equal(["Ready", "Run", "Level"], heard);
    }

    [Fact]
    public void Disabling_a_replaced_bus_leaves_its_successor_registered()
    {
        // The later bus takes over Instance. Disabling the older one may clear Instance only if it
        // still points to itself.
        var successor = Stage.Add<EventManager>("Later events");
        bus.Enabled = false;
        Assert.Same(successor, EventManager.Instance);
    }

    private void Hear(GameStateChange e) => heard.Add(e.gameState.ToString());

    private sealed class DerivedChange : GameStateChange;
}
