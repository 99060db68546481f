/*
 * Plays sequences of server operations against a ServerRig and checks what must hold after them.
 * Operations is the shared table, whose entries turn one number into arguments. The property test
 * draws random stories from it, compares mirrors with documents after each operation, then
 * restarts and expects the same documents from disk. PlayUnder instead runs the whole table
 * backwards with two fixed numbers, and its requests, analytics and files must be equal under
 * different cultures.
 */
using System.Globalization;
using CsCheck;
using Newtonsoft.Json.Linq;
using Zestra.Workbench;

namespace Zestra.Tests.Server;

/// <summary>What must hold whatever the player does.</summary>
public sealed class ServerConsistencyTests
{
    private static readonly string[] CardSkins = ["classic", "royal", "forest", "blossom", "unknown"];
    private static readonly string[] TableSkins = ["emerald", "ocean", "ruby", "unknown"];
    private static readonly string[] ShopRows = ["gold_pile", "treasure_pack", "back_royal", "table_ocean", "unknown"];
    /// <summary>
    /// Holds a Turkish capital, non-Latin text and an empty name, so encoding and casing are
    /// exercised too.
    /// </summary>
    private static readonly string[] Names = ["Ada", "İrem ß", "名前", ""];

    /// <summary>Each takes a number from 0 to 999 and makes its arguments of it.</summary>
    private static readonly Action<ServerRig, int>[] Operations =
    [
        (rig, n) => rig.Server.AddFragmen(CurrencyType.Gold, n * 100),
        (rig, n) => rig.Server.AddFragmen(CurrencyType.Doller, n / 70.0),
        (rig, n) => rig.Server.AddFragmen((CurrencyType)(n % 10), n - 20),
        (rig, n) => rig.Client.ServerService.SpendFragment((CurrencyType)(n % 10), n / 100.0),
        (rig, n) => rig.Server.SpendFragmentByExtraInfo((CurrencyType)(n % 5), n / 100.0, n % 2 == 0 ? "" : "extraInfo"),
        (rig, n) => rig.Server.BuyItem(ItemType.Character, Pick(CardSkins, n), isViewAds: n % 2 == 0),
        (rig, n) => rig.Client.ServerService.BuyItem(ItemType.SceneSkin, Pick(TableSkins, n), isViewAds: false),
        (rig, n) => rig.Server.SelectCharacter(ItemType.Character, Pick(CardSkins, n)),
        (rig, n) => rig.Server.SelectSceneSkin(ItemType.SceneSkin, Pick(TableSkins, n)),
        (rig, n) => rig.Server.BuyShopItem(Pick(ShopRows, n)),
        (rig, n) => rig.Server.OpenGachaBox(rig.Tables.GetShopItemData(Pick(ShopRows, n)), "gacha_gold"),
        (rig, n) => rig.Server.AddByNewGachaBoxConfig(Pick([.. rig.Tables.newGachaBoxRewardDictionary.Values], n)),
        (rig, n) => rig.Client.ServerService.CopyReddemID($"order {n % 7}"),
        (rig, n) => rig.Server.AddBoxAwardsData((BoxType)(n % 9)).Forget(),
        (rig, n) => rig.Server.WatchinRvToReduceTime(n % 4).Forget(),
        (rig, n) => rig.Server.UnLockOneBox(n % 4),
        (rig, n) => rig.Server.UnlockAllBox(),
        (rig, n) => rig.Server.RemoveBoxAwardsData(n % 4),
        (rig, n) => rig.Server.ModifyEquipmentAmount((EquipmentType)(n % 3), (n % 5) - 2),
        (rig, n) => rig.Server.SlotFinish(),
        (rig, n) => rig.Server.RvFinish(),
        (rig, n) => rig.Server.AddExperence(n),
        (rig, n) => rig.Server.ModifyRankScore(n - 500),
        (rig, n) => rig.Server.ModifyWinStreak(n % 12),
        (rig, n) => rig.Server.ModifyPlayerIconAndName(Pick(Names, n), Pick(Names, n / 4)),
        (rig, n) => rig.Server.TouristStateChange((TouristState)(n % 3)),
        (rig, n) => rig.Client.ServerService.SetTutorialState(n % 8),
        (rig, n) => rig.Client.ServerService.SetTutorialFlag(uint.MaxValue - (uint)n),
        (rig, n) => rig.Server.ModifyLevelStateDetail(n % 3, n % 2 == 0, n % 5 == 0, n % 4),
        (rig, n) => rig.Server.ModifyUnlockLevel(n % 9),
        (rig, n) => rig.Client.ServerService.ClaimDailyMission(Pick([.. rig.State.DailyMissions.Keys], n)),
        (rig, n) => rig.Restart(Clock.Now.AddHours(n % 40)),
    ];

