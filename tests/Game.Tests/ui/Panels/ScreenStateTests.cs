/*
 * Checks the stack of screen states, the panels they open and close, and the way the back key
 * passes through them. The constructor builds three panels and a ScreenManagerEx whose states list
 * the panels to show; Home has none. Pushes and pops change the stack at once, while panels take
 * time to close, so tests let the host settle or pass time before they look at panels.
 */
using Zestra.Workbench;
using static Zestra.Scenes.Kit;

namespace Zestra.Tests.UI;

public sealed class ScreenStateTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly ScreenManagerEx screens;

    public ScreenStateTests()
    {
        Node[] panels = [Menu("A"), Menu("B"), Menu("Hint")];
        screens = new ScreenManagerEx
        {
            startState = "Home",
            panels = panels,
            screenStates =
            [
                new("Home"), new("A", panels[0]), new("B", panels[1]), new("BA", panels[1], panels[0]),
                new("Hint", panels[2]) { tag = ScreenManagerEx.ScreenStateTag.Temporary },
            ],
        };
        Stage.Add(Group("Panels", panels).With(screens));

        Node Menu(string name) => ScenePanel(name, nameof(Back), Group($"{name} face").With(new HitArea()).Showing(this));
    }

    /// <summary>
    /// Panels receive this by name, because they are built before screens is assigned; reading it
    /// that early would throw, as a delegate needs an instance.
    /// </summary>
    public ICommand Back => new RelayCommand(screens.PopState);

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Pushing a state that is already in the stack moves it to the top, so A B A leaves Home B A.
    /// The temporary Hint vanishes when B is pushed over it, unknown names are ignored, and Home
    /// survives surplus pops.
    /// </summary>
    [Theory]
    [InlineData("A B", "Home A B")]
    [InlineData("A B A", "Home B A")]
    [InlineData("A A", "Home A")]
    [InlineData("A Hint B", "Home A B")]
    [InlineData("Hint Nowhere", "Home Hint")]
    [InlineData("A pop pop pop", "Home")]
    public void The_stack_follows_pushes_and_pops(string moves, string stack)
    {
        foreach (var move in moves.Split(' '))
        {
            (move == "pop" ? screens.PopState : new Action(() => screens.PushState(move)))();
        }

        screens.ChangeState("Nowhere");
        host.Settle();

        Assert.Equal(stack, string.Join(' ', screens.GetStateMemento().stateList));
        // The top state other than Home shares its name with its panel in these cases. For a bare
        // Home the expected list is empty, so no panel may be active.
        Assert.Equal(
            stack.Split(' ').Skip(1).TakeLast(1), screens.panels.Where(panel => panel.IsActive).Select(panel => panel.Name));
    }

    [Fact]
    public void The_last_panel_of_a_state_is_on_top()
    {
        screens.PushState("A");
        screens.PushState("BA");
        host.Settle();

        // State BA lists B before A, so A must be in front, although A precedes B in the panels
        // array.
        Assert.Equal("A face", Input.NodeAt(default)?.Name);
    }

    [Fact]
    public void A_panel_stays_for_its_closing_and_for_good_if_it_is_reopened_meanwhile()
    {
        screens.PushState("A");
        host.Settle();
        screens.PopState();
        host.Step(3);
        // IsPanelOpened is false as soon as the closing starts, while the node stays visible until
        // it ends.
        Assert.Equal((true, false), (host.Shows("A"), screens.IsPanelOpened("A")));

        screens.PushState("A");
        host.Settle();
        Assert.Equal(1, host.Find("A").Require<CanvasGroup>().Alpha);
    }

    [Fact]
    public void A_closing_that_never_ends_is_cut_off()
    {
        screens.maxWaitTime = 1;
        screens.OpenPanel("A");
        host.Settle();
        // A frozen animator never finishes the closing, so maxWaitTime must end it: the panel is
        // there after 0.9 seconds and gone after 1.1.
        host.Find("A").Require<Animator>().Speed = 0;

        screens.ClosePanel("A");
        host.Pass(0.9f);
        Assert.True(host.Shows("A"));
        host.Pass(0.2f);
        Assert.False(host.Shows("A"));
    }

    [Fact]
    public void One_press_of_the_back_key_leaves_the_menu_and_only_the_next_reaches_the_window_below()
    {
        Catalogue.Register();
        Catalogue.Window<Below>(_ => Window("Below"));
        Stage.Add(GameScene.InterfaceRoot()).Add(new SceneBackKey());
        var window = host.Finish(UIManager.Instance.ShowWindow<Below>())!;
        screens.PushState("A");
        host.Step();

        host.PressBack();
        // The press is used up by the pop to Home, so the window has heard nothing yet.
        Assert.Equal(("Home", 0), (screens.GetPeekStateName(), window.Backs));

        host.PressBack();
        Assert.Equal(1, window.Backs);
    }

    [UIResPath("Test/Below")]
    private sealed class Below : BaseWindow
    {
        public int Backs { get; private set; }

        protected override void OnInitProperty(ref UIWindowProperty property) => property.windowType = UIWindowType.Normal;

        protected override void OnAndroidBackDown() => Backs++;
    }
}
