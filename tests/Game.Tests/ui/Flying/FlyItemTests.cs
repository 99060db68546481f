/*
 * Checks the flight of reward items and the choice of the counter they fly to. Landings are
 * recorded by the callback handed to each item and read after enough time has passed on the
 * headless host.
 */
namespace Zestra.Tests.UI;

public sealed class FlyItemTests : IDisposable
{
    private static readonly Vector3 Target = new(2, 4, 0);

    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    public void Items_hold_wait_their_turn_and_land_on_the_target_also_in_a_paused_game(float timeScale)
    {
        Clock.TimeScale = timeScale;
        var landings = new List<(double Time, Vector3 Place)>();
        for (var i = 0; i < 3; i++)
        {
            var item = Stage.Add(new Node()).Add(new UIFlyItem { holdTime = 0.3f, delayTime = 0.2f * i, duration = 0.5f });
            // The callback reads the position at the moment of landing, and item is declared
            // inside the loop so that each callback keeps its own.
            item.StartFlyingFromUI2UI(
                Vector3.Zero, Target, () => landings.Add((Clock.RealTime, item.Node.Position)), prepare: true);
        }

        host.Pass(2);

        // Hold, delay and flight add up in real time: 0.3 + 0.2 * i + 0.5 gives 0.8, 1.0 and 1.2,
        // also at TimeScale 0.
        Assert.Equal([0.8, 1.0, 1.2], landings.Select(landing => Math.Round(landing.Time, 1)));
        Assert.All(landings, landing => Assert.True(Utils.V3Equal(Target, landing.Place)));
        Assert.Empty(Stage.FindAll<UIFlyItem>());
    }

    [Fact]
    public void Rewards_land_on_the_latest_counter_that_still_shows()
    {
        var manager = Stage.Add(new Node().As(out var layer)).Add(new UIItemFlyManager { flyItemParent = layer });
        var (menu, popup) = (Stage.Add(new Node()), Stage.Add(new Node()));
        manager.AddTarget(new(default, menu));
        manager.AddTarget(new(default, popup));
        Assert.Same(popup, manager.GetTarget(default));

        // Hiding the newer target must uncover the older one under the same key.
        popup.SetActive(false);
        Assert.Same(menu, manager.GetTarget(default));
    }
}
