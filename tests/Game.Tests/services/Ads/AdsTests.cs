/*
 * Plays rewarded videos and interstitials through the game's ad layers and checks who gets paid,
 * what the screen shows and whether time and sound return. Most of the tests launch a whole game
 * whose settings name the backend, "Simulated" or "Sdk", and the video's result; the others build
 * a small stage in a HeadlessHost with just the parts they need. Buttons come from VideoButton or
 * Kit and are raised by OnTop, and frames are then passed until the ad has run its course. Ads,
 * Music and the clock are global state, so they are read through the current instance, and a test
 * disposes its game before the next begins.
 */
using R3;
using Zestra.Tests.DataBinding;
using Zestra.Workbench;

namespace Zestra.Tests.Services;

public sealed class AdsTests
{
    private const AdsPlacementType Inter = AdsPlacementType.Inter_init;

    /// <summary>
    /// Looked up at each use, because a new game brings a new manager.
    /// </summary>
    private static AdsManager Ads => AdsManager.Instance!;

    private static AudioSource Music => GameAudioManager.Instance!.loopBgm!;

    /// <summary>
    /// The last value is the pay for one video: 1 when it is watched, 0 when it is skipped.
    /// </summary>
    [Theory]
    [InlineData("Simulated", "Rewarded", 1)]
    [InlineData("Simulated", "Skip", 0)]
    [InlineData("Sdk", "Rewarded", 1)]
    [InlineData("Sdk", "Skip", 0)]
    public void Each_video_pays_once_or_if_skipped_not_at_all_and_gives_the_game_back(string backend, string result, int pay)
    {
        using var game = Start(backend, result);
        var (paid, failed, streamed) = (0, 0, 0);
        // Fails the test if it is run with no video ready, and stops the clock itself, so the
        // later check for a time scale of 1 shows that the ad layer sets it going again.
        var command = new AdRelayCommand(
            () => Assert.Fail("No video is ready."), () => Clock.TimeScale = 0, () => paid++, fail: () => failed++);
        var bound = OnTop(Kit.VideoButton(Kit.Plain(), "Thing", AdsPlacementType.RV_bonus).At(0, 100)
            .With(new DataContext { Source = new BoundViewTest.SampleModel { Thing = command } }));
        var plain = VideoButton(() => streamed++);

        // Each button gets two turns, alternating, so anything the first round leaves behind, such
        // as a second subscription, would spoil the totals of the next.
        foreach (var button in (Node[])[bound, plain, bound, plain])
        {
            // Waits for a loaded video before each press; pressing too early would run into the
            // command's Assert.Fail.
            game.PassUntil(() => Ads.IsReady(AdsPlacementType.RV_init));
            game.Press(button);
            game.Pass(ADButtonBinder.QuietSeconds + 0.5f);
            // At this moment the music is muted for the bound button alone; after Settle it must
            // be back for both.
            Assert.Equal(button == bound, Music.Mute);
            game.Settle();
            Assert.Equal((1, false), (Clock.TimeScale, Music.Mute));
        }

        // With pay 1 the two buttons earn 2 each and nothing fails; with pay 0 nothing is earned
        // and the bound command fails twice.
        Assert.Equal((2 * pay, 2 * pay, 2 - (2 * pay)), (paid, streamed, failed));
        // RV_Magic is the plain button's placement, so its two skipped videos give two cancel
        // events and watched ones give none.
        Assert.Equal(2 - (2 * pay), game.DesignEvents().Count(name => name == "RV_cancel:event:RV_Magic"));
        // Four presses give four views on the Sdk backend; the simulated one reports none of these
        // events.
        Assert.Equal(backend == "Sdk" ? 4 : 0, game.DesignEvents().Count(name => name == "RV_TOTAL:VIEW"));
        Assert.Empty(game.Errors);
    }

