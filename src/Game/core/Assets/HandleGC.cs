namespace Tolvane;

/// <summary>Collects garbage at a steady pace, for a scene that prefers many short stops to a long one.</summary>
public sealed class HandleGC : Component
{
    private const int FramesBetween = 100;

    protected override void OnFrame()
    {
        if (Clock.FrameCount % FramesBetween == 0)
        {
            GC.Collect();
        }

        // It keeps the pace of the frames that come, and brings none.
        Clock.RequestNoFrame();
    }
}
