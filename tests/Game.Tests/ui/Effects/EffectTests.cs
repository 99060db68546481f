/*
 * Checks how UI effects are pooled, started, retired and layered, on a headless stage. xUnit
 * builds the class anew for each test case, so each gets its own HeadlessHost, and time moves when
 * the test calls Step or Pass. The timing tests compare durations set on components with the
 * seconds passed so far, using the short burst from Sparks.
 */
namespace Zestra.Tests.UI;

public sealed class EffectTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_pool_hands_a_node_out_again_and_keeps_no_more_than_its_capacity()
    {
        var pool = Stage.Add<ObjectPool>("Pool");
        var template = new Template("Spark", Sparks);
        pool.RegisterTemplate(template, preloadNumber: 0, willGrow: true, poolCapacity: 1);
        var (first, second) = (pool.GetFreeObject(template)!, pool.GetFreeObject(template)!);

        // Returning first twice must store it once. It takes the single place, second is destroyed
        // as surplus, and the two later requests yield first and then some other node.
        pool.SetFreeObject(first);
        pool.SetFreeObject(first);
        pool.SetFreeObject(second);
        host.Step();

        Assert.Equal((false, true), (first.IsDestroyed, second.IsDestroyed));
        Assert.Same(first, pool.GetFreeObject(template));
        Assert.NotSame(first, pool.GetFreeObject(template));
    }

    [Fact]
    public void An_effect_retires_when_its_particles_have_died_but_not_while_it_is_paused()
    {
        var effect = Stage.Add(new Node("Effect", Sparks())).Add(new BaseUIEffect { checkDisable = true });
        effect.Play();
        host.Step(5);
        effect.Pause();
        // These 2 seconds exceed the 1.1 that suffice for retiring below, so it is the pause that
        // keeps the node active.
        host.Pass(2);
        Assert.True(effect.Node.IsActive);

        effect.Play();
        host.Pass(1.1f);
        Assert.False(effect.Node.IsActive);
    }

    [Fact]
    public void A_delayed_effect_starts_from_a_hidden_node_and_a_smooth_stop_hides_it_later()
    {
        var node = Stage.Add(Sparks()
            .With(new ParticleSmoothStop { enableDelay = true, delayTime = 0.2f, scheduleTime = 0.3f }).Inactive());
        var fx = node.Require<ParticleEmitter>();
        ParticlePlayer.PlaySmoothFx(fx);
        host.Pass(0.3f);

        ParticlePlayer.StopSmoothFx(fx);
        // 0.2 seconds after the stop is short of scheduleTime 0.3, so the five particles remain;
        // at 0.4 the node is hidden.
        host.Pass(0.2f);
        Assert.Equal(5, fx.ParticleCount);
        host.Pass(0.2f);
        Assert.False(node.IsActive);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void In_a_paused_game_only_a_real_time_destroyer_acts(bool realTime, bool stillThere)
    {
        Clock.TimeScale = 0;
        var node = Stage.Add(Sparks().With(new ParticleDestroyer { duration = 0.5f, onlyDisable = true, realTime = realTime }));
        host.Pass(0.6f);

        Assert.Equal(stillThere, node.IsActive);
    }

    [Fact]
    public void Renumbering_keeps_an_effect_between_its_canvases_and_modifiers_depart_from_their_group()
    {
        var effect = Layer(3).With(new UIEffectRenderOrder());
        var relative = Layer(2).With(new SortingGroupModifier { value = 5 });
        var absolute = Layer(9)
            .With(new SortingGroupModifier { value = 5, modifyType = SortingGroupModifier.ModifyType.Override });
        var root = Layer(5).With(effect, relative, absolute).With(new CanvasSortingGroup());

        UITools.SetTargetMinPanelDepth(root, 300);
        // Rank survives, not distance: 5, 3, 2, 9 become 302, 301, 300, 303, counted up from 300.
        Assert.Equal([302, 301, 300, 303], Orders());

        root.Require<CanvasSortingGroup>().ApplySortingOrder(20);
        // Root and effect take the group's 20, the relative modifier adds 5 to make 25, and
        // Override keeps its bare 5.
        Assert.Equal([20, 20, 25, 5], Orders());

        static Node Layer(int order) => new Node().With(new Canvas { SortingOrder = order });
        IEnumerable<int> Orders() => root.GetAllInChildren<Canvas>().Select(canvas => canvas.SortingOrder);
    }

    private static Node Sparks() =>
        new Node("Sparks").With(new ParticleEmitter(new ParticleStyle { Burst = 5, Duration = 0.1f }));
}