    [Theory]
    [InlineData("Simulated")]
    [InlineData("Sdk")]
    public void The_card_keeps_pointer_and_back_key_from_the_game_while_the_video_runs(string backend)
    {
        using var game = Start(backend);
        OnTop(Kit.PrimaryButton(Kit.Plain(), Kit.Call(() => { })).Named("Beneath"));

        Ads.ShowAd(AdsPlacementType.RV_bonus);
        game.WaitForText("Simulated video");
        // While the card is up, the button below it cannot be reached and the Escape press does
        // not get through to Input.
        Assert.Equal((false, false), (game.CanReach("Beneath"), BackKeyArrives()));

        game.PassUntil(() => !game.Shows(nameof(SimulatedVideo)));
        Assert.Equal((true, true), (game.CanReach("Beneath"), BackKeyArrives()));

        bool BackKeyArrives()
        {
            // Released first, so that a key still held from an earlier call cannot pass for a new
            // press.
            game.Send(new InputEvent.KeyReleased(Key.Escape));
            game.Send(new InputEvent.KeyPressed(Key.Escape, false));
            return Input.IsKeyHeld(Key.Escape);
        }
    }

    [Fact]
    public void Time_and_sound_come_back_after_a_simulated_ad_though_the_SDK_never_reports_ready()
    {
        using var host = new HeadlessHost();
        // Stands in the stage so that the manager has an SDK to wait for, one that never becomes
        // ready: IsInited is still false at the end.
        Stage.Add<SdkManager>("An SDK without a native side");
        Stage.Add(ServiceObjects.Ads());
        ScriptedService.Install().Script = _ => ScriptedService.Silence();
        var music = new AudioSource();
        Stage.Add(new Node("Audio", new Node("Music").With(music)).With(new GameAudioManager { loopBgm = music }));

        // Time and sound are stopped by hand before the ad is shown, so the assertion proves that
        // the end of the ad restores both.
        Clock.TimeScale = 0;
        GameAudioManager.Instance!.ADMuteAllAudio();
        Ads.ShowAd(AdsPlacementType.RV_bonus);
        host.Pass(2.1f);

        Assert.Equal((false, 1, false), (Ads.IsInited, Clock.TimeScale, music.Mute));
    }

    [Theory]
    [InlineData("Simulated", false)]
    [InlineData("Sdk", false)]
    [InlineData("Sdk", true)]
    public void The_ad_break_notice_comes_before_an_interstitial_and_goes_after_it(string backend, bool showFails)
    {
        using var game = Start(backend);
        if (backend == "Sdk")
        {
            // On the Sdk backend the first call must come back completed at once, without a wait.
            // The second that passes then precedes the call whose notice is checked.
            Assert.True(Ads.ShowInterAsync(Inter).IsCompleted);
            game.Pass(1);
        }

        var show = Ads.ShowInterAsync(Inter);
        game.Pass(0.5f);
        // Half a second in, the notice is up and the ad itself is not yet showing.
        Assert.Equal((true, false), (game.Shows(nameof(Panel_AdBreak)), game.Shows(nameof(SimulatedVideo))));
        if (showFails)
        {
            // With the loaded ad used up, the game's own show fails, long before the other one closes.
            SdkManager.getInstance()!.ShowInterstitial("Interstitial");
        }

        game.Finish(show);
        // The notice outlasts the ad a little: still there 1.4 seconds after the show ends, gone
        // by 1.6.
        game.Pass(1.4f);
        Assert.True(game.Shows(nameof(Panel_AdBreak)));
        game.Pass(0.2f);
        Assert.False(game.Shows(nameof(Panel_AdBreak)));
    }

    [Fact]
    public void An_interstitial_ends_its_wait_when_the_backend_stops_reporting_states()
    {
        using var host = new HeadlessHost();
        var backend = new AlwaysReady();
        // The same backend fills both places, so whichever the manager picks, its states come from
        // the one subject that the test controls.
        Stage.Add(new Node().With(backend).With(new AdsManager { m_ads = [backend, backend] }));

        var show = Ads.ShowInterAsync(Inter);
        host.Pass(1);
        Assert.False(show.IsCompleted);
        // The stream ends without ever reporting a state. The wait must take that as its end, or
        // the show would hang.
        backend.stateSubject.OnCompleted();
        host.Finish(show);
    }

