/*
 * Reads the version file in the save folder once, in StartTask, and either finishes the start-up
 * step at once or opens a message box whose answer, handled in OnAnswer, can only quit the game or
 * close the box.
 */
namespace Tolvane.Korrin;

/// <summary>The start-up step that goes no further with a save written by a newer version of the game.</summary>
public sealed class VerifyGameDoc : Component, ITask
{
    public string messageBoxName = "";

    public float Progress => IsDone ? 1 : 0;

    public bool IsDone { get; private set; }

    public void StartTask()
    {
        var path = $"{Device.PersistentDataPath}/{SaveFile.VersionName}";
        // A missing file or no encryption service gives null, and null passes below, so a first
        // start is not held up.
        var version = File.Exists(path) && EncryptionService.Instance is { } encryption
            ? SaveHelper.Load<Version>(path, encryption)
            : null;
        if (version is null || !version.IsNewerThanGame())
        {
            IsDone = true;
            return;
        }

        // IsDone stays false on this path, so Progress stays 0 whatever the answer.
        Log.Info($"Invalid save version {version.saveVersion}, path = {path}");
        MessageBoxManager.Instance?.Open(messageBoxName, new MessageBoxManager.MessageBoxArgs
        {
            titleText = Localization.Text("版本错误"),
            messageText = Localization.Text("游戏低版本不能使用高版本存档！"),
            yesText = Localization.Text("确定"),
            resultCallback = OnAnswer,
        });
    }

    private void OnAnswer(MessageBoxResult result)
    {
        if (result == MessageBoxResult.Yes)
        {
            Device.Quit();
        }

        MessageBoxManager.Instance?.Close(messageBoxName, resetTimeScale: true, isCallback: false);
    }
}
