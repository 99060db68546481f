/*
 * Builds the login part of the loading screen as a tree bound by name to GameLogin. The server
 * dialog appears only while EnableServerList holds, and its dropdown takes both list and index
 * from GameLogin. The status plate turns CurrentState into text through Caption.
 */
using static Zestra.Scenes.Kit;

namespace Tolvane.Korrin;

/// <summary>What the loading screen adds in the remote mode: how far the login has come, and the choice of a server.</summary>
public static class LoginView
{
    private const float Width = 70 * Theme.Unit;

    public static Node Build() =>
        Group("Login",
            Dialog("login_server", onClose: null,
                    DropdownBox(Width, nameof(GameLogin.ServerIndex), nameof(GameLogin.ServerList)),
                    Paragraph("login_server_note"))
                .At(0, -40)
                .ShownWhen(nameof(GameLogin.EnableServerList)),
            Plate(Theme.GlassSurface, Width, 7 * Theme.Unit,
                    Label(Bound<GameLogin.State>(nameof(GameLogin.CurrentState), Caption), Lettering.Light, Width - 48)
                        .Named("Status"))
                .At(Anchor.Bottom, 0, 140))
            .BoundTo(GameLogin.BindingName);

    /// <summary>
    /// CheckVersion shares the connecting text, so the player sees one step for both. A state
    /// without its own arm reads as signing in.
    /// </summary>
    private static string Caption(GameLogin.State state) => Localization.Text(state switch
    {
        GameLogin.State.ChooseServer => "login_choose",
        GameLogin.State.ConnectToServer or GameLogin.State.CheckVersion => "login_connecting",
        GameLogin.State.CreateAccount => "login_new_account",
        _ => "login_signing_in",
    });
}
