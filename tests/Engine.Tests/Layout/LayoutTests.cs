namespace Zestra.Engine.Tests;

public sealed class LayoutTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_row_keeps_arranging_its_children_wherever_it_is_added_or_moved_in_the_tree()
    {
        var left = Stage.Add(new Node("left"));
        var right = Stage.Add(new Node("right", new Node("deep")));
        var row = right.Children[0].AddChild(new Node("row", new Node("a").Sized(100, 50)));
        host.Step();

        // The group comes to a tree that is on the stage already, and the row then moves to another branch.
        row.Add(new StackLayout(Axis.Horizontal) { Spacing = 10, FitsWidth = true });
        host.Step();
        row.SetParent(left);
        right.DestroyNow();
        row.AddChild(new Node("b").Sized(100, 50));
        host.Step();

        Assert.Equal([-105, 5], row.Children.Select(child => child.StageRect.X));
    }
}
