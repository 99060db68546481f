using System.Web;

namespace Zestra.Tests.Core;

public sealed class UtilsTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void The_cipher_agrees_with_the_shipped_store_id_and_survives_nonsense()
    {
        var store = StoreSettings.Current;
        const string enciphered = "6Y6Kr0ObpA9s+BhDvi1wgvp2j2ZxHyEl";
        Assert.Equal(enciphered, Utils.EncryptString("com.zestra.solitaire", store.CipherKey));
        Assert.Equal("com.zestra.solitaire", Utils.DecryptString(enciphered, store.CipherKey));

        Assert.Equal("", Utils.DecryptString("not base64!", store.CipherKey));
        Assert.Equal("", Utils.DecryptString("AAAA", store.CipherKey));
        Assert.Equal(2, host.Errors.Count);
    }

    [Fact]
    public void Merged_meshes_keep_their_places_under_their_root()
    {
        var (gold, wood) = (new Material("Gold", Color.White), new Material("Wood", Color.Black));
        var root = Stage.Add(new Node("Root", Point(1, gold), Point(2, wood), Point(4, gold)).Placed(3, 0, 0));

        Assert.Equal([1, 2, 4], Places(Utils.MergeMesh(root)));
        Assert.Equal([1, 4], Places(Utils.MergeMesh2(root)[gold]));

        static Node Point(float x, Material material) =>
            new Node().Placed(x, 0, 0).With(new MeshRenderer(new Mesh([[Vector3.Zero]]), material));

        static IEnumerable<float> Places(Mesh mesh) => mesh.Faces.Select(face => MathF.Round(face[0].X, 3));
    }

    [Fact]
    public void The_subject_of_a_feedback_mail_reaches_the_mail_program_whole()
    {
        PlayerCharacter.Instance.PlayerMsg.UserID = "someone";
        Utils.OpenEmail("support@example.com");

        var query = Assert.Single(host.OpenedLinks).Query;
        var subject = HttpUtility.ParseQueryString(query)["subject"];
        Assert.StartsWith("My feedback for Zestra Solitaire, app version:", subject);
        Assert.EndsWith($"info:{PlayerCharacter.Instance.EncryUserID}", subject);
        Assert.Equal(1, query.Count('='));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(9.99, 0)]
    [InlineData(10, 1)]
    [InlineData(99.6, 5)]
    [InlineData(-1, 5)]
    public void The_dollar_balance_chooses_the_column_of_the_weights(double dollars, int column)
    {
        GameDataSet.Instance.Init();
        PlayerCharacter.Instance.CurrencyMessageData.Doller = dollars;
        Assert.Equal(column, Utils.FindAvaliableThresholdPower());
    }

    [Theory]
    [InlineData(AdCategory.GameSplash, 0, 1f, true, true)]
    [InlineData(AdCategory.GameSplash, 0, 1f, false, false)]
    [InlineData(AdCategory.GameSplash, 0, 0f, true, false)]
    [InlineData(AdCategory.GameSplash, 2, 1f, true, true)]
    [InlineData(AdCategory.GameSplash, 3, 1f, true, false)]
    [InlineData(AdCategory.None, 0, 1f, true, false)]
    public void The_ad_gate_needs_a_row_enough_levels_an_ad_and_luck(
        AdCategory category, int limit, float chance, bool online, bool opens)
    {
        Stage.Add<TimeService>("Time");
        GameDataSet.Instance.Init();
        var row = GameDataSet.Instance.GetAdvertisementItemData(AdCategory.GameSplash)!;
        (row.levelLimit, row.gailv_android) = (limit, chance);
        GameStateManager.Instance.StateMsg.UnlockedLevelChapters = 3;
        Device.IsNetworkReachable = online;

        var answered = false;
        Assert.Equal(opens, Utils.OpenAd(category, _ => answered = true));
        host.Pass(5);
        Assert.Equal(opens, answered);
    }

    [Fact]
    public void Mixing_keeps_every_element_and_always_moves_the_last()
    {
        for (var count = 2; count < 20; count++)
        {
            var list = Enumerable.Range(0, count).ToList();
            Utils.ListRandom(list);
            Assert.Equal(Enumerable.Range(0, count), list.Order());
            Assert.NotEqual(count - 1, list[^1]);
        }
    }

    [Fact]
    public void Colours_keep_their_channels_in_both_forms()
    {
        var color = Hex2ColorHelp.HexToColor("6FDCF180");
        Assert.Equal(Color.FromBytes(111, 220, 241, 128), color);
        Assert.Equal(unchecked((int)0x806FDCF1), Hex2ColorHelp.ToInt(color));
        Assert.Equal("6FDCF180", Hex2ColorHelp.ColorToHex(Hex2ColorHelp.ToColor(Hex2ColorHelp.ToInt(color))));
        Assert.Throws<FormatException>(() => Hex2ColorHelp.HexToColor("6FDCF1"));
    }
}
