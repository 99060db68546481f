namespace Game.UI;

public sealed partial class ScreenManagerEx
{
    /// <summary>Whether a state stays on the stack when another is pushed over it.</summary>
    public enum ScreenStateTag
    {
        Storable,
        Temporary,
    }

    /// <summary>A named set of open panels, listed from the lowest to the highest.</summary>
    public sealed class ScreenState(string name, params Node[] panels)
    {
        public readonly string name = name;
        public readonly List<Node> panels = [.. panels];
        public ScreenStateTag tag;

        public event Action? EnterState;

        public event Action? ExitState;

        public event Action? MementoState;

        public void OnEnterState() => EnterState?.Invoke();

        public void OnExitState() => ExitState?.Invoke();

        public void OnMementoState() => MementoState?.Invoke();
    }

    /// <summary>What the manager knows of one panel.</summary>
    public sealed class PanelItem(Node panel)
    {
        public readonly Node panel = panel;
        public readonly CanvasSortingGroup? sortingGroup = panel.Get<CanvasSortingGroup>();
        public readonly MenuPanelItem? menuPanelItem = panel.Get<MenuPanelItem>();

        /// <summary>False from the call that closes the panel, whatever its animation still shows.</summary>
        public bool opened;

        public int siblingIndex => panel.SiblingIndex;

        public bool SupportsExit => menuPanelItem is { supportPhysicExit: true };
    }

    /// <summary>A stack from which any entry can be taken out. An empty one gives the default.</summary>
    public sealed class ListStack<T>
    {
        private readonly List<T> contentList = [];

        public int Count => contentList.Count;

        public void Push(T item) => contentList.Add(item);

        public T? Peek() => Count > 0 ? contentList[^1] : default;

        public T? Pop()
        {
            var top = Peek();
            if (Count > 0)
            {
                contentList.RemoveAt(Count - 1);
            }

            return top;
        }

        public bool Contains(T item) => contentList.Contains(item);

        public void Remove(T item) => contentList.Remove(item);

        public void Clear() => contentList.Clear();

        /// <summary>The list itself, from the bottom to the top.</summary>
        public List<T> ToList() => contentList;
    }

    /// <summary>A state stack, from its bottom to its top, and a message box, kept to be restored in another scene.</summary>
    public sealed class StateMemento
    {
        public List<string> stateList = [];
        public string messageBox = "";

        public void Reset()
        {
            stateList.Clear();
            messageBox = "";
        }

        public void SetData(StateMemento other)
        {
            stateList = [.. other.stateList];
            messageBox = other.messageBox;
        }
    }
}
