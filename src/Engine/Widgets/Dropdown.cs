namespace Zestra.Engine;

/// <summary>A button that shows one of several options and, when clicked, opens the list of them over everything else.</summary>
/// <param name="caption">Shows the chosen option.</param>
/// <param name="buildOption">Builds a row, with a button on it, from its text and whether it is the chosen one.</param>
/// <param name="buildList">Builds the panel around the rows.</param>
public class Dropdown(Text caption, Func<string, bool, Node> buildOption, Func<Node[], Node> buildList) : Button
{
    private const float Gap = 8;

    private Popup? popup;

    /// <summary>Raised at every change of <see cref="Value"/>, whoever made it.</summary>
    public event Action<int>? Changed;

    public IReadOnlyList<string> Options
    {
        get;
        set
        {
            field = value;
            Close();
            RefreshShownValue();
        }
    } = [];

    /// <summary>The index of the chosen option.</summary>
    public int Value
    {
        get;
        set
        {
            if (Stage.Change(ref field, value))
            {
                RefreshShownValue();
                Changed?.Invoke(value);
            }
        }
    }

    public bool IsOpen => popup is not null;

    public override void OnPointerClick(PointerEvent pointer)
    {
        if (AcceptsInput && !IsOpen && Options.Count > 0)
        {
            Open();
            base.OnPointerClick(pointer);
        }
    }

    public void Close()
    {
        var closing = popup;
        popup = null;
        closing?.Node.SetActive(false);
        closing?.Node.Destroy();
        if (closing is not null && Input.Focus == closing)
        {
            Input.Focus = null;
        }
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        Close();
    }

    private void RefreshShownValue() => caption.Value = Options.ElementAtOrDefault(Value) ?? "";

    private void Open()
    {
        var list = buildList([.. Options.Select(BuildRow)]).With(new HitArea());
        popup = new Popup(this);

        // At the top of the stage, where no mask around the dropdown can cut it.
        Stage.Add(new Node("Dropdown list", list).Stretched().With(new HitArea()).With(popup)
            .With(new Canvas { SortingLayer = SortingLayers.Top, SortingOrder = short.MaxValue }));
        Layout.Rebuild(list);
        Place(list);
        Input.Focus = popup;
    }

    private Node BuildRow(string option, int index)
    {
        var row = buildOption(option, index == Value).Named(option);
        row.Require<Button>().Clicked += () =>
        {
            Close();
            Value = index;
        };
        return row;
    }

    /// <summary>Below the button, else above it, else as far down as the stage has room.</summary>
    private void Place(Node list)
    {
        var button = Node.StageRect;
        var lowestTop = (-Stage.Height / 2) + Gap + list.Size.Y;
        var topIfAbove = button.Y + button.Size.Y + Gap + list.Size.Y;
        var opensUpwards = button.Y - Gap < lowestTop && topIfAbove <= Stage.Height / 2;
        list.Pivot = Anchor.Top;
        list.At(button.Center.X, opensUpwards ? topIfAbove : MathF.Max(button.Y - Gap, lowestTop));
    }

    /// <summary>Closes the list at a click beside it and, by holding the keyboard, at the back key.</summary>
    private sealed class Popup(Dropdown owner) : Component, IClickHandler, IKeyboardHandler
    {
        public void OnPointerClick(PointerEvent pointer) => owner.Close();

        public void OnFocusLost() => owner.Close();

        public void OnText(string text)
        {
        }

        public void OnKey(Key key, bool control)
        {
        }
    }
}