    [Fact]
    public void Without_a_network_the_button_waits_and_its_idle_click_earns_nothing_from_a_later_video()
    {
        using var game = Headless.Launch("""{ "ads": { "backend": "Sdk" } }""");
        // Cut off before the start-up finishes, so the game comes up with no video to offer.
        Device.IsNetworkReachable = false;
        game.FinishStartup();
        var paid = 0;
        var button = VideoButton(() => paid++);
        // A click with no video to play. If it stayed pending, the RV_bonus video shown later
        // would pay it.
        game.Press(button);
        var watcher = button.Add(new AdsLoading { videoBtn = button.Require<Button>() });
        game.Pass(4);
        Assert.False(watcher.videoBtn!.Interactable);

        Device.IsNetworkReachable = true;
        // Once the network is back, the watcher must enable the button within four seconds.
        game.PassUntil(() => watcher.videoBtn.Interactable, limit: 4);
        Ads.ShowAd(AdsPlacementType.RV_bonus);
        game.Pass(3);

        Assert.Equal(0, paid);
    }

    [Fact]
    public void A_reward_that_the_SDK_reports_after_the_close_is_not_paid_and_loads_keep_to_the_gate()
    {
        using var game = new HeadlessHost();
        var side = FakeNativeSide.Start();
        var backend = new AdsPaintDefaultHandler();
        Stage.Add(new Node().With(backend).With(new AdsManager { m_ads = [backend], IsNoAd = false }));
        var paid = 0;
        game.Press(VideoButton(() => paid++));

        // The close comes before the reward, and the close settles the matter: the click counts as
        // cancelled and the late reward pays nothing.
        side.Listener<INativeAdListener>().closed("rewarded", "RewardedVideo");
        side.Listener<INativeAdListener>().rewarded("rewarded", "RewardedVideo");
        game.Pass(2);

        // One load in all, although the close has used up a video and two more seconds have
        // passed.
        Assert.Equal((0, 1), (paid, side.Count("loadRewardVideo")));
        Assert.Contains("RV_cancel:event:RV_Magic", game.DesignEvents());
    }

    [Fact]
    public void The_older_layer_covers_a_video_with_the_loading_box_and_refuses_without_a_network()
    {
        using var game = Headless.Start();
        List<AdsResult> results = [];

        AdvertisementManager.Instance.Show("any", AdsType.RewardedVideo, results.Add);
        game.Pass(0.4f);
        // The loading box is the one thing on the stack while the video is on its way.
        Assert.Equal(["LoadingViewModelPanel"], MessageBoxManager.Instance!.MsgboxNameStack);
        game.PassUntil(() => results.Count == 1);
        Device.IsNetworkReachable = false;
        AdvertisementManager.Instance.Show("any", AdsType.RewardedVideo, results.Add);

        // No frame passes after the second call, so the refusal must arrive within Show itself;
        // the empty stack shows that it left no loading box behind.
        Assert.Equal([AdsResult.Finished, AdsResult.NetworkNotReachable], results);
        Assert.Empty(MessageBoxManager.Instance.MsgboxNameStack);
    }

    private static Headless Start(string backend, string result = "Rewarded")
    {
        var game = Headless.Start($$"""{ "ads": { "backend": "{{backend}}", "result": "{{result}}" } }""");
        // Hands the game over once a rewarded video is ready, so a test can show one straight
        // away.
        game.PassUntil(() => Ads.IsReady(AdsPlacementType.RV_init));
        return game;
    }

    /// <summary>
    /// A canvas of its own, high in the top layer, keeps the game's ordinary panels from covering
    /// the button.
    /// </summary>
    private static Node OnTop(Node button) =>
        Stage.Add(button.With(new Canvas { SortingLayer = SortingLayers.Top, SortingOrder = 9000 }));

    /// <summary>A backend that always has an ad, and shows nothing.</summary>
    private sealed class AlwaysReady : AdsBase
    {
        public override bool IsReady(AdsPlacementType placement) => true;
    }

    /// <summary>
    /// The button's own click does nothing. Pay hangs on the observable, which emits when a video
    /// started by this button has earned its reward, so a call to pay stands for a paid video and
    /// not for a click.
    /// </summary>
    private static Node VideoButton(Action pay)
    {
        var node = OnTop(Kit.PrimaryButton(Kit.Plain(), Kit.Call(() => { })));
        node.Add(new AdsButtonObservable { adsBtn = node.Require<Button>(), adsType = AdsPlacementType.RV_Magic })
            .OnClickAdObservable()
            .Subscribe(_ => pay());
        return node;
    }
}
