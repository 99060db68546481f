namespace Zestra.Engine;

/// <summary>
/// An endless column of equal cells, such as a reel, made of just enough views to fill its node, which needs a
/// <see cref="Mask"/>. Higher indexes lie higher up, so rolling on moves the cells down.
/// </summary>
/// <param name="fillCell">Makes a view show the cell of an index, which may be negative.</param>
public sealed class RecyclingList(Template cellTemplate, float cellHeight, Action<Node, int> fillCell) : Component
{
    /// <summary>The seconds that a roll takes to reach its speed limit, and to come to a stop from it.</summary>
    private const float StartSeconds = 0.2f;
    private const float BrakeSeconds = 0.6f;

    private readonly List<(Node View, int? Index)> cells = [];
    private Roll? roll;

    /// <summary>The index of the cell in the middle of the node; between two cells it has a fraction.</summary>
    public double Position
    {
        get;
        set
        {
            field = value;
            if (IsRunning)
            {
                PlaceCells();
            }
        }
    }

    /// <summary>The view that shows a cell, while it is in sight.</summary>
    public Node? ViewOf(int index) => cells.Find(cell => cell.Index == index).View;

    /// <summary>
    /// Rolls, on game time, until a cell is in the middle. A later roll or the list's destruction cancels the task.
    /// </summary>
    /// <param name="speedLimit">In design units a second.</param>
    public Task SnapTo(int index, float speedLimit)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(speedLimit);
        var before = roll;
        var next = roll = new Roll(index, speedLimit / cellHeight);
        before?.Finished.SetCanceled();
        return next.Finished.Task;
    }

    protected internal override void OnEnable() => PlaceCells();

    protected internal override void OnFrame()
    {
        if (roll is not { } rolling)
        {
            return;
        }

        var remaining = Math.Abs(rolling.Target - Position);
        var braking = Math.Sqrt(2 * remaining * rolling.SpeedLimit / BrakeSeconds);
        var speeding = rolling.Speed + (rolling.SpeedLimit * Clock.DeltaTime / StartSeconds);
        rolling.Speed = Math.Min(rolling.SpeedLimit, Math.Min(speeding, braking));
        var step = rolling.Speed * Clock.DeltaTime;
        if (step < remaining)
        {
            Position += Math.CopySign(step, rolling.Target - Position);
            return;
        }

        (Position, roll) = (rolling.Target, null);
        rolling.Finished.SetResult();
    }

    protected internal override void OnDestroy() => roll?.Finished.SetCanceled();

    private void PlaceCells()
    {
        var needed = (int)MathF.Ceiling(Node.Size.Y / cellHeight) + 1;
        while (cells.Count < needed)
        {
            cells.Add((cellTemplate.Instantiate(Node), null));
        }

        var lowest = (int)Math.Floor(Position + 0.5 - (Node.Size.Y / cellHeight / 2));
        for (var index = lowest; index < lowest + cells.Count; index++)
        {
            // Each index keeps to one view, so a view is filled only when it wraps round.
            var slot = ((index % cells.Count) + cells.Count) % cells.Count;
            var (view, shown) = cells[slot];
            view.AnchoredPosition = new Vector2(0, (float)(index - Position) * cellHeight);
            if (shown != index)
            {
                cells[slot] = (view, index);
                fillCell(view, index);
            }
        }
    }

    /// <summary>A roll under way, measured in cells.</summary>
    private sealed record Roll(int Target, double SpeedLimit)
    {
        public TaskCompletionSource Finished { get; } = new();

        public double Speed { get; set; }
    }
}
