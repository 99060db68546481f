/*
 * Checks the life of windows under UIManager: loading, showing, layering, input, animation, hiding
 * and destruction. The constructor registers templates for the window types, which must happen
 * before Show asks for one. The test windows derive from Spy, which appends the name of a hook to
 * Heard when it runs, so a test can compare the order and number of calls. Show drives the host
 * until the window task is finished.
 */
using R3;
using Zestra.Workbench;
using static Zestra.Scenes.Kit;

namespace Zestra.Tests.UI;

public sealed class WindowTests : IDisposable
{
    /// <summary>
    /// Lies outside the central 100 by 100 card and near the corner of the stage, so a press here
    /// meets the mask behind the dialog.
    /// </summary>
    private static readonly Vector2 Corner = new(370, 670);

    private readonly HeadlessHost host = new();

    public WindowTests()
    {
        Catalogue.Register();
        Catalogue.Window<Table>(_ => Window("Table", Card().With(new Canvas { SortingOrder = 5000 })));
        Catalogue.Window<Popup>(_ => Window("Popup", Card().Named("Button").With(new Button())));
        Catalogue.Window<Animated>(_ => Window("Animated", Card().Named("Dialog").With(new Button())));
        Catalogue.Window<Overlay>(_ => Window("Overlay"));

        static Node Card() => new Node("Card").Sized(100, 100).With(new HitArea());
    }

    private static UIManager Windows => UIManager.Instance;

    public void Dispose() => host.Dispose();

    [Fact]
    public void Hooks_run_in_order_and_a_second_show_changes_nothing()
    {
        var popup = Show<Popup>(new UIWindowContextData("first"));
        Assert.Same(popup, Show<Popup>(new UIWindowContextData("second")));
        popup.Hide();

        // The data name appears once, as "first", because the second show ran no hooks. Popup has
        // no animation, so AfterHide is heard without any settling.
        Assert.Equal("Init InitEnd BeforeShow:first Show AfterShow BeforeHide Hide AfterHide", string.Join(' ', popup.Heard));
        Assert.False(popup.Node.IsActive || Windows.IsWindowShown<Popup>());
        Assert.Same(popup, Show<Popup>());
    }

    [Fact]
    public void Two_shows_in_one_frame_share_one_window()
    {
        var both = host.Finish(Task.WhenAll(Windows.ShowWindow<Popup>(), Windows.ShowWindow<Popup>()));

        Assert.Same(both[0], both[1]);
        // Inactive nodes are included so that a hidden duplicate would be found as well.
        Assert.Single(Stage.FindAll<Popup>(includeInactive: true));
        Assert.Single(both[0]!.Heard, "Show");
    }

    [Fact]
    public void A_window_lies_over_all_that_an_earlier_one_holds_however_high_that_ranks_inside()
    {
        var table = Show<Table>();
        var popup = Show<Popup>();
        Assert.Equal((300, 301), (table.MinPanelDepth, popup.MinPanelDepth));
        // The card keeps its 5000 and still lies below Popup at 301, so its order counts within
        // its own window.
        Assert.Equal(5000, table.Node.Find("Card")!.Require<Canvas>().SortingOrder);
        Assert.False(host.CanReach("Card"));

        // Hiding and showing again makes Table the latest window, which puts it in front.
        table.Hide();
        Show<Table>();
        Assert.True(host.CanReach("Card"));
    }

    [Fact]
    public void The_back_key_reaches_only_the_highest_window_that_may_hear_it()
    {
        var (table, popup, overlay) = (Show<Table>(), Show<Popup>(), Show<Overlay>());

        host.PressBack();
        // Overlay is of type Top but opts out through allowBecomeTopWindow, so the key goes to
        // Popup, shown after Table.
        Assert.Equal([popup], new Spy[] { table, popup, overlay }.Where(window => window.Heard.Contains("Back")));

        popup.Close(animate: false);
        host.PressBack();
        Assert.Contains("Back", table.Heard);
        // Close does not run the Hide hook.
        Assert.DoesNotContain("Hide", popup.Heard);
    }

    [Fact]
    public void A_window_is_locked_while_it_animates_also_in_a_paused_game()
    {
        Clock.TimeScale = 0;
        var window = Show<Animated>();
        // The task of Show ends before the entrance does. Until AfterShow, the presses on mask and
        // dialog and the call to Hide must leave no trace, so "Show" stays the last entry.
        host.Press(Corner);
        host.Press("Dialog");
        window.Hide();
        Assert.Equal("Show", window.Heard[^1]);

        host.Settle();
        host.Press(Corner);
        host.Press("Dialog");
        Assert.Equal(["AfterShow", "Mask", "Click"], window.Heard[^3..]);

        var closes = 0;
        window.ClosesObservable().Subscribe(_ => closes++);
        window.Close();
        // Asking for the window during its exit does not revive it; it is destroyed once the exit
        // has ended.
        Show<Animated>();
        Assert.False(Windows.IsWindowShown<Animated>());

        host.Settle();
        Assert.Equal((true, 1), (window.IsDestroyed, closes));
    }

