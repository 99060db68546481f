namespace Zestra.Solitaire;

/// <summary>Supplies the back of the cards, from the atlas of the player's card skin.</summary>
public sealed class StoreController : Component
{
    public required SpriteAtlas atlas;

    /// <summary>The table's background and its shadow, which the table window draws itself; nothing reads these.</summary>
    public Image? BG;
    public Image? BGShadow;
    public Sprite? bgSprite;

    static StoreController() => Statics.Track(typeof(StoreController));

    public static StoreController Instance { get; private set; } = null!;

    public Sprite? BackOfCard { get; private set; }

    protected override void OnCreate() => Instance = this;

    protected override void OnFirstFrame()
    {
        BackOfCard = atlas.GetSprite("back");
        CardController.Instance.nextButton.Sprite = BackOfCard;
        CardController.Instance.LoadBack();
    }

    /// <summary>Would dress the table in the chosen skin; the table window follows the skin through its binding instead.</summary>
    public void SetUpDesk()
    {
    }
}
