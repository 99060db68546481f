/*
 * Presses video buttons in a headless game and checks which outcome each button's command hears.
 * The constructor replaces the ads manager with one that asks ScriptedAds, which shows nothing and
 * only counts; a test plays the part of the ad network itself through Report. Every command writes
 * to the shared heard list, so the order of outcomes across both buttons can be compared. Watch
 * has to come before Report, since a video is shown only some time after the click.
 */
using Zestra.Tests.Server;
using static Zestra.Scenes.Kit;

namespace Zestra.Tests.DataBinding;

public sealed class ADButtonBinderTests : IDisposable
{
    private const AdsPlacementType Placement = AdsPlacementType.RV_bonus;

    private readonly ServerRig rig = new();
    private readonly ScriptedAds ads = new();
    private readonly AudioSource music = new();
    private readonly List<string> heard = [];
    private bool mayPlay = true;

    public ADButtonBinderTests()
    {
        // An ads manager may already be there from the rig, and it has to go before the scripted
        // one takes its place.
        AdsManager.Instance?.Node.DestroyNow();
        // Both entries are the same object, so whichever the manager picks, its calls are counted
        // in one place.
        Stage.Add(new Node("Ads").With(ads).With(new AdsManager { m_ads = [ads, ads] }));
        Stage.Add(new Node("Audio", new Node("Music").With(music)).With(new GameAudioManager { loopBgm = music }));
        Stage.Add(Column(16, Offer("A"), Offer("B")));
        Host.Step();
    }

    private HeadlessHost Host => rig.Host;

    private long VideosCounted => DatabaseService.Instance.FindPlayer().CurrencyCollect.Rv_daily;

    public void Dispose() => rig.Dispose();

    [Fact]
    public void A_burst_of_clicks_is_answered_at_once_and_shows_one_video_after_its_last()
    {
        Clock.TimeScale = 0;
        for (var click = 0; click < 3; click++)
        {
            Host.Press("A");
            Assert.True(Host.Shows("Waiting"));
            // The wait starts again at each click. After the third pass 2.4 seconds have gone
            // since the first click, more than the 1.1 that Watch allows, and still no video is
            // shown.
            Host.Pass(0.8f);
        }

        Assert.Equal(0, ads.Shows);
        Host.Pass(3);
        Assert.Equal((1, Placement, true), (ads.Shows, GlobalStaticVariable.currentRvType, music.Mute));
        Assert.Equal(["A ready"], heard);
    }

    /// <summary>
    /// A reward that comes in the same frame as the close, even after it, still pays; five frames
    /// later it is too late. A reward reported twice pays and counts once.
    /// </summary>
    [Theory]
    [InlineData("reward reward wait close", true)]
    [InlineData("close reward", true)]
    [InlineData("close wait reward", false)]
    [InlineData("skip close", false)]
    [InlineData("fail", false)]
    public void A_video_ends_in_one_outcome_and_with_the_sound_back(string reports, bool pays)
    {
        Watch("A");

        Report(reports);

        Assert.Equal(["A ready", pays ? "A paid" : "A failed"], heard);
        Assert.Equal((pays ? 1 : 0, false, false), (VideosCounted, music.Mute, Host.Shows("Waiting")));
    }

    /// <summary>
    /// Only a missing video is told to the command; one that it forbids itself passes in silence.
    /// </summary>
    [Theory]
    [InlineData(false, true, "A not ready")]
    [InlineData(true, false, "")]
    public void No_video_is_shown_if_none_is_ready_or_the_command_forbids_it(bool ready, bool allowed, string told)
    {
        (ads.Ready, mayPlay) = (ready, allowed);

        Watch("A");

        Assert.Equal((0, told, false, false), (ads.Shows, string.Concat(heard), music.Mute, Host.Shows("Waiting")));
    }

    [Fact]
    public void A_video_pays_only_the_command_that_asked_even_if_its_button_has_gone()
    {
        Watch("A");
        Host.Find("A").DestroyNow();
        Host.Step();
        // A's video is still open, so B's has to wait. The first report ends A's and lets B's
        // start, and the second then reaches B's.
        Watch("B");

        Report("reward wait close");
        Report("skip close");

        Assert.Equal(["A ready", "A paid", "B ready", "B failed"], heard);
        Assert.Equal(1, VideosCounted);
    }

    [Fact]
    public void A_video_that_never_reports_does_not_block_the_next_or_share_its_reward()
    {
        Watch("A");
        Watch("B");
        // A's silent video has to be given up before B's can be shown, which needs more time than
        // a normal wait.
        Host.PassUntil(() => ads.Shows == 2, limit: 130);

        Report("reward close");

        // The list is sorted because A's failure and B's start may be heard in either order.
        Assert.Equal(["A failed", "A ready", "B paid", "B ready"], heard.Order());
    }

    [Fact]
    public void A_video_that_never_reports_fails_after_the_patience_and_its_button_works_again()
    {
        Watch("A");
        Clock.TimeScale = 0;

        // The patience must run out within 121 seconds although game time stands still, and giving
        // up must set the time scale back to 1.
        Host.Pass(121);

        Assert.Equal(["A ready", "A failed"], heard);
        Assert.Equal((false, 1f, false), (music.Mute, Clock.TimeScale, Host.Shows("Waiting")));
        Watch("A");
        Report("reward close");
        Assert.Equal((2, "A paid", 1), (ads.Shows, heard[^1], VideosCounted));
    }

    private void Watch(string button)
    {
        Host.Press(button);
        // Just longer than the quiet time that must follow a click before the video is shown.
        Host.Pass(1.1f);
    }

    private void Report(string reports)
    {
        foreach (var report in reports.Split(' '))
        {
            switch (report)
            {
                case "reward" or "skip":
                    ads.resultSubject.OnNext((Placement, report == "skip" ? Rx.Ads.AdsResult.Skip : Rx.Ads.AdsResult.Rewarded));
                    break;
                case "close" or "fail":
                    ads.stateSubject.OnNext((Placement, report == "fail" ? AdsState.LoadFailed : AdsState.Closed));
                    break;
                default:
                    // The word "wait" comes here and lets five frames pass; other reports follow
                    // each other within one frame.
                    Host.Step(5);
                    break;
            }
        }

        Host.Step(5);
    }

    private Node Offer(string name)
    {
        // The order of the arguments matters: not ready, ready, paid, the permission, failed. The
        // permission reads mayPlay at the time of asking, so a test can change it after the button
        // is built.
        var command = new AdRelayCommand(Note("not ready"), Note("ready"), Note("paid"), () => mayPlay, Note("failed"));
        return VideoButton(Plain(name), "Watch", Placement).Named(name).Showing(new { Watch = command });

        Action Note(string what) => () => heard.Add($"{name} {what}");
    }

    private sealed class ScriptedAds : AdsBase
    {
        public bool Ready { get; set; } = true;

        public int Shows { get; private set; }

        public override bool IsReady(AdsPlacementType placement) => Ready;

        public override void ShowAd(AdsPlacementType placement) => Shows++;
    }
}
