namespace Game.UI;

/// <summary>Restores, once in a scene, the state stack and message box that the global hub kept from the scene before.</summary>
public sealed class ScreenManagerInitState : Component
{
    public bool IsInit { get; private set; }

    protected override void OnFirstFrame()
    {
        IsInit = true;
        if (TutorialGuideManager.Instance?.CheckTutorialEnabled() == true
            || GlobalManager.Instance?.StateMementtoSave is not { stateList.Count: > 0 } memento)
        {
            return;
        }

        ScreenManagerEx.Instance?.SetStateStackMemento(memento);
        if (memento.messageBox is "LevelBeginMessagebox" or "GachaboxMessagebox")
        {
            MessageBoxManager.Instance?.PendingOpen(memento.messageBox, new());
        }
        else if (!string.IsNullOrEmpty(memento.messageBox))
        {
            MessageBoxManager.Instance?.Open(memento.messageBox, new());
        }

        memento.Reset();
    }
}
