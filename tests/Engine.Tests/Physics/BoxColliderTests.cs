/*
 * Moves box colliders about the stage and checks IsTouching along with the meetings they report.
 * Place subscribes to each box before the first step, and its handler writes "self>other" to a
 * shared list, so a meeting heard by both sides leaves two entries.
 */
namespace Zestra.Engine.Tests;

public sealed class BoxColliderTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly List<string> met = [];

    public void Dispose() => host.Dispose();

    [Fact]
    public void Both_boxes_hear_once_of_each_meeting()
    {
        var (card, pile) = (Place("card", 0), Place("pile", 300));
        // Boxes 100 wide touch while their centres are less than 100 apart, so x must lie between
        // 200 and 400. The move from 250 to 260 stays in contact and adds nothing; 500 parts them,
        // and 350 is the second meeting.
        foreach (var x in (float[])[100, 250, 260, 500, 350])
        {
            card.Node.AnchoredPosition = new Vector2(x, 0);
            host.Step(2);
            Assert.Equal(x is > 200 and < 400, card.IsTouching(pile));
        }

        Assert.Equal("card>pile pile>card card>pile pile>card", string.Join(' ', met));
    }

    [Fact]
    public void A_hidden_box_touches_nothing_and_meets_anew_when_shown()
    {
        var (card, pile) = (Place("card", 0), Place("pile", 10));
        host.Step();
        // The boxes overlap from the start, so the first step has already noted a meeting.
        met.Clear();

        pile.Node.SetActive(false);
        host.Step();
        Assert.False(card.IsTouching(pile));

        pile.Node.SetActive(true);
        host.Step();
        Assert.Equal(["pile>card", "card>pile"], met);
    }

    private BoxCollider Place(string name, float x)
    {
        var box = Stage.Add(new Node(name).Sized(100, 140).At(x, 0)).Add<BoxCollider>();
        box.OverlapBegan += other => met.Add($"{name}>{other.Node.Name}");
        return box;
    }
}
