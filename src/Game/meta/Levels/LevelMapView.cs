/*
 * Builds the two dialogs of the level map: a scrolling list of levels and a grid of chapters. Each
 * dialog is bound to LevelViewModel for its closing commands, while the list inside it shows
 * GameStateManager, which owns the collections. Rows and tiles are made by the factories LevelRow
 * and ChapterTile, whose bindings name members of the level and chapter models.
 */
using static Zestra.Scenes.Kit;
using Chapter = Zestra.Meta.LevelChapterModel;
using Level = Zestra.Meta.LevelItemModel;

namespace Zestra.Meta;

/// <summary>The level map: the list of levels, and the menu of chapters.</summary>
public static class LevelMapView
{
    public const string Name = "LevelMapMessageBox";
    public const string ChaptersName = "LevelChapterMenu";

    /// <summary>
    /// Sets how many star pictures a chapter tile gets, taken from the numeric value of the enum's
    /// Three.
    /// </summary>
    private const int MostStars = (int)LevelStarNumber.Three;
    private const float ChapterSize = 17 * Theme.Unit;

    public static Node Build() =>
        MessageBox(Name, exitCommand: nameof(LevelViewModel.CloseCommand),
            Dialog("level_map_title", onClose: nameof(LevelViewModel.CloseCommand),
                List(Column(Theme.Unit).Listing(nameof(GameStateManager.LevelNodeList), LevelRow), 100 * Theme.Unit))
                .BoundTo(LevelViewModel.BindingName));

    /// <summary>The menu of chapters, which is left by choosing one, by its cross or by the back key.</summary>
    public static Node Chapters() =>
        MessageBox(ChaptersName, exitCommand: nameof(LevelViewModel.LeaveChaptersCommand),
            Dialog("level_chapters_title", onClose: nameof(LevelViewModel.LeaveChaptersCommand),
                    List(
                        Grid(4, new Vector2(ChapterSize), Theme.Unit)
                            .Listing(nameof(GameStateManager.LevelChapterList), ChapterTile),
                        37 * Theme.Unit))
                .BoundTo(LevelViewModel.BindingName));

    /// <summary>
    /// Gives the list GameStateManager as its source, inside a dialog bound to LevelViewModel.
    /// Without this the names LevelNodeList and LevelChapterList would be looked for on the wrong
    /// object.
    /// </summary>
    private static Node List(Node items, float height) =>
        ScrollList(Theme.DialogContentWidth, height, items).Showing(GameStateManager.Instance);

    /// <summary>
    /// The lock and the row of stars occupy the same place and test ShowLockIcon in opposite ways,
    /// so a tile shows one or the other.
    /// </summary>
    private static Node ChapterTile() =>
        PlumpButton(Theme.TileSurface, nameof(Chapter.SelectCommand), ChapterSize, ChapterSize,
            Label(Bound(nameof(Chapter.LevelIndex)), Lettering.Heading with { Size = 44 }, 96).At(0, 20),
            Icon("lock", 36, Theme.SoftInk).At(0, -28).ShownWhen(nameof(Chapter.ShowLockIcon)),
            Row(0, [.. Enumerable.Range(1, MostStars).Select(Star)]).At(0, -28).HiddenWhen(nameof(Chapter.ShowLockIcon)));

    /// <summary>
    /// Places count from 1, and a star is filled when the best result reaches its place. A result
    /// of 2 fills places 1 and 2 and leaves 3 empty; 0 leaves all of them empty.
    /// </summary>
    private static Node Star(int place) =>
        Picture(BoundArt<int>(nameof(Chapter.BestStarNumber), stars => stars >= place ? "items/star" : "items/star_empty"), 36);

    /// <summary>
    /// The right end of the row depends on the unlock state: Lock shows the lock, Unlock and Skip
    /// show the play button, and Finish shows the done mark beside a restart button. A new state
    /// would show nothing there until it is added to one of these tests.
    /// </summary>
    private static Node LevelRow()
    {
        const float width = Theme.DialogContentWidth;
        // Keeps hold of the plate's Box so that the background can be restyled when IsWhiteBg is
        // announced, instead of building the row again.
        var row = Plate(Theme.WellSurface, width, 14 * Theme.Unit).Having(out Box face);
        return row
            .Following<bool>(nameof(Level.IsWhiteBg), isWhite => face.Style = isWhite ? Theme.TileSurface : Theme.WellSurface)
            .With(
                Plate(Theme.Plump(Theme.Second, Theme.Round) with { LipHeight = 0 }, 72, 72,
                    Label(Bound(nameof(Level.LevelIndex)), Lettering.On(Theme.Second), 64)).Docked(Anchor.Left, 20),
                Label(BoundKey(nameof(Level.Detail)), Lettering.Strong with { Alignment = Anchor.Left }, width - 288, 88)
                    .Docked(Anchor.Left, 112),
                DoneMark(48).Docked(Anchor.Right, -116).ShownWhen(nameof(Level.ItemUnlockState), LevelUnlockState.Finish),
                Icon("lock", 48, Theme.SoftInk).Docked(Anchor.Right, -36)
                    .ShownWhen(nameof(Level.ItemUnlockState), LevelUnlockState.Lock),
                Play("play", Theme.Main, state => state is LevelUnlockState.Unlock or LevelUnlockState.Skip),
                Play("restart", Theme.Second, state => state is LevelUnlockState.Finish));

        // Both buttons share a position and the same SelectCommand, differing only in look. Their
        // state tests must not overlap, or one would cover the other.
        static Node Play(string icon, Color tone, Func<LevelUnlockState, bool> isOffered) =>
            IconButton(icon, nameof(Level.SelectCommand), tone).Docked(Anchor.Right, -20)
                .ShownWhen(nameof(Level.ItemUnlockState), isOffered);
    }
}
