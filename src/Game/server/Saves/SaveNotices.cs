namespace Tolvane.Korrin;

/// <summary>
/// Tells the player in a message box what the save store could not do: what it could not read at the start, once, and that
/// it cannot write, once until saving has worked again.
/// </summary>
public sealed class SaveNotices : Component
{
    private const string Box = ScreenPanelsContainer.ServerNoticeMesaageBox;

    /// <summary>While it holds, the boxes wait: the new player's welcome comes first, and a box would cover it.</summary>
    public Func<bool> waitsWhile = static () => false;

    private int toldFailure;

    protected override void OnFrame()
    {
        // What holds the boxes back is asked only when there is something to tell.
        if (DatabaseService.Existing is not { } store
            || (store.Loss is null && (store.Failure?.Number ?? toldFailure) == toldFailure)
            || waitsWhile())
        {
            return;
        }

        if (store.TakeLoss() is { } loss)
        {
            // Starting again is a loss, not a repair.
            var isNewPlayer = loss.Documents.Contains(SavedDocument.Player);
            Tell(isNewPlayer ? "save_new_player_title" : "save_lost_title", Describe(loss));
        }

        if (store.Failure is { } failure && failure.Number != toldFailure)
        {
            toldFailure = failure.Number;
            Tell("save_failed_title", Localization.Format("save_failed_message", failure.Folder));
        }
    }

    private static string Describe(SaveLoss loss)
    {
        IEnumerable<string> sentences = loss.Documents.Contains(SavedDocument.Player)
            ? [Localization.Text("save_lost_player")]
            : [.. loss.Documents.Select(document => Localization.Text($"save_lost_{document.ToString().ToLowerInvariant()}")),
                Localization.Text(loss.WentBack ? "save_went_back" : "save_lost_kept")];
        if (loss.Shelter is { } shelter)
        {
            sentences = sentences.Append(Localization.Format("save_lost_copy", shelter));
        }

        // Chinese and Japanese end a sentence with a full stop of their own, and leave no space after it.
        return sentences.Aggregate((text, next) => text.EndsWith('。') ? text + next : $"{text} {next}");
    }

    private static void Tell(string title, string message) =>
        MessageBoxManager.Instance?.PendingOpen(Box, new MessageBoxManager.MessageBoxArgs
        {
            titleText = Localization.Text(title),
            messageText = message,
            yesText = Localization.Text("确定"),
            resultCallback = _ => MessageBoxManager.Instance?.ClosePending(Box, isCallback: false),
        });
}
