/*
 * Checks the game's links to its platform: version codes, clipboard, store page, native exit
 * messages, ads, remote config and clock. What needs no scene runs on a bare HeadlessHost, while
 * tests of managers start a whole game and look the manager up in it. Answers may take frames to
 * arrive, so the tests pass time between a request and its check.
 */
using Quarrick.Models;
using Zestra.StandIns;
using Zestra.Workbench;

namespace Zestra.Tests.Services;

public sealed class PlatformTests
{
    /// <summary>
    /// The parts weigh 10000, 100 and 1, so 1.2.3 gives 10000 + 200 + 3 = 10203. Too few parts, too
    /// many or a part that is no number give 0.
    /// </summary>
    [Theory]
    [InlineData("1.2.3", 10203)]
    [InlineData("1.2", 0)]
    [InlineData("1.2.3.4", 0)]
    [InlineData("1.2.x", 0)]
    public void A_version_of_three_numbers_becomes_a_code(string version, int code) =>
        Assert.Equal(code, SystemUtility.ToVersionCode(version));

    [Fact]
    public void Clipboard_and_store_page_reach_the_desktop_and_only_the_newest_reader_is_answered()
    {
        using var host = new HeadlessHost();
        OutsideWorld.Install();
        List<string> read = [];

        SystemUtility.Instance.SetClipboard("a \"code\"");
        SystemUtility.Instance.GetClipboard(text => read.Add("first " + text));
        // This request comes before the first is answered and takes its place, so the first
        // callback stays silent.
        SystemUtility.Instance.GetClipboard(text => read.Add("second " + text));
        // The ampersand shows that the name is escaped: it must arrive as %26, or it would read as
        // a separator in a query.
        AppstoreHandler.Instance.openAppInStore("zestra&co");
        host.Step(2);

        Assert.Equal("a \"code\"", host.Clipboard);
        Assert.Equal(["second a \"code\""], read);
        Assert.Equal("https://example.com/store/zestra%26co", Assert.Single(host.OpenedLinks).AbsoluteUri);
    }

    [Fact]
    public void The_native_answer_to_an_exit_reaches_the_managers_events()
    {
        using var game = Headless.Start();
        var manager = ServiceProviderManager.Instance!;
        List<string> heard = [];
        manager.OnShowGameExitComplete += () => heard.Add("ask");
        manager.OnGameExitComplete += _ => heard.Add("exit");

        // The message finds its receiver by node name and method name, both plain strings, so
        // renaming either breaks the link unnoticed by the compiler. "false" raises
        // OnShowGameExitComplete and "true" raises OnGameExitComplete.
        Native.SendMessage(manager.Node.Name, "OnGameExit", "false");
        Native.SendMessage(manager.Node.Name, "OnGameExit", "true");

        Assert.Equal(["ask", "exit"], heard);
    }

    [Theory]
    [InlineData(RewardVidelState.Load, 1, 0)]
    [InlineData(RewardVidelState.Fail, 2, 0)]
    [InlineData(RewardVidelState.None, 1, 1)]
    public void The_waterfall_moves_on_after_a_failure_and_gives_up_after_ten_seconds(
        RewardVidelState answer, int offers, int timeOuts)
    {
        using var game = Headless.Start();
        var (provider, network, failures) = (WBServiceProvider.Instance!, new Network(answer), 0);
        provider.adPlatformProvidersDic[AdIdType.admob] = network;
        // Results are added up, not counted, so an event with result 0 leaves the sum as it is.
        provider.AdsOpenResultEvent += open => failures += open.result;
        // The network is registered for admob, so it can be offered the last two rows: Load stops
        // at the first, Fail goes on to the second, and None holds the first until the time limit.
        GameDataSet.Instance.advertisementItemDictionary["row"] = new AdvertisementItem
        {
            androidAdIds =
                [new() { ad_source = AdIdType.csj }, new() { ad_source = AdIdType.admob }, new() { ad_source = AdIdType.admob }],
        };

        provider.OpenAds("row", AdsType.RewardedVideo);
        game.Pass(11);

        Assert.Equal((offers, timeOuts), (network.Offers, failures));
    }

    [Fact]
    public void The_remote_config_table_is_applied_in_the_game_scene_and_only_its_first_row_counts()
    {
        using var game = Headless.Start();
        game.PassUntil(() => GlobalStaticVariable.remoteConfig is not null);
        var table = GlobalStaticVariable.remoteConfig!;

        // The expected 7, 8 and 9 come from the first row; the second, left as constructed, must
        // not overwrite them.
        table.remoteConfigsItems = [new() { couponRedeem = 7, couponStart = 8, couponlimit = 9, sale_redeem = 0 }, new()];
        Stage.Find<FireBaseManager>()!.ResetGlobalValueByRemoteConfig(table);

        Assert.Equal((7, 8), (GlobalStaticVariable.couponExchangeRedeem, GlobalStaticVariable.couponExchangeStart));
        Assert.Equal((9, 0), (GlobalStaticVariable.couponExchangeLimit, GlobalStaticVariable.couponCon));
    }

    [Fact]
    public void The_game_clock_answers_even_without_its_asset()
    {
        using var host = new HeadlessHost();

        // The missing asset costs one logged error, yet the call still completes, with the local
        // clock's time.
        Assert.Equal(host.Finish(DateTimeManager.Instance.GetSeverTime()), Clock.Now);
        Assert.Single(host.Errors);
    }

    private sealed class Network(RewardVidelState answer) : IAdPlatformProvider
    {
        public int Offers { get; private set; }

        public bool TryShow(string adId, AdsType kind) => false;

        /// <summary>
        /// The task keeps the state it is created with, so with None nothing but the caller's time
        /// limit can end the wait.
        /// </summary>
        public AdTask ShowRewardVideo(string adId)
        {
            Offers++;
            return new AdTask { rewardVidelState = answer };
        }

        public void Init()
        {
        }

        public void Release()
        {
        }
    }
}