    [Fact]
    public void A_destroyed_window_cannot_close_its_successor()
    {
        var old = Show<Popup>();
        old.Close(animate: false);
        Show<Popup>();

        // The second close on the destroyed window must not remove the new one, although both have
        // the same type.
        old.Close(animate: false);

        Assert.True(Windows.IsWindowShown<Popup>());
    }

    [Fact]
    public void Hiding_all_may_spare_fixed_windows_and_destroying_all_spares_lasting_ones()
    {
        // Registered here and not in the constructor, because another test relies on Fixture
        // having no template at first.
        Catalogue.Window<Fixture>(_ => Window("Fixture"));
        var (fixture, popup) = (Show<Fixture>(), Show<Popup>());

        // Fixture is spared here by its type Fixed, and below by dontDestroy, which are separate
        // settings.
        Windows.HideAllWindow(includeFixed: false);
        Assert.Equal((true, false), (fixture.IsShown, popup.IsShown));

        Windows.DestroyAllWindow();
        host.Step();
        Assert.Equal((false, true), (fixture.IsDestroyed, popup.IsDestroyed));
    }

    [Fact]
    public void A_window_without_a_template_fails_and_can_be_shown_once_it_has_one()
    {
        // The failed attempt must leave nothing behind that would block the later show.
        Assert.Throws<KeyNotFoundException>(() => Show<Fixture>());

        Catalogue.Window<Fixture>(_ => Window("Fixture"));
        Assert.True(Show<Fixture>().IsShown);
    }

    /// <summary>
    /// An exception of the task must surface unwrapped, since Assert.Throws accepts the exact type
    /// alone.
    /// </summary>
    private T Show<T>(UIWindowContextData? data = null)
        where T : BaseWindow => host.Finish(Windows.ShowWindow<T>(data))!;

    /// <summary>
    /// Takes layer and mask from the derived type, while the two flags are decided by type tests in
    /// OnInitProperty. A new spy that needs other flags has to be considered there.
    /// </summary>
    private abstract class Spy(UIWindowType layer, UIWindowBgMaskMode mask = default) : BaseWindow
    {
        public List<string> Heard { get; } = [];

        protected override void OnInitProperty(ref UIWindowProperty property)
        {
            (property.windowType, property.bgMaskMode) = (layer, mask);
            (property.allowBecomeTopWindow, property.dontDestroy) = (this is not Overlay, this is Fixture);
        }

        protected override void OnInit() => Heard.Add("Init");

        protected override void OnInitEnd() => Heard.Add("InitEnd");

        protected override void OnBeforeShow(UIWindowContextData? showData) => Heard.Add($"BeforeShow:{showData?.name}");

        protected override void OnShow(UIWindowContextData? showData) => Heard.Add("Show");

        protected override void OnAfterShow(UIWindowContextData? showData) => Heard.Add("AfterShow");

        protected override void OnBeforeHide(UIWindowContextData? hideData) => Heard.Add("BeforeHide");

        protected override void OnHide(UIWindowContextData? hideData) => Heard.Add("Hide");

        protected override void OnAfterHide(UIWindowContextData? hideData) => Heard.Add("AfterHide");

        protected override void OnClickButton(Node button) => Heard.Add("Click");

        protected override void OnClickBgMask() => Heard.Add("Mask");

        protected override void OnAndroidBackDown() => Heard.Add("Back");
    }

    [UIResPath("Test/Table")]
    private sealed class Table() : Spy(UIWindowType.Popup);

    [UIResPath("Test/Popup")]
    private sealed class Popup() : Spy(UIWindowType.Popup, UIWindowBgMaskMode.Black);

    [UIResPath("Test/Overlay")]
    private sealed class Overlay() : Spy(UIWindowType.Top);

    [UIResPath("Test/Fixture")]
    private sealed class Fixture() : Spy(UIWindowType.Fixed);

    [UIResPath("Test/Animated")]
    private sealed class Animated() : Spy(UIWindowType.Popup, UIWindowBgMaskMode.Black), IWindowAnimation
    {
        /// <summary>
        /// The tween receives onComplete, so AfterShow waits for the end of the animation;
        /// ExitAnimation passes it on in the same way for the end of closing.
        /// </summary>
        public void EnterAnimation(UIWindowContextData? showData, Action onComplete) =>
            UITweenHelper.PopupOpen(Node.Find("Dialog")!, BgMask, WindowProperty.bgMaskAlpha, onComplete);

        public void ExitAnimation(UIWindowContextData? hideData, Action onComplete) =>
            UITweenHelper.PopupClose(Node.Find("Dialog")!, BgMask, onComplete);
    }
}
