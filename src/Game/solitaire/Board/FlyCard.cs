/*
 * Starts the flight each time its node is enabled. OnCreate first records where the cards were
 * laid out, because Fly then moves them onto the foundations and sends them back one by one. Dress
 * changes only the pictures, but it counts in the same blocks of seven as Fly, so both rely on one
 * card order.
 */
namespace Zestra.Solitaire;

/// <summary>The win animation: seven cards leave each foundation, in turn, for the places they were laid out in.</summary>
public sealed class FlyCard : Component
{
    public const int CardCount = CardsOfAFoundation * CardRules.FoundationCount;

    private const int CardsOfAFoundation = 7;
    private const float LeadSeconds = 0.01f;
    private const float FlightSeconds = 0.5f;
    private const float FlightGap = 0.15f;

    public required SpriteAtlas cardAtlas;
    public required Node tar1;
    public required Node tar2;
    public required Node tar3;
    public required Node tar4;

    private List<Node> objects = [];
    private List<Vector3> pos = [];

    /// <summary>Gives each foundation's cards its suit, with the king last: he is the one that stays in view meanwhile.</summary>
    public void Dress(IReadOnlyList<int> suits)
    {
        for (var i = 0; i < CardCount; i++)
        {
            // Indices 0 to 6 give ranks 7 to 13; index 7 starts again at 7 with the second suit.
            var rank = CardRules.SuitLength - CardsOfAFoundation + 1 + (i % CardsOfAFoundation);
            var value = new CardValue(rank, suits[i / CardsOfAFoundation]);
            Node.Children[i].Require<Image>().Sprite = cardAtlas.GetSprite(value.SpriteName);
        }
    }

    protected override void OnCreate()
    {
        objects = [.. Node.SelfAndDescendants(includeInactive: true).Skip(1)];
        // Read before Fly moves anything, so a later run still has the layout.
        pos = objects[..CardCount].ConvertAll(card => card.Position);
    }

    protected override void OnEnable() => StartRoutine(Fly);

    private async Task Fly(CancellationToken token)
    {
        Node[] foundations = [tar1, tar2, tar3, tar4];
        objects.ForEach(piece => piece.SetActive(true));
        for (var i = 0; i < CardCount; i++)
        {
            objects[i].Position = foundations[i / CardsOfAFoundation].Position;
            // Leaves indices 6, 13, 20 and 27 visible, one per foundation; the others appear as
            // they take off.
            objects[i].SetActive(i % CardsOfAFoundation == CardsOfAFoundation - 1);
        }

        await Wait.Seconds(LeadSeconds, token);
        for (var i = 0; i < CardCount; i++)
        {
            // Not awaited: a flight takes 0.5 seconds and the next card leaves after 0.15, so
            // flights overlap.
            _ = objects[i].MoveTo(pos[i], FlightSeconds);
            objects[i].SetActive(true);
            await Wait.Seconds(FlightGap, token);
        }
    }
}
