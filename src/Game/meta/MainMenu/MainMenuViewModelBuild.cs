/*
 * Keeps a copy of the game state and announces changes of it through the event manager. The start
 * command calls ChangeGameState, which updates the copy and then triggers GameStateChange; the
 * handler takes in the same event when it is raised elsewhere. OnCreate subscribes and OnDestroy
 * undoes it.
 */
namespace Zestra.Meta;

/// <summary>The view-model of a start button, which tells the menus that the game runs.</summary>
public sealed class MainMenuViewModelBuild : BindableComponent
{
    private static MainMenuViewModelBuild? instance;

    private GameState curGameState = GameState.Run;
    private EventManager? eventManager;

    static MainMenuViewModelBuild() => Statics.Track(typeof(MainMenuViewModelBuild));

    public MainMenuViewModelBuild() => startCommand = new RelayCommand(() => ChangeGameState(GameState.Run));

    public static MainMenuViewModelBuild? Instance => Stage.Locate(ref instance, "Can not find MainMenuViewModelBuild instance");

    public GameState CurGameState { get => curGameState; set => SetProperty(ref curGameState, value); }

    public ICommand startCommand { get; }

    public void ChangeGameState(GameState state)
    {
        // The copy is set first, so listeners that read it during the event see the new state.
        // Until OnCreate has stored a manager, only the copy changes.
        CurGameState = state;
        eventManager?.TriggerEvent(new GameStateChange(state));
    }

    protected override void OnCreate()
    {
        instance = this;
        eventManager = EventManager.Instance;
        eventManager?.AddListener<GameStateChange>(GameStateChangeHandle);
    }

    protected override void OnFirstFrame() => BindUtility.AddSource(this, nameof(MainMenuViewModelBuild));

    protected override void OnDestroy()
    {
        eventManager?.RemoveListener<GameStateChange>(GameStateChangeHandle);
        BindUtility.RemoveSource(this);
        instance = null;
    }

    /// <summary>
    /// Writes the property and does not call ChangeGameState, which would raise the event again
    /// from within its own handler.
    /// </summary>
    private void GameStateChangeHandle(GameStateChange change) => CurGameState = change.gameState;
}
