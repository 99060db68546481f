/*
 * Checks the order of component callbacks, the ends of waits and routines, and the change from one
 * scene to the next. Probe components write "name callback" to a shared list, Remind adds a word
 * after a second of game time, and the tests compare that list after stepping the host. Scenes are
 * registered as builder functions and loaded through SceneDirector; a failed build is looked for
 * in the host's errors, in the load and in Device.Failure.
 */
namespace Zestra.Engine.Tests;

public sealed class LifecycleTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly List<string> calls = [];

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_tree_is_created_whole_before_any_of_it_is_enabled_or_started()
    {
        // Building the tree calls nothing back; the callbacks begin once it is added to the stage.
        // The inactive "hidden" node is missing from the expected list altogether, even from the
        // create calls.
        var tree = Probed("a").With(Probed("b"), Probed("hidden").Inactive());
        Assert.Empty(calls);

        Stage.Add(tree);
        host.Step();

        Assert.Equal(
            "a create, b create, a enable, b enable, a start, b start, a frame, b frame, a late, b late",
            string.Join(", ", calls));
    }

    [Fact]
    public void Destruction_waits_for_the_end_of_the_frame_and_ends_the_waits_tied_to_it()
    {
        var node = Stage.Add(Probed("a"));
        Remind("tied", node.Require<Probe>().Lifetime).Forget();
        Remind("free", default).Forget();

        node.Destroy();
        Assert.False(node.IsDestroyed);
        // Two seconds outlast the one-second waits. The tied wait was cancelled with the node, so
        // "free" comes last with no "tied" near it, and the cancellation must not appear among the
        // errors.
        host.Pass(2);

        Assert.Equal(["a disable", "a destroy", "free"], calls[^3..]);
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void A_routine_stops_with_its_node_and_game_time_stops_with_the_scale()
    {
        // This probe gets a list of its own, which keeps its callbacks out of calls and lets the
        // test expect exactly one entry.
        var node = Stage.Add(new Node().With(new Probe([])));
        node.Require<Probe>().StartRoutine(token => Remind("routine", token));
        Remind("game time", default).Forget();
        node.SetActive(false);
        Clock.TimeScale = 0;
        host.Pass(2);
        Assert.Empty(calls);

        Clock.TimeScale = 1;
        // Sixty steps make one second of game time, just enough for the free wait. The routine was
        // stopped when its node was deactivated, so it adds nothing.
        host.Step(60);
        Assert.Equal(["game time"], calls);
    }

    [Fact]
    public void A_routine_that_has_ended_still_stops_what_it_tied_to_its_token()
    {
        var routine = Stage.Add(new Node().With(new Probe([]))).Require<Probe>().StartRoutine(token =>
        {
            // The task is complete as soon as it is returned, but the registration lives on with
            // the token. Stop triggers it, and the Dispose that follows must not run it again.
            token.Register(() => calls.Add("stopped"));
            return Task.CompletedTask;
        });
        host.Step();
        Assert.False(routine.IsRunning);

        routine.Stop();
        routine.Dispose();
        Assert.Equal(["stopped"], calls);
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void A_callback_that_throws_is_logged_and_the_others_still_run()
    {
        // The thrower sits before the probe on the same node, so "a frame" shows that the
        // exception did not end the round. One step gives one throw, which Assert.Single relies
        // on.
        Stage.Add(new Node().With(new Thrower()).With(Probed("a")));
        host.Step();

        Assert.Contains("a frame", calls);
        Assert.Contains("broken", Assert.Single(host.Errors).Message);
    }

    [Fact]
    public void A_held_scene_is_built_ahead_once_and_takes_the_stage_when_allowed_sparing_what_is_kept()
    {
        var old = Stage.Add(new Node("old"));
        var kept = Stage.Add(new Node("kept"));
        Stage.KeepAcrossScenes(kept);
        var builds = 0;
        SceneDirector.Register("next", () =>
        {
            builds++;
            return [Probed("new")];
        });

        var load = SceneDirector.Load("next", allowActivation: false);
        host.Step(5);
        // A held load rests at 0.9 with its nodes built but not on the stage: the old scene is
        // still there and no create has been called.
        Assert.Equal((0.9f, false, 1), (load.Progress, old.IsDestroyed, builds));
        Assert.Empty(calls);

        load.AllowActivation = true;
        host.Step();
        Assert.Equal(["kept", "new"], Stage.Roots.Select(node => node.Name));
        Assert.Equal((1, "new create"), (builds, calls[0]));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_scene_that_fails_to_build_is_logged_and_leaves_the_scene_on_the_stage(bool held)
    {
        SceneDirector.Register("old", () => [Probed("old")]);
        SceneDirector.Load("old");
        host.Step();
        SceneDirector.Register("broken", BrokenScene);
        calls.Clear();

        // Unheld, the build fails during the first steps; held, activation is allowed only after
        // them. Both ways must end alike, with one error and the old scene in place.
        var load = SceneDirector.Load("broken", allowActivation: !held);
        host.Step(3);
        load.AllowActivation = true;
        host.Step(3);

        Assert.Equal(("old", "old"), (SceneDirector.Current, string.Join(", ", Stage.Roots.Select(node => node.Name))));
        Assert.DoesNotContain(calls, call => call.StartsWith("half", StringComparison.Ordinal));
        Assert.Contains("the table is missing", Assert.Single(host.Errors).Message);
        Assert.Null(Device.Failure);
        // The load has already ended, so GetResult does not block; it throws the build failure to
        // whoever awaits it.
        var awaited = Assert.Throws<SceneBuildException>(() => load.GetAwaiter().GetResult());
        Assert.Contains("\"broken\"", awaited.Message);
    }

    [Fact]
    public void A_first_scene_that_fails_to_build_ends_the_game_with_its_reason()
    {
        SceneDirector.Register("broken", BrokenScene);
        SceneDirector.Load("broken");
        host.Step();

        // No earlier scene is there to stay on the stage, so here the failure is kept in
        // Device.Failure and a quit is requested.
        Assert.Empty(Stage.Roots);
        Assert.Equal("The scene \"broken\" could not be built: the table is missing", Device.Failure?.Message);
        Assert.True(Device.QuitRequested);
    }

    [Fact]
    public void Anchors_and_world_positions_agree()
    {
        var child = new Node().Sized(100, 50).Docked(Anchor.TopRight, -10, -20);
        Stage.Add(new Node().Stretched(new Edges(84, 83)).With(child));
        // The child's right edge is 190 + 100 = 290 and its top 530 + 50 = 580; adding the offsets
        // of 10 and 20 puts the parent's corner at (300, 600).
        Assert.Equal(new Rect(190, 530, 100, 50), child.StageRect);

        child.Parent!.LocalScale = new Vector3(2);
        // Position places the top right corner, the one the child is docked by, so Max is
        // compared. The parent's doubled scale must not shift it.
        child.Position = new Vector3(1, -1, 0);
        Assert.Equal(Stage.WorldUnit, child.StageRect.Max.X, 0.01);
        Assert.Equal(-Stage.WorldUnit, child.StageRect.Max.Y, 0.01);
    }

    private Node Probed(string name) => new Node(name).With(new Probe(calls));

    /// <summary>
    /// An iterator runs only when enumerated, so the builder hands over one node before it throws.
    /// That node must never get its create callback.
    /// </summary>
    private IEnumerable<Node> BrokenScene()
    {
        yield return Probed("half built");
        throw new InvalidOperationException("the table is missing");
    }

    private async Task Remind(string what, CancellationToken token)
    {
        await Wait.Seconds(1, token);
        calls.Add(what);
    }

    private sealed class Thrower : Component
    {
        protected override void OnFrame() => throw new InvalidOperationException("broken");
    }

    private sealed class Probe(List<string> calls) : Component
    {
        protected override void OnCreate() => Note("create");

        protected override void OnEnable() => Note("enable");

        protected override void OnFirstFrame() => Note("start");

        protected override void OnFrame() => Note("frame");

        protected override void OnLateFrame() => Note("late");

        protected override void OnDisable() => Note("disable");

        protected override void OnDestroy() => Note("destroy");

        private void Note(string callback) => calls.Add($"{Node.Name} {callback}");
    }
}
