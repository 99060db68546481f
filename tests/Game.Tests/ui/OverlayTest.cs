/*
 * Builds the stage shared by the overlay tests: four boxes, the managers that open them, the back
 * key and the toasts. Derived tests drive it through Host and Boxes.
 */
namespace Zestra.Tests.UI;

/// <summary>The message boxes and toasts alone, without a server or any window.</summary>
public abstract class OverlayTest : IDisposable
{
    protected const string Confirm = ScreenPanelsContainer.ConfirmMesaageBox;
    protected const string Notice = ScreenPanelsContainer.ServerNoticeMesaageBox;
    protected const string Loading = ScreenPanelsContainer.LoadingViewModelPanel;

    protected OverlayTest()
    {
        // The order matters, as boxes[1], the notice, is named below as the box that pauses the
        // game.
        Node[] boxes = [MessageBoxViews.Confirm(), MessageBoxViews.Notice(), MessageBoxViews.Loading(), ToastViews.Panel()];
        Boxes = new MessageBoxManager { messageBoxList = boxes, pauseMessageBoxList = [boxes[1]] };
        Stage.Add(GameScene.InterfaceRoot());
        Stage.Add(Kit.Group("Scene", boxes)
            .With(new ScreenManagerEx { startState = "Home", panels = boxes, screenStates = [new("Home")] })
            .With(Boxes)
            .With(new SceneBackKey())
            .With(new ToastController())
            .With(new ToastViewModel()));
        Stage.Add(ToastViews.List());
        Host.Step();
    }

    /// <summary>
    /// The initializer runs before the constructor body, so the host exists when the first node is
    /// added to Stage.
    /// </summary>
    protected HeadlessHost Host { get; } = new();

    protected MessageBoxManager Boxes { get; }

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }
}
