namespace Zestra.Engine;

// What a player can do and see. Everything goes through the same hit tests and drawing as in the window.
public partial class HeadlessHost
{
    /// <summary>The texts of the labels on the stage that no opaque screen hides, from back to front.</summary>
    public IReadOnlyList<string> Texts => [.. Visible<Text>().Select(label => label.Value)];

    /// <summary>The graphics of a kind that no opaque screen hides, from back to front.</summary>
    public List<T> Visible<T>()
        where T : Graphic
    {
        var found = new List<T>();
        foreach (var item in DisplayList.OfStage)
        {
            var area = item.Rect.Transformed(item.ToStage);
            if (item is { Catches: true, Alpha: >= 1, Graphic: Image { Color.A: >= 1 } } && area == Stage.Root.Rect)
            {
                found.Clear();
            }

            if (item is { Graphic: T graphic, Alpha: > 0 } && item.Clip.Overlaps(area))
            {
                found.Add(graphic);
            }
        }

        return found;
    }

    /// <summary>The active node of that name; of several, one that the pointer can reach.</summary>
    public Node Find(string name)
    {
        var named = Named(name).ToList();
        return named.Find(node => ReachablePoint(node) is not null) ?? named.LastOrDefault()
            ?? throw new InvalidOperationException($"No active node is named \"{name}\".");
    }

    public bool Shows(string name) => Named(name).Any();

    /// <summary>Lets time pass until a label with the text can be seen.</summary>
    public void WaitForText(string text) => PassUntil(() => Texts.Contains(text), what: $"showing \"{text}\"");

    /// <summary>Whether a click could land on a node of that name.</summary>
    public bool CanReach(string name) => Named(name).Any(node => ReachablePoint(node) is not null);

    /// <summary>The text of the first label on or below the node of that name.</summary>
    public string TextOf(string name) => Find(name).GetInChildren<Text>()?.Value ?? "";

    /// <summary>
    /// A point at which the pointer lands on the node or inside it: its middle, or else some part that is free.
    /// </summary>
    public Vector2 PointOn(Node node) =>
        ReachablePoint(node) ?? throw new InvalidOperationException(
            $"The pointer cannot reach {node.Path}; "
            + $"at its middle it meets {Input.NodeAt(node.StageRect.Center)?.Path ?? "nothing"}.");

    /// <summary>Clicks the node of that name.</summary>
    public void Press(string name) => Press(Find(name));

    public void Press(Node node) => Press(PointOn(node));

    public void Press(Vector2 point)
    {
        PointerDown(point);
        PointerUp();
    }

    public void Drag(Vector2 from, Vector2 to, int frames = 8)
    {
        PointerDown(from);
        MovePointer(to, frames);
        PointerUp();
    }

    public void PointerDown(Vector2 point) => Send(new InputEvent.PointerPressed(point));

    public void PointerUp() => Send(new InputEvent.PointerReleased(Input.PointerPosition));

    public void MovePointer(Vector2 to, int frames = 1)
    {
        var from = Input.PointerPosition;
        for (var i = 1; i <= frames; i++)
        {
            Send(new InputEvent.PointerMoved(Vector2.Lerp(from, to, (float)i / frames)));
        }
    }

    public void PressKey(Key key, bool control = false)
    {
        Send(new InputEvent.KeyPressed(key, control));
        Send(new InputEvent.KeyReleased(key));
    }

    public void PressBack() => PressKey(Key.Escape);

    /// <summary>Posts an event and runs the frame that takes it.</summary>
    public void Send(InputEvent input)
    {
        Input.Post(input);
        Step();
    }

    /// <summary>Writes the window's picture as a PNG file.</summary>
    public void SavePicture(string path)
    {
        using var picture = Screen.Capture();
        using var png = picture.Encode();
        File.WriteAllBytes(path, png.AsSpan());
    }

    private static IEnumerable<Node> Named(string name) => Stage.Root.SelfAndDescendants().Where(node => node.Name == name);

    private static Vector2? ReachablePoint(Node node)
    {
        ReadOnlySpan<float> fractions = [0.5f, 0.85f, 0.15f, 0.95f, 0.05f];
        var area = node.StageRect;
        foreach (var x in fractions)
        {
            foreach (var y in fractions)
            {
                var point = area.Min + (area.Size * new Vector2(x, y));
                if (Input.NodeAt(point)?.IsWithin(node) == true)
                {
                    return point;
                }
            }
        }

        return null;
    }
}
