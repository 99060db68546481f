/*
 * Builds the search window and hands the model the two parts it drives itself: the avatar roll and
 * the success group. Everything else follows the model by property name. The button text acts as
 * the state: one value shows the countdown with its cancel button, another the rules with a start
 * button, and the success text matches neither, which leaves the screen to the success group.
 */
using static Zestra.Scenes.Kit;
using Model = Zestra.Solitaire.Panel_Matching;

namespace Zestra.Solitaire;

/// <summary>The arena in which the player waits for an opponent.</summary>
public static class MatchingView
{
    /// <summary>
    /// The versus picture, the success effects and both banners hang on this height. The banners
    /// lie 208 to either side of it, the blue at 304 and the red at -112.
    /// </summary>
    private const float Middle = 96;
    private const float StatusRow = -376;
    private const float ButtonRow = -568;

    public static Node Build(Model model)
    {
        Image? face = null;
        Text? level = null;
        // These two callbacks catch the components as their nodes are built, since the roll needs
        // the very picture and text that sit inside the red banner.
        var rollingFace = new Artwork("Rolling face", node => face = node.Require<Image>());
        var rollingLevel = new Words("Rolling level", node => level = node.Require<Text>());
        var ownLevel = BoundInto(Rivals.LevelKey, nameof(model.level));

        var window = Window("Opponent search",
            Backdrop("battle/arena"),
            Ribbon("battle_title").At(Anchor.Top, 0, -112),
            Found(model).Having(out model.matchSuccess),
            Contender(Rivals.Blue, outward: -1, Rivals.PlayerFace, ownLevel, Rivals.PlayerName),
            Contender(Rivals.Red, outward: 1, rollingFace, rollingLevel, "opponent"),
            Picture("items/versus", 208).At(0, Middle).PoppingIn(0.25f),
            Group("Searching",
                Countdown(model).At(0, StatusRow).HiddenWhen(nameof(model.IsCountDownFinish)),
                SecondaryButton(Model.CancelText, nameof(model.cancelCommand)).At(0, ButtonRow))
                .ShownWhen(nameof(model.MatchingBtnText), Model.CancelText),
            Group("Stopped",
                Label("battle_rules", Lettering.Light, 600, 168).At(0, StatusRow),
                PrimaryButton(Model.MatchingText, nameof(model.cancelCommand), "icons/play").At(0, ButtonRow))
                .ShownWhen(nameof(model.MatchingBtnText), Model.MatchingText),
            CloseButton(nameof(model.closeCommand)).Docked(Anchor.TopRight, -24, -24));

        // Has to follow the window's construction, which fills both locals; the model calls
        // headItem whenever a search stops.
        model.headItem = window.Add(new HeadItem { headImage = face!, levelText = level! });
        return window.BoundTo(Model.BindingName);
    }

    /// <summary>A banner that reaches in from one edge: the left one lies above the middle, and the right one below.</summary>
    private static Node Contender(Color tone, int outward, Artwork face, Words level, Words name) =>
        Plate(Rivals.Banner(tone, Theme.Round) with { Shadow = 24 }, 760, 232,
            Rivals.Portrait(face, level, tone, 200).At(-264 * outward, 6),
            Label(name, Lettering.On(tone, 52), 328, 120).At(16 * outward, 4))
            .At(172 * outward, Middle - (208 * outward)).SlidingIn(600 * outward);

    private static Node Countdown(Model model) =>
        Column(2 * Theme.Unit,
            Plate(Theme.GlassSurface with { Radius = Theme.Round }, 128, 128,
                WaitingRing(128, Theme.Gold).Also(ring => ring.Require<CircleFill>().Thickness = Theme.Unit),
                Label(Bound(nameof(model.CountDown)), Lettering.Banner with { Size = 56 }, 96)),
            Label("searching_opponent", Lettering.Light, 640));

    /// <summary>
    /// Starts inactive with a CanvasGroup, because EnterBattle activates it and fades its alpha
    /// from 0 to 1. By then the bound text key is the success one.
    /// </summary>
    private static Node Found(Model model) =>
        Group("Found",
            Rays(768).At(0, Middle),
            Sparkles(640).At(0, Middle),
            Label(BoundKey(nameof(model.MatchingBtnText)), Lettering.Banner with { Size = 88 }, 680).At(0, StatusRow + 32),
            Label("battle_rules", Lettering.Light, 600, 128).At(0, StatusRow - 112))
            .With(new CanvasGroup()).Inactive().Sounding(AudioName.Match);
}
