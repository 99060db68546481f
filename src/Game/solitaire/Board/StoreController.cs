namespace Zestra.Solitaire;

/// <summary>Supplies the back of the cards, from the atlas of the player's card skin.</summary>
public sealed class StoreController : Component
{
    public required SpriteAtlas atlas;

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
}
