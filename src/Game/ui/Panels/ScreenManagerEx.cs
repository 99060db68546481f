/*
 * Keeps a stack of state names whose top is the state on show. Changing, pushing, popping and
 * restoring alter the stack first and then go through DoChangeState, which raises the exit and
 * enter events, opens and closes the panels that differ, and sorts what is open. OnCreate has to
 * run before them, since it fills the dictionaries that the lookups by name use. The back key
 * comes in through OnExecutePhysicExit, where a message box answers before the current menu.
 */
namespace Game.UI;

/// <summary>
/// Switches a scene's fixed panels in named groups, the screen states, and keeps a stack of them for going back.
/// </summary>
public sealed partial class ScreenManagerEx : Component
{
    public string startState = "";
    public Node[] panels = [];
    public ScreenState[] screenStates = [];
    public bool enableDebug;

    private static ScreenManagerEx? instance;

    private readonly Dictionary<string, ScreenState> stateDictionary = [];
    private readonly ListStack<string> stateStack = new();
    private ScreenState? currentState;

    static ScreenManagerEx() => Statics.Track(typeof(ScreenManagerEx));

    public static ScreenManagerEx? Instance => Stage.Locate(ref instance);

    public int StateStackCount => stateStack.Count;

    public string GetPeekStateName() => stateStack.Peek() ?? "";

    /// <summary>Replaces the top state.</summary>
    public void ChangeState(string name)
    {
        if (FindState(name) is { } state)
        {
            var replaced = stateStack.Pop();
            stateStack.Push(name);
            Log.InfoIf(enableDebug, $"ChangeState: {replaced} => {name}");
            DoChangeState(state);
        }
    }

    /// <summary>Puts a state on top. One that is on the stack already moves up; a temporary top state is dropped.</summary>
    public void PushState(string name)
    {
        Log.InfoIf(enableDebug, $"PushState: {currentState?.name} => {name}");
        if (FindState(name) is not { } state)
        {
            return;
        }

        // From [A, T] with T temporary and on show, pushing B gives [A, B]. From [A, B, C] with C
        // storable, pushing A gives [B, C, A].
        if (currentState?.tag == ScreenStateTag.Temporary)
        {
            stateStack.Pop();
        }

        stateStack.Remove(name);
        stateStack.Push(name);
        DoChangeState(state);
    }

    public void PopState()
    {
        if (stateStack.Count <= 1)
        {
            Log.Warning($"Invalid operation. current state stack count {stateStack.Count}");
            return;
        }

        var popped = stateStack.Pop();
        Log.InfoIf(enableDebug, $"PopState: {popped} => {stateStack.Peek()}");
        // The indexer finds the name, because names are pushed only after FindState has accepted
        // them.
        DoChangeState(stateDictionary[GetPeekStateName()]);
    }

    /// <summary>
    /// Adding a handler to the state already on show does not raise its enter event. An unknown
    /// name is logged and ignored.
    /// </summary>
    public void RegisterStateEvent(string name, Action? enter, Action? exit)
    {
        var state = FindStateForEvent(name);
        state?.EnterState += enter;
        state?.ExitState += exit;
    }

    public void UnregisterStateEvent(string name, Action? enter, Action? exit)
    {
        var state = FindStateForEvent(name);
        state?.EnterState -= enter;
        state?.ExitState -= exit;
    }

    public void RegisterMementoStateEvent(string name, Action action) => FindStateForEvent(name)?.MementoState += action;

    public void UnregisterMementoStateEvent(string name, Action action) => FindStateForEvent(name)?.MementoState -= action;

    public StateMemento GetStateMemento() => new() { stateList = [.. stateStack.ToList()] };

    public void SetStateStackMemento(StateMemento memento)
    {
        // Names that this scene lacks are left out. If none remains, the present stack stays as it
        // is.
        var known = memento.stateList.Where(name => FindState(name) is not null).ToList();
        if (known.Count > 0)
        {
            stateStack.Clear();
            known.ForEach(stateStack.Push);
            // Pops the top name, pushes it back and shows its panels. The states below it raise no
            // enter event here.
            ChangeState(known[^1]);
        }
    }

    public void RestoreMementoState(string name) => FindState(name)?.OnMementoState();

    /// <summary>The scene's back key. An open message box takes it first.</summary>
    /// <returns>Whether it left the current menu.</returns>
    public bool OnExecutePhysicExit()
    {
        var boxes = MessageBoxManager.Instance?.PhysicExitCurrentMessageBox() ?? MessageBoxExitResult.NoMessageBox;
        return boxes == MessageBoxExitResult.NoMessageBox && PhysicExitCurrentMenu();
    }

    protected override void OnCreate()
    {
        instance = this;
        foreach (var panel in panels)
        {
            // Add throws on a duplicate key, so panel names must be unique, as must the state
            // names below.
            panelNameDictionary.Add(panel.Name, panel);
            panelItemDictionary.Add(panel, new PanelItem(panel));
            panel.SetActive(false);
        }

        foreach (var state in screenStates)
        {
            stateDictionary.Add(state.name, state);
        }

        ChangeState(startState);
    }

    protected override void OnDestroy()
    {
        // Another manager may already have put itself in the field, and clearing it then would
        // lose that one.
        if (instance == this)
        {
            instance = null;
        }
    }

    private bool PhysicExitCurrentMenu()
    {
        if (stateStack.Count < 2 || !currentState!.panels.Exists(panel => GetPanelItem(panel) is { SupportsExit: true }))
        {
            return false;
        }

        // The lowest open panel that supports the exit gets it, as openList runs upwards. The key
        // counts as used even if the panel's command cannot execute.
        if (openList.Find(item => item.SupportsExit) is { menuPanelItem: { } menu })
        {
            menu.OnPhysicExit();
        }
        else
        {
            PopState();
        }

        return true;
    }

    private void DoChangeState(ScreenState state)
    {
        currentState?.OnExitState();
        // Set before the enter event, so that a handler can change the state again. If B's handler
        // moves on to C, the inner call shows C's panels and the check below ends the outer one.
        currentState = state;
        state.OnEnterState();
        if (currentState != state)
        {
            // A handler has moved on to another state, whose panels are the ones to show.
            return;
        }

        RefreshOpenList();
        var open = openList.ConvertAll(item => item.panel);
        // Panels in both sets are left alone. With Back and Shop open and a state of Back and
        // Gacha, only Gacha opens and only Shop closes.
        state.panels.Except(open).ToList().ForEach(OpenPanel);
        open.Except(state.panels).ToList().ForEach(ClosePanel);
        // Raising each panel in list order produces the state's own order, which ApplySortingOrder
        // then reads from the sibling indexes.
        state.panels.ForEach(panel => panel.SetAsLastSibling());
        ApplySortingOrder();
    }

    private ScreenState? FindState(string name)
    {
        if (!stateDictionary.TryGetValue(name, out var state))
        {
            Log.Warning($"Invalid state name {name}");
        }

        return state;
    }

    private ScreenState? FindStateForEvent(string name)
    {
        if (!stateDictionary.TryGetValue(name, out var state))
        {
            Log.Error($"Unknown panel state {name}");
        }

        return state;
    }
}
