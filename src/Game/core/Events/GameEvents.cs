namespace Tolvane.GameEvent;

/// <summary>Something that is published on the <see cref="EventManager"/>.</summary>
public interface IGameEvent;

/// <summary>Where the player stands, as the menus see it.</summary>
public enum GameState
{
    Ready,
    Run,
    Fail,
    Success,
    Level,
}

/// <summary>No tableau card is face down any more, so the game can finish itself.</summary>
public sealed class AotuCompleteReadyEvent : IGameEvent;

/// <summary>The battle's countdown has ended.</summary>
public sealed class GameOverEvent : IGameEvent;

/// <summary>The menus are to show another state.</summary>
public class GameStateChange(GameState gameState = GameState.Ready) : IGameEvent
{
    public GameState gameState = gameState;
}

/// <summary>A model loader has put another model on the stage.</summary>
public sealed class ModelChangeEvent(Node? obj = null) : IGameEvent
{
    public Node? obj = obj;
}

/// <summary>A request for a rewarded video has gone unanswered for too long.</summary>
public sealed class OnAdTimeOut : IGameEvent;

/// <summary>The player has chosen another table.</summary>
public sealed class SceneSkinChangeEvent : IGameEvent;

/// <summary>The player has chosen another card back.</summary>
public sealed class SelectedCharacterEvent : IGameEvent;

/// <summary>The pointer has moved while pressed.</summary>
public sealed class TouchFingerChangeEvent(Vector3 pos = default) : IGameEvent
{
    public Vector3 pos = pos;
}

/// <summary>A view pool has destroyed an item that it had no room for.</summary>
public sealed class ViewPoolDestoryObjEvent : IGameEvent;
