/*
 * Shows that a sprite on a page not yet in view is painted ahead of the swipe, away from the
 * thread that runs the frames. The sprite's painter notes its thread in a concurrent queue, which
 * the test's thread polls and finally checks.
 */
using System.Collections.Concurrent;
using SkiaSharp;
using Zestra.Scenes;
using Zestra.Workbench;
using static Zestra.Scenes.Kit;

namespace Zestra.Tests.Scenes;

public sealed class PagesTests
{
    [Fact]
    public void The_picture_on_the_next_page_is_painted_beside_before_a_swipe_brings_it_in()
    {
        var painters = new ConcurrentQueue<int>();
        var box = new Sprite("box", new Vector2(100), canvas =>
        {
            painters.Enqueue(Environment.CurrentManagedThreadId);
            canvas.Clear(SKColors.Gold);
        });

        using var host = new HeadlessHost();
        using var surface = SKSurface.Create(new SKImageInfo(Screen.WindowSize.Width, Screen.WindowSize.Height));
        // Only the first frame asks for everything to be drawn.
        var isNew = true;
        host.RunFrame = loop =>
        {
            loop.Step(HeadlessHost.FrameTime);
            loop.Draw(surface.Canvas, everything: isNew);
            isNew = false;
        };

        Stage.Add(Pages(400, 200, new Node("First"),
            new Node("Second", Picture(new Artwork("Box", node => node.Require<Image>().Sprite = box), 100))));
        host.Step();
        // Waiting before the drag matters, as a painting started by the swipe itself would
        // otherwise pass too.
        Assert.True(SpinWait.SpinUntil(() => !painters.IsEmpty, TimeSpan.FromSeconds(10)));

        host.Drag(new Vector2(150, 0), new Vector2(-150, 0));
        host.Settle();
        Assert.NotEqual(Environment.CurrentManagedThreadId, Assert.Single(painters));
    }
}
