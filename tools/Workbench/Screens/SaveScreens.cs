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
}
