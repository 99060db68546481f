using Newtonsoft.Json.Converters;

namespace Zestra.Workbench;

/// <summary>What the player sees of the save store.</summary>
internal static class SaveScreens
{
    [Screens]
    public static void NewerSave(Gallery gallery)
    {
        using var game = gallery.Prepared(Headless.Launch());
        game.PassUntil(() => Stage.Find<EncryptionService>() is not null);
        var newer = new Tolvane.Korrin.Version { saveVersion = "2.0.0" };
        var path = Path.Combine(Device.PersistentDataPath, "Version.json");
        SaveHelper.Save(newer, path, EncryptionService.Instance!, new StringEnumConverter());

        game.PassUntil(() => MessageBoxManager.Instance?.MsgboxNameStack.Count > 0);
        game.Pass(1);
        gallery.Take(game, "newer-save");
    }

    /// <summary>
    /// A player whose save could not be read starts anew, and is told once the guide has welcomed them; a damaged file takes
    /// the player back to the last whole save.
    /// </summary>
    [Screens]
    public static void LostSave(Gallery gallery)
    {
        using var game = gallery.Prepared(Headless.Start(guided: true));
        var saves = Device.PersistentDataPath;
        game.Restart(() => Array.ForEach(["Player.json", "_Player.json"], name => File.WriteAllText(Path.Combine(saves, name), "?")));
        gallery.Prepared(game);
        game.ClearLog();
        game.Pass(1);
        gallery.Take(game, "lost-save-welcome");

        game.Press("guide_start");
        game.Pass(1);
        gallery.Take(game, "lost-save");

        game.Restart(() => File.WriteAllText(Path.Combine(saves, "State.json"), "?"));
        gallery.Prepared(game);
        game.ClearLog();
        game.Pass(1);
        game.Press("guide_start");
        game.Pass(1);
        gallery.Take(game, "save-went-back");
    }
}
