/*
 * Builds the node trees of two kinds of shop tile with one shared builder. CardBack and Table each
 * supply a size, a button width, a corner for the action and a showpiece; Tile adds the buy and
 * use buttons, the in-use mark, the badge and the sparkles, and binds them to the item's model by
 * member name. After that the model drives the tile: its unlock state picks the action to show
 * and, through a local function, the tile's surface and sparkles.
 */
using static Zestra.Scenes.Kit;

namespace Zestra.Meta;

/// <summary>The tiles of the shop's card backs and tables. A tile is named after its skin.</summary>
public static class SkinTileViews
{
    public static readonly Vector2 CardBackSize = new(26 * Theme.Unit, 47 * Theme.Unit);

    private static readonly Vector2 FeltSize = new(46 * Theme.Unit, 26 * Theme.Unit);

    public static Node CardBack() =>
        Tile<CharacterItemData, CharacterItem>(CardBackSize, buttonWidth: 22 * Theme.Unit, Anchor.Bottom, new Vector2(0, 20),
            Label(NameOf<CharacterItemData>(row => row.Name), Lettering.Strong, 184, 48)
                .Docked(Anchor.Top, 0, -10),
            Picture(BoundArt(nameof(RoleItemModel.IconName)), 162, 222).At(0, 22));

    public static Node Table() =>
        Tile<SceneSkinData, SceneSkinItem>(
            new Vector2(ShopView.ContentWidth, 245), buttonWidth: 29 * Theme.Unit, Anchor.BottomRight, new Vector2(-20, 48),
            Felt().Docked(Anchor.Left, 16, 2),
            Label(NameOf<SceneSkinData>(row => row.Desc), Lettering.Heading, 232, 64)
                .Docked(Anchor.TopRight, -20, -40));

    /// <summary>
    /// The row type comes from the bound CharacterData and the column from the caller, because card
    /// backs keep their text key in Name and tables in Desc.
    /// </summary>
    private static Words NameOf<TRow>(Func<TRow, string> key) =>
        Bound<TRow>(nameof(SkinItemModel<,>.CharacterData), row => Localization.Text(key(row)));

    /// <summary>A piece of the felt with a few cards on it, in a frame that hides its corners.</summary>
    private static Node Felt() =>
        new Node("Felt",
            new Node("Cut", Picture(BoundArt(nameof(KorrinSkinItemModel.IconName)), 384, 683))
                .Sized(FeltSize.X - 8, FeltSize.Y - 8).With(new Mask()),
            Picture("cards/faces/11", 92, 126).At(-76, -6).Turned(14),
            Picture("cards/faces/134", 92, 126).At(0, 6),
            Picture("cards/faces/122", 92, 126).At(76, -6).Turned(-14),
            Group("Frame").With(new Box(new(Color.White.WithAlpha(0)) { Radius = 14, Rim = Theme.Trim, RimWidth = 7 })))
            .Sized(FeltSize.X, FeltSize.Y);

    private static Node Tile<TRow, TItem>(Vector2 size, float buttonWidth, Vector2 corner, Vector2 shift, params Node[] showpiece)
        where TRow : SkinData
        where TItem : class, ISkinItem, new()
    {
        // nameof yields only the member's own name, so one constant serves every pair of type
        // arguments.
        const string state = nameof(SkinItemModel<,>.CurUnlockState);
        const float height = Theme.SmallButtonHeight;
        var inUse = Theme.TileSurface with { Top = Theme.Cream, Bottom = Theme.Gold, Rim = Theme.DeepGold, RimWidth = 5 };
        var sparkles = Sparkles(MathF.Min(size.X, size.Y), seconds: 1).Having(out ParticleEmitter twinkle);
        // Merely showing a tile must not set off the sparkles; Show plays them when the skin is
        // put to use.
        twinkle.PlayOnEnable = false;
        // Null until the first state arrives. It lives in the closure of Show, so each tile
        // remembers its own.
        bool? wasInUse = null;

        var buy = TextButton(Theme.Main, BoundAmount(nameof(SkinItemModel<,>.price)), nameof(SkinItemModel<,>.BuyCommand),
            BoundArt<CurrencyType>(nameof(SkinItemModel<,>.currencyType), ShopView.PictureOf), buttonWidth, height);
        var choose = TextButton(Theme.Second, "skin_use", nameof(SkinItemModel<,>.SelectedCommand), null, buttonWidth, height);
        var mark = Row(Theme.Unit,
            Icon("check", 32, Theme.Main.Darker(0.35f)),
            Word("skin_in_use", Lettering.Strong with { Size = 28 }, buttonWidth - 40));

        // The three actions share one box and each is tied to its own state, so they take one
        // another's place without moving the tile's layout.
        var tile = Plate(Theme.TileSurface, size.X, size.Y, showpiece).Having(out Box face).With(
            new Node("Action",
                buy.Named("Buy").ShownWhen(state, SkinItemModel<TRow, TItem>.UnlockState.Lock),
                choose.Named("Use").ShownWhen(state, SkinItemModel<TRow, TItem>.UnlockState.Unlock),
                mark.ShownWhen(state, SkinItemModel<TRow, TItem>.UnlockState.Selected))
                .Sized(buttonWidth, height).Docked(corner, shift.X, shift.Y),
            Badge("skin_new").Docked(Anchor.TopLeft, 8, -64).ShownWhen(nameof(SkinItemModel<,>.IsNewFlag)),
            sparkles);

        return tile
            .Following<string>(nameof(SkinItemModel<,>.ItemID), id => tile.Name = id)
            .Following<SkinItemModel<TRow, TItem>.UnlockState>(state, Show);

        void Show(SkinItemModel<TRow, TItem>.UnlockState now)
        {
            var isInUse = now == SkinItemModel<TRow, TItem>.UnlockState.Selected;
            face.Style = isInUse ? inUse : Theme.TileSurface;
            // Only a change from not in use to in use is celebrated. A first state of Selected
            // finds null here and stays quiet, and a repeated Selected finds true.
            if (isInUse && wasInUse == false)
            {
                twinkle.Play();
                GameAudioManager.Instance?.PlaySingleAudio(AudioName.Magic);
            }

            // Stored after the test, which compares with the previous state; stored before it, the
            // test could never pass.
            wasInUse = isInUse;
        }
    }
}
