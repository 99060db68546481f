namespace Zestra.Engine;

/// <summary>
/// A developer's window over everything else, in immediate mode: its owner calls <see cref="Show"/> in every frame and names
/// the contents anew, and a button answers true in the frame after its click. A drag moves it.
/// </summary>
public sealed class DebugWindow
{
    private const float Margin = 12;
    private const float Spacing = 8;
    private const float RowHeight = 56;
    private const float LineHeight = 34;
    private const float ThumbWidth = 6;
    private const float LinesPerNotch = 3;

    private readonly List<DebugCell> cells = [];
    private readonly List<DebugField> fields = [];
    private DebugFrame? frame;
    private DebugCell? clicked;
    private int cellsInUse;
    private int fieldsInUse;
    private float indent;
    private float width;
    private float top;
    private int columns = 1;
    private int column;

    /// <summary>A canvas that ranks over all of the game's.</summary>
    public static Canvas Overlay() =>
        new() { SortingLayer = SortingLayers.Top, SortingOrder = int.MaxValue, LeavesScope = true };

    /// <param name="place">From the stage's upper left corner, with y downwards. The window grows to hold its contents.</param>
    /// <returns>The place after any drag, to be given again in the next frame.</returns>
    public Rect Show(Rect place, string title, Action<DebugWindow> contents)
    {
        frame = frame.Alive() ?? DebugFrame.Open();
        frame.Node.Name = title;
        frame.Node.Require<Canvas>().SortingLayer = SortingLayers.Top;
        (cellsInUse, width, top, columns, column) = (0, place.Width, Margin, 1, 0);
        (fieldsInUse, indent) = (0, 0);
        Put(DebugCell.Look.Title, title, NextArea(LineHeight));
        contents(this);
        for (var i = cellsInUse; i < cells.Count; i++)
        {
            cells[i].Node.SetActive(false);
        }

        for (var i = fieldsInUse; i < fields.Count; i++)
        {
            fields[i].Node.SetActive(false);
        }

        var size = new Vector2(width, MathF.Max(place.Height, top - Spacing + Margin));
        var corner = Vector2.Clamp(place.Min + frame.Dragged, Vector2.Zero, Vector2.Max(Stage.DesignSize - size, default));
        frame.Node.Docked(Anchor.TopLeft, corner.X, -corner.Y).Sized(size.X, size.Y);
        (frame.Dragged, frame.Notches, clicked) = (default, 0, null);
        return new Rect(corner, place.Size);
    }

    /// <summary>Takes the window off the stage, until it is shown again.</summary>
    public void Close()
    {
        frame?.Node.Destroy();
        frame = null;
        cells.Clear();
        fields.Clear();
    }

    /// <summary>Lets the next so many pieces share one row equally.</summary>
    public void Row(int pieces) => (columns, column) = (pieces, 0);

    public void Label(string text, Color? color = null) => Put(DebugCell.Look.Label, text, NextArea(LineHeight), color);

    /// <summary>Begins a row with a label of a fixed width. The row's pieces share what is left.</summary>
    public void Caption(string text, float captionWidth)
    {
        Put(DebugCell.Look.Label, text, new Rect(Margin, top, captionWidth + (2 * DebugCell.TextMargin), RowHeight));
        indent = captionWidth + (2 * DebugCell.TextMargin);
    }

    /// <returns>The text with whatever has been typed since the last frame.</returns>
    public string TextField(string text)
    {
        if (fieldsInUse == fields.Count)
        {
            fields.Add(new DebugField(frame!.Node));
        }

        return fields[fieldsInUse++].Show(text, NextArea(RowHeight));
    }

    public bool Button(string text, bool chosen = false) =>
        Put(chosen ? DebugCell.Look.ChosenButton : DebugCell.Look.Button, text, NextArea(RowHeight));

    /// <returns>The new state.</returns>
    public bool Toggle(string text, bool isOn) => Button(text, isOn) != isOn;

    /// <summary>Some lines of a longer list, which the wheel scrolls.</summary>
    /// <param name="scroll">The number of the first line on show.</param>
    /// <returns>The number of the line that was clicked, if one was.</returns>
    public int? List(ref float scroll, int rows, int count, Func<int, (string Text, Color Color)> line, int chosen = -1)
    {
        var area = NextArea(rows * LineHeight);
        Put(DebugCell.Look.Well, "", area);
        var pointer = frame!.Node.FromStage(Input.PointerPosition) * new Vector2(1, -1);
        var turned = area.Contains(pointer) ? frame.Notches * LinesPerNotch : 0;
        scroll = Math.Clamp(scroll - turned, 0, Math.Max(0, count - rows));

        int? hit = null;
        for (int row = 0, index = (int)scroll; row < rows && index < count; row++, index++)
        {
            var (text, color) = line(index);
            var look = index == chosen ? DebugCell.Look.ChosenLine : DebugCell.Look.Line;
            hit = Put(look, text, area with { Y = area.Y + (row * LineHeight), Height = LineHeight }, color) ? index : hit;
        }

        if (count > rows)
        {
            var length = MathF.Max(LineHeight, area.Height * rows / count);
            var start = area.Y + ((area.Height - length) * scroll / (count - rows));
            Put(DebugCell.Look.Thumb, "", new Rect(area.Max.X - ThumbWidth, start, ThumbWidth, length));
        }

        return hit;
    }

    private Rect NextArea(float height)
    {
        var share = (width - indent - (2 * Margin) + Spacing) / columns;
        var area = new Rect(Margin + indent + (column * share), top, share - Spacing, height);
        if (++column >= columns)
        {
            (columns, column, indent, top) = (1, 0, 0, top + height + Spacing);
        }

        return area;
    }

    /// <returns>Whether this piece was clicked.</returns>
    private bool Put(DebugCell.Look look, string text, Rect area, Color? color = null)
    {
        if (cellsInUse == cells.Count)
        {
            cells.Add(new DebugCell(frame!.Node, cell => clicked = cell));
        }

        var next = cells[cellsInUse++];
        next.Show(look, text, area, color ?? Color.White);
        return next == clicked;
    }
}