    /// <summary>
    /// The bounds are inclusive, hence Length - 1; a new operation joins the draw by itself. A
    /// story has 1 to 50 entries, and one with 0 frames is followed by the next operation in the
    /// same frame.
    /// </summary>
    private static readonly Gen<(int Operation, int Number, int Frames)[]> Stories =
        Gen.Select(Gen.Int[0, Operations.Length - 1], Gen.Int[0, 999], Gen.Int[0, 2]).Array[1, 50];

    [Fact]
    public void After_any_operations_the_mirrors_equal_the_documents_and_so_does_a_restart() => Stories.Sample(
        story =>
        {
            // Each story gets a rig of its own, so none starts from the documents of another. The
            // sampling stays on one thread because stories share statics such as
            // DatabaseService.Instance and Clock.
            using var rig = new ServerRig();
            foreach (var (operation, number, frames) in story)
            {
                Operations[operation](rig, number);
                rig.Host.Step(frames);
                // Checked after each operation and not just at the end, so a failure points at the
                // operation that caused it.
                Assert.Empty(PlayerChecks.MirrorDifferences());
            }

            rig.Host.Step(5);
            Assert.Empty(PlayerChecks.MirrorDifferences());
            var before = rig.Documents();

            // With the writer stopped, the save on quitting cannot cover for an operation that forgot its own.
            DatabaseService.Instance.Shutdown();
            rig.Restart(logIn: false);
            rig.Login.StartTask();
            // Compared as soon as the login task has started and before it is done, so that what
            // was loaded is compared and not what later login steps make of it.
            AssertSame(before, rig.Documents());

            rig.Host.PassUntil(() => rig.Login.IsDone);
            Assert.Empty(PlayerChecks.MirrorDifferences());
        },
        iter: 25,
        threads: 1);

    [Theory]
    [InlineData("de-DE")]
    [InlineData("tr-TR")]
    public void Files_and_requests_do_not_depend_on_the_culture(string culture) =>
        Assert.Equal(PlayUnder("en-US"), PlayUnder(culture));

    private static List<string> PlayUnder(string culture)
    {
        var (ownBefore, defaultBefore) = (CultureInfo.CurrentCulture, CultureInfo.DefaultThreadCurrentCulture);
        // The first covers this thread, the default covers threads that have no culture of their
        // own. The default is process-wide, so the finally block must put it back for other tests.
        CultureInfo.CurrentCulture = CultureInfo.DefaultThreadCurrentCulture = CultureInfo.GetCultureInfo(culture);
        try
        {
            using var rig = new ServerRig();
            foreach (var number in (int[])[123, 876])
            {
                foreach (var operation in Operations.Reverse())
                {
                    operation(rig, number);
                    rig.Host.Step();
                }
            }

            // The host is closed before the files are read, so that they are compared in their
            // final state.
            rig.Host.Dispose();
            // Makes sure that a fractional number was really sent. Without one, a decimal comma
            // under de-DE could not show up and the comparison would prove little.
            Assert.Contains(rig.Requests, request => request.Body.Contains("\"99.6\""));
            string[] files = ["Player.json", "Inventory.json", "State.json", "Version.json"];
            return
            [
                .. rig.Requests.Select(request => $"{request.Address} {request.Body} {string.Join(' ', request.Headers)}"),
                .. rig.Analytics,
                .. files.Select(file => Convert.ToBase64String(File.ReadAllBytes(Path.Combine(rig.SaveFolder, file)))),
            ];
        }
        finally
        {
            (CultureInfo.CurrentCulture, CultureInfo.DefaultThreadCurrentCulture) = (ownBefore, defaultBefore);
        }
    }

    /// <summary>
    /// Wraps the number round the choices: 876 over the five card skins gives 876 % 5 = 1, royal.
    /// The array must not be empty, as the remainder by zero throws.
    /// </summary>
    private static T Pick<T>(T[] choices, int number) => choices[number % choices.Length];

    private static void AssertSame(JObject expected, JObject actual) => Assert.Equal(Leaves(expected), Leaves(actual));

    /// <summary>
    /// Sorting by path in ordinal order makes property order irrelevant and a difference easy to
    /// read. Empty objects and arrays have no leaves, so they compare the same as missing ones.
    /// </summary>
    private static List<string> Leaves(JObject tree) =>
        [.. tree.Descendants().OfType<JValue>().Select(leaf => $"{leaf.Path} = {leaf.ToJson()}").Order(StringComparer.Ordinal)];
}
