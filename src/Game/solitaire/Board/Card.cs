namespace Zestra.Solitaire;

/// <summary>One card on the table: its value, its pictures and where it belongs. Its input is in <c>Card.Input.cs</c>.</summary>
public sealed partial class Card : Component
{
    public const string Tag = "Card";

    private const float ImprintAlpha = 0.5f;

    public required SpriteAtlas cardAtlas;

    /// <summary>The suit; see <see cref="CardValue"/>.</summary>
    public int material;

    /// <summary>The rank.</summary>
    public int number;

    /// <summary>The column code of the pile that the card lies in.</summary>
    public int col;

    /// <summary>The rest position: where the card belongs in its pile.</summary>
    public Vector3 temp_Pos;

    /// <summary>Face down. In the waste it marks the covered cards, which show their faces but may not be taken.</summary>
    public bool isBack;

    /// <summary>The card cannot be taken by itself, since it is not the top of its pile.</summary>
    public bool isLock;

    /// <summary>The sorting layer that the card returns to when it comes to rest.</summary>
    public string currentLayer = CardLayers.UpperRow;

    private Image image = null!;
    private Canvas _canvas = null!;

    public CardValue Value => new(number, material);

    public BoxCollider mBody { get; private set; } = null!;

    public int SortingOrder
    {
        get => _canvas.SortingOrder;
        set => _canvas.SortingOrder = value;
    }

    public string Layer
    {
        get => _canvas.SortingLayer;
        set => _canvas.SortingLayer = value;
    }

    public bool ShowsBack => image.Sprite == StoreController.Instance.BackOfCard;

    /// <summary>Held by the player, or on its way somewhere.</summary>
    public bool IsMoving => isclicked_Bygroup || Tween.IsPlaying(Node);

    private static CardController Board => CardController.Instance;

    public void LoadImage() => image.Sprite = cardAtlas.GetSprite(Value.SpriteName);

    public void UnLoadImage() => image.Sprite = StoreController.Instance.BackOfCard;

    /// <summary>Brings the name, and the face if it shows, in line with a new value.</summary>
    public void ResetImageByNumberAndFlower()
    {
        if (!ShowsBack)
        {
            LoadImage();
        }

        Node.Name = Value.ObjectName;
    }

    public void TurnUp()
    {
        if (ShowsBack)
        {
            LoadImage();
        }

        isBack = false;
    }

    public void TurnDown()
    {
        isBack = true;
        UnLoadImage();
    }

    /// <summary>
    /// A faint likeness of the card where it rests, drawn as the card is, for as long as a hint shows the card elsewhere,
    /// so that its pile does not look empty meanwhile.
    /// </summary>
    public Node Imprint()
    {
        var imprint = new Node("Imprint").Sized(Node.SizeDelta.X, Node.SizeDelta.Y)
            .With(new Canvas { SortingLayer = Layer, SortingOrder = SortingOrder })
            .With(new Image { Sprite = image.Sprite, Color = Color.White.WithAlpha(ImprintAlpha) });
        Node.Parent!.AddChild(imprint);
        imprint.Position = temp_Pos;
        return imprint;
    }

    /// <summary>Starts a move, which replaces any that is under way.</summary>
    public ValueTween Fly(Vector3 position, float seconds)
    {
        Node.KillTweens();
        return Node.MoveTo(position, seconds);
    }

    /// <summary>Starts a move to the rest position, on a layer if one is named, and settles there.</summary>
    public ValueTween FlyHome(float seconds, string? layer = null)
    {
        Layer = layer ?? Layer;
        return Fly(temp_Pos, seconds).OnComplete(Settle);
    }

    /// <summary>
    /// Takes its place in the drawing order of its pile. Every move ends here,
    /// so a pile at rest is drawn in order whatever layers its cards passed through.
    /// </summary>
    public void Settle()
    {
        Layer = currentLayer = CardRules.IsTableau(col) ? CardLayers.Tableau : CardLayers.UpperRow;
        Board.OnCardSettled(this);
        ShapeBody(CardRules.IsTableau(col) ? CardBodies.InTableau : CardBodies.InUpperRow);
    }

    protected override void OnCreate()
    {
        _canvas = Node.Require<Canvas>();
        mBody = Node.Require<BoxCollider>();
        image = Node.Require<Image>();
        mBody.OverlapBegan += OnTargetOverlap;
        isLock = true;
        temp_Pos = Node.Position;
    }

    private void ShapeBody(Rect body) => (mBody.Offset, mBody.Size) = (body.Center, body.Size);
}

/// <summary>
/// The shapes of a card's collider, around its middle. A card that is only clicked still jumps under the pointer, so it is
/// small enough to touch no neighbour until it has really been dragged. A column reaches well below its last card.
/// </summary>
internal static class CardBodies
{
    public static readonly Rect InUpperRow = Rect.Around(default, new Vector2(70, 140));
    public static readonly Rect InTableau = new(-35, -190, 70, 260);
    public static readonly Rect Pressed = Rect.Around(default, new Vector2(32, 32));
    public static readonly Rect Dragged = Rect.Around(default, new Vector2(72, 96));
}
