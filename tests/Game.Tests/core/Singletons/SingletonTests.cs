namespace Zestra.Tests.Core;

public sealed class SingletonTests
{
    [Fact]
    public void A_singleton_outlives_a_duplicate_but_is_not_made_again_once_destroyed()
    {
        Check(() => Searched.Instance);
        Check(() => Kept.Instance);
        Check(() => Automatic.Instance);

        static void Check<T>(Func<T> instance)
            where T : Component, new()
        {
            using var host = new HeadlessHost();
            var first = instance();

            Stage.Add<T>("Duplicate").Node.DestroyNow();
            Assert.Same(first, instance());

            first.Node.DestroyNow();
            Assert.Null(instance());
        }
    }

    [Fact]
    public void One_that_the_scene_brought_is_used_and_initialised_once()
    {
        using var host = new HeadlessHost();
        var kept = Stage.Add<Kept>("Kept");
        var automatic = Stage.Add<Automatic>("First");
        var spare = Stage.Add<Automatic>("Second");

        Assert.Same(kept, Kept.Instance);
        Assert.Same(automatic, Automatic.Instance);
        Assert.Equal((1, 0), (automatic.Inits, spare.Inits));
    }

    private sealed class Searched : Singleton<Searched>;

    private sealed class Kept : ComponentSingleton<Kept>;

    private sealed class Automatic : AutoSingleton<Automatic>
    {
        public int Inits { get; private set; }

        protected override void OnInit() => Inits++;
    }
}
