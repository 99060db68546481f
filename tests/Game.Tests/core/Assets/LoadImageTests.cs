/*
 * Covers how LoadImageManager fetches pictures for items, caches them on disk and falls back to a
 * placeholder. The constructor replaces the manager's Download with a stub that records each url
 * and answers by its name, and Show adds an item that asks for one. Nothing is loaded until the
 * host is stepped, so each test steps enough frames before it looks at the sprites, the recorded
 * urls or the cache folder.
 */
namespace Zestra.Tests.Core;

public sealed class LoadImageTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in textual order, so the host exists before Stage.Add is called for
    /// the manager.
    /// </summary>
    private readonly HeadlessHost host = new();
    private readonly LoadImageManager manager = Stage.Add<LoadImageManager>("Images");
    private readonly List<string> asked = [];
    /// <summary>
    /// Completed by the test itself, which lets a download end after a later one.
    /// </summary>
    private readonly TaskCompletionSource<byte[]> slow = new();

    public LoadImageTests()
    {
        manager.holderSprite = Art.Get("items/gift");
        manager.Download = (url, _) =>
        {
            asked.Add(url);
            return url switch
            {
                "down" => Task.FromException<byte[]>(new HttpRequestException()),
                "garbage" => Task.FromResult("<html>"u8.ToArray()),
                "slow" => slow.Task,
                _ => Task.FromResult(Art.Get("icons/play")!.ToPng()),
            };
        };
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_picture_is_downloaded_once_and_again_only_if_its_file_is_damaged()
    {
        LoadImageItem[] items = [Show("prize"), Show("prize")];
        host.Step(3);
        Assert.All(items, item => Assert.Equal(new Vector2(64), item.imageIcon.Sprite!.Size));
        Assert.Single(asked);

        // The single cache file is overwritten with text that is no picture, so the third item
        // can't be served from it and a second download is recorded.
        File.WriteAllText(Assert.Single(Directory.GetFiles(LoadImageManager.ImageCachePath)), "torn");
        var third = Show("prize");
        host.Step(2);
        Assert.Equal((2, new Vector2(64)), (asked.Count, third.imageIcon.Sprite!.Size));
    }

    [Theory]
    [InlineData("down")]
    [InlineData("garbage")]
    public void A_failed_download_keeps_the_placeholder_caches_nothing_and_lets_the_next_go_on(string url)
    {
        var (failed, next) = (Show(url), Show("prize"));
        host.Step(4);

        Assert.Same(manager.holderSprite, failed.imageIcon.Sprite);
        Assert.NotSame(manager.holderSprite, next.imageIcon.Sprite);
        // Both urls were asked for in order, and the one cached file can only be that of "prize".
        Assert.Equal([url, "prize"], asked);
        Assert.Single(Directory.GetFiles(LoadImageManager.ImageCachePath));
    }

    [Fact]
    public void A_late_picture_does_not_replace_the_one_asked_for_since()
    {
        var item = Show("slow");
        host.Step();
        item.ImageUrl = "prize";
        host.Step();
        // The old download ends after the item has moved on to "prize". The size tells the two
        // apart only while items/coin is not 64 by 64 itself.
        slow.SetResult(Art.Get("items/coin")!.ToPng());
        host.Step(2);

        Assert.Equal(new Vector2(64), item.imageIcon.Sprite!.Size);
    }

    private static LoadImageItem Show(string url) =>
        Stage.Add(new Node().With(new Image())).Add(new LoadImageItem { ImageUrl = url });
}
