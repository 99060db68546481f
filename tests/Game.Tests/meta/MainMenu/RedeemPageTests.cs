/*
 * Checks the address of the redeem page and the button that opens it. The address is tested on a
 * bare RedeemPage, the presses in a headless game that records opened links instead of showing
 * them.
 */
using System.Web;
using Zestra.Workbench;

namespace Zestra.Tests.Meta;

public sealed class RedeemPageTests
{
    private const string Page = """{ "redeemPage": { "url": "https://example.com/", "appId": "APP", "salt": "salt" } }""";

    [Theory]
    [InlineData("", "")]
    [InlineData("a&b=c #d", "&sub_types=a%26b%3Dc%20%23d")]
    public void Values_are_encoded_and_signed_in_their_plain_form(string subTypes, string tail)
    {
        var page = new RedeemPage { Url = "https://example.com/", AppId = "APP", Salt = "salt" };
        // The hash is taken over the raw values in the order app ID, salt, user, country, sub
        // types. The user "1&x=2" therefore enters it as it stands, while the address carries
        // 1%26x%3D2.
        var secret = Utils.GetMD5Hash("APPsalt1&x=2us" + subTypes);
        Assert.Equal(
            $"https://example.com/?app_id=APP&user_id=1%26x%3D2&country=us&secret={secret}{tail}",
            page.AddressFor("1&x=2", "us", subTypes));
    }

    [Fact]
    public void Two_quick_presses_open_the_page_once_after_a_moment()
    {
        using var game = Headless.Start(Page);
        game.Press("Redeem");
        game.Press("Redeem");
        game.Pass(1.3f);
        // The page opens only after a delay, so nothing may have happened 1.3 seconds after the
        // presses.
        Assert.Empty(game.OpenedLinks);

        game.PassUntil(() => game.OpenedLinks.Count > 0);
        var query = HttpUtility.ParseQueryString(Assert.Single(game.OpenedLinks).Query);
        var device = SdkManager.getInstance()!.GetDeviceId();
        Assert.Equal($"{PlayerCharacter.Instance.UserID}__{device}__UNSUPPORTED__UNSUPPORTED", query["user_id"]);
        Assert.Equal("us", query["country"]);
    }

    [Fact]
    public void An_error_does_not_leave_the_button_dead()
    {
        // Without the SDK each attempt fails.
        using var host = new HeadlessHost();
        var menu = Stage.Add<MainMenuBottomModel>("Menu");
        menu.OnReddemCommand();
        menu.OnReddemCommand();
        host.Step();
        // Two errors prove that the second press was tried as well. A guard left set by the first
        // failure would have swallowed it.
        Assert.Equal(2, host.Errors.Count(entry => entry.Message.Contains("The SDK is not running.")));
    }

    [Fact]
    public void A_cheater_gets_a_toast_and_no_page()
    {
        using var game = Headless.Start(Page);
        LocalServerService.Instance.SetPlayerIsCheater(true);
        game.Press("Redeem");
        game.WaitForText(Localization.Text(GlobalStaticVariable.NetworkError));

        // Time passes after the toast because a page would open late, and an immediate check could
        // miss it.
        game.Pass(2);
        Assert.Empty(game.OpenedLinks);
    }
}
