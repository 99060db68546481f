/*
 * Checks the settings window and its neighbours: the switches, the language, the links, the
 * clearing of player data, the options box and the clipboard window. Most tests open the settings
 * from the menu with Open and press entries by name. What must last is checked after a restart,
 * which reads preferences and player data afresh.
 */
using Zestra.Workbench;

namespace Zestra.Tests.Meta;

public sealed class SettingsTests
{
    private static readonly string[] Switches = ["SoundSwitch", "EffectSwitch", "VibrationSwitch"];

    [Fact]
    public void Switches_start_on_and_are_kept_with_the_language_across_a_restart()
    {
        using var game = Headless.Start();
        // The stored values are read before the window has ever been opened, so the defaults
        // cannot come from its switches.
        Assert.All(Switches, key => Assert.Equal(1, Prefs.GetInt(key)));
        Open(game);
        game.Press("SoundSwitch");
        game.Press("VibrationSwitch");
        Assert.True(GameAudioManager.Instance!.loopBgm!.Mute);

        game.Press("Language");
        // The entry is found by its visible text and pressed at its centre. Single fails if the
        // same word shows twice.
        game.Press(game.Visible<Text>().Single(label => label.Value == "Deutsch").Node.StageRect.Center);
        Assert.Contains("Sprache", game.Texts);

        game.Restart();
        Open(game);
        // Sound and vibration were switched off and the effects left alone, in the order of
        // Switches.
        Assert.Equal([false, true, false], Switches.Select(name => game.Find(name).Require<Toggle>().IsOn));
        Assert.True(GameAudioManager.Instance!.loopBgm!.Mute);
        Assert.Equal("Deutsch", game.TextOf("Language"));
    }

    [Fact]
    public void The_vibration_switch_gates_the_vibration()
    {
        using var game = Headless.Start();
        List<Vibration> felt = [];
        Device.Vibrating += felt.Add;
        Open(game);
        Utils.Vibrate();
        game.Press("VibrationSwitch");
        Utils.LongVibrate();
        // The first call is felt and the long one, made after the switch was turned off, leaves no
        // trace.
        Assert.Equal([Vibration.RigidImpact], felt);
    }

    [Fact]
    public void Nothing_is_offered_that_would_lead_nowhere()
    {
        // Started without links and not as a developer, so entries that depend on either must be
        // missing.
        using var game = Headless.Start();
        Open(game);
        string[] absent =
            ["Redeem", "tab_game", "leave_game", "privacy", "contact_us", "rate_us", "update", "clear_data", "daily_sign_in"];
        Assert.DoesNotContain(absent, game.Shows);
    }

    [Fact]
    public void The_links_open_their_pages()
    {
        using var game =
            Headless.Start("""{ "links": { "policySite": "https://example.com/", "supportMail": "help@example.com" } }""");
        Open(game);
        Array.ForEach(["terms_of_use", "official_rules", "privacy", "contact_us"], game.Press);
        // The terms and the official rules share one page below the policy site. Whatever follows
        // a question mark is cut off before comparing.
        Assert.Equal(
            ["https://example.com/terms.html", "https://example.com/terms.html", "https://example.com/",
                "mailto:help@example.com"],
            game.OpenedLinks.Select(link => link.OriginalString.Split('?')[0]));
    }

    [Fact]
    public void Clearing_deletes_only_the_player_folder_and_the_next_start_is_a_clean_new_one()
    {
        using var game = Headless.Start(developer: true);
        LocalServerService.Instance.AddBattleStar(5);
        Open(game);
        game.Press("clear_data");
        Assert.False(File.Exists(DatabaseService.Instance.PlayerDocPath));
        // Preferences are forced to disk, so that finding their file shows that clearing spared
        // the rest of the data folder.
        Prefs.Flush();
        Assert.True(File.Exists(Path.Combine(Device.DataFolder, "preferences.json")));

        game.PressBack();
        game.EnterNormalGame();
        // This star is added in the same run, after the clearing. The 0 after the restart shows
        // that neither it nor the earlier five were saved.
        LocalServerService.Instance.AddBattleStar(1);
        game.Restart();
        Assert.Equal(0, PlayerCharacter.Instance.BattleWinStarNum);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_options_box_flips_its_switches_and_logs_each_command()
    {
        using var host = new HeadlessHost();
        var model = new SettingMessageBoxModel();
        Stage.Add(Kit.Window("Options", OptionsView.Build(model, Kit.Call(() => { }))));
        host.Step();
        // Music is pressed twice and ends where it began, while the single press on Vegas mode
        // leaves that one on.
        Array.ForEach(["IsMusic", "IsMusic", "IsVegasMode", "option_theme"], host.Press);

        Assert.Equal((false, true), (model.IsMusic, model.IsVegasMode));
        // Each press on the music switch logs the new value before its command, so the two presses
        // give True and then False.
        Assert.Equal(
            ["isMusic:True", "OnMusicCommand", "isMusic:False", "OnMusicCommand", "OnVegasModeCommand", "OnThemeCommand"],
            host.Errors.Select(entry => entry.Message));
    }

    [Fact]
    public void The_clipboard_window_copies_what_was_typed_and_pastes_into_its_field()
    {
        using var game = Headless.Start();
        Stage.Add<SystemUtilityDebug>("Clipboard window");
        game.Step();
        game.Press("Field");
        // Typed text goes to the field that has the focus, so the field is pressed first.
        game.Send(new InputEvent.TextTyped("typed"));
        game.Press("Copy");
        game.PassUntil(() => game.Clipboard == "typed");

        // The clipboard gets a different text, so the field can show it only through the paste.
        game.Clipboard = "pasted";
        game.Press("Paste");
        game.PassUntil(() => game.TextOf("Field") == "pasted");
    }

    private static void Open(Headless game) => game.PressAndSettle("settings");
}
