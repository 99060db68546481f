namespace Zestra.Meta;

/// <summary>
/// Keeps every press from the menu while a game is being entered. Should an entry get stuck, a burst of quick clicks
/// gets the player out.
/// </summary>
[UIResPath("Panel/Panel_LockOp")]
public sealed class Panel_LockOp : BaseWindow
{
    private const double GraceSeconds = 1.5;
    private const double BurstGapSeconds = 0.25;
    private const int LongestIgnoredBurst = 3;

    public static Node Build(Panel_LockOp window) => Kit.Window("Entry lock").With(new HitArea());

    protected override void OnInitProperty(ref UIWindowProperty property)
    {
        property.windowType = UIWindowType.Top;
        CloseOnRapidPresses().Forget();
    }

    // A task, and not the window's own frames, because the watch goes on while the window is hidden.
    private async Task CloseOnRapidPresses()
    {
        await Wait.Seconds(GraceSeconds, Lifetime);
        var presses = 0;
        var lastPressTime = 0.0;
        var lastPressFrame = -1;

        // A press is counted once: in its own frame the wait for the next would else be over at once, and never yield.
        bool IsNewPress() => Input.PointerWentDown && Clock.FrameCount != lastPressFrame;

        while (true)
        {
            // Between a burst's end and the next press there is nothing to look at, and the window may sleep.
            await (presses == 0
                ? Wait.When(IsNewPress, Lifetime)
                : Wait.Until(() => IsNewPress() || Clock.RealTime - lastPressTime >= BurstGapSeconds, Lifetime));
            if (IsNewPress())
            {
                presses++;
                lastPressTime = Clock.RealTime;
                lastPressFrame = Clock.FrameCount;
            }
            else if (Clock.RealTime - lastPressTime >= BurstGapSeconds)
            {
                if (presses > LongestIgnoredBurst)
                {
                    Close();
                }

                presses = 0;
            }
        }
    }
}
