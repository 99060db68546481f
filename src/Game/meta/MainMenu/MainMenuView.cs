/*
 * Lays out the main menu's window and ties it to its view-model. Build makes the two play buttons
 * first, because the window, the tutorial targets and the arrival animation share them. It also
 * fills the model's parentTran and battleBtn, which the model uses once it wakes and starts.
 * Profile and Balances read from the PlayerCharacter source, except for the level and experience,
 * which come from the window's own source.
 */
using static Zestra.Scenes.Kit;

namespace Zestra.Meta;

/// <summary>The game's face: the player above, the logo over the castle, and the two ways to play.</summary>
public static class MainMenuView
{
    private const float Margin = 2 * Theme.Unit;
    private const float PlayWidth = 45 * Theme.Unit;
    private const float PlayHeight = 26 * Theme.Unit;
    private const float PlayRow = -190;
    private const float ArrivalSeconds = 0.45f;

    public static Node Build(MainMenuViewModel model)
    {
        var casual = PlayButton("Casual", Theme.Main, "menu/casual", "play_casual", "play_casual_note",
            nameof(model.enterCasualGameCommand));
        // Unlike the casual entry, this press goes through a rewarded video, so the command is
        // wrapped together with its ad placement.
        var battle = PlayButton("Battle", Theme.Danger, "menu/battle", "play_battle", "play_battle_note",
            Video(nameof(model.enterBattleGameCommand), AdsPlacementType.RV_init));

        // Children are listed from back to front. The shield follows the lower half, where the
        // model later puts the box row and the bottom menu, and so covers them while active. The
        // play row comes after the shield.
        var window = Window("Main menu",
            Backdrop("menu/scene"),
            Picture("menu/logo", 528, 264).At(Anchor.Top, 0, -324).As(out var logo),
            Profile(model).Docked(Anchor.TopLeft, Margin, -Margin),
            IconButton("help", nameof(model.helpCommand)).Docked(Anchor.TopRight, -Margin - 92, -28),
            IconButton("settings", nameof(model.settingCommand)).Docked(Anchor.TopRight, -Margin, -28),
            Balances().At(Anchor.Top, 0, -166),
            Group("Lower half").As(out model.parentTran),
            Group("Video shield").With(new HitArea()).Inactive().As(out var shield),
            Row(Margin, casual, battle).At(0, PlayRow)
                .SendingRewards(nameof(model.GoldFlyTrigger), completedPath: nameof(model.allFlyComplete)));

        // Whatever was opened while the video is awaited would lie over the battle.
        battle.Require<ADButtonBinder>().BusyChanged += shield.SetActive;
        // Has to be set before the model's OnAwake, which subscribes to Clicked without a null
        // check.
        model.battleBtn = battle.Require<Button>();
        // The name given to BoundTo must equal the one under which the model registers itself in
        // OnStart, or the nameof paths above find no source.
        return window.With(TutorialView.MenuTargets(casual)).With(Arrival(logo, casual, battle))
            .BoundTo(nameof(MainMenuViewModel));
    }

    private static Node Profile(MainMenuViewModel model)
    {
        // The texts start at 120, which clears the portrait of 112 docked at -4 and so ending at
        // 108. The plate is 120 + 400 - 32 = 488 wide and docked right, so its left end lies
        // behind the portrait.
        const float left = 120, width = 400;
        var name = Lettering.Light with { Weight = FontWeight.Black, Alignment = Anchor.Left };
        var small = Lettering.Light with { Size = 24 };

        // These pieces are grouped because they read from the player, while the level and the bar
        // outside the group read from the window's model. Moving one across would look up its path
        // on the wrong source.
        var identity = Group("Identity",
            PlayerViews.Portrait(112).Docked(Anchor.Left, -4),
            Label(Bound(nameof(PlayerCharacter.PlayerName)), name, 208).Docked(Anchor.TopLeft, left, -12),
            Row(4, Picture(PlayerViews.RankEmblem, 48), Word(PlayerViews.RankName, small with { Color = Theme.Gold }, 136))
                .Docked(Anchor.TopRight, -Margin, -6));

        return new Node("Profile",
            Plate(Theme.GlassSurface, left + width - 32, 104).Docked(Anchor.Right),
            identity.BoundTo(PlayerCharacter.BindingName),
            Label(Bound<string>(nameof(model.level), text => text), small with { Alignment = Anchor.Left }, 112).Docked(Anchor.BottomLeft, left, 16),
            BoundBar(nameof(model.levelSlider), width - 104).Docked(Anchor.BottomRight, -Margin, 16)
                .With(Label(Bound(nameof(model.currentExp)), Lettering.On(Theme.Night, 22), 200)))
            .Sized(left + width + (3 * Theme.Unit), 112);
    }

    /// <summary>
    /// The coin icon is looked up by its picture name and made the landing place for gold rewards,
    /// so that name must match the one given to the pill.
    /// </summary>
    private static Node Balances() =>
        Row(Theme.Unit,
            BalancePill("items/coin", BoundAmount(nameof(PlayerCharacter.Gold)), 216)
                .Also(pill => pill.Find("items/coin")!.ReceivingRewards(UIItemFlyManager.TargetType.GoldReward)),
            BalancePill("items/dollar", BoundDecimal(nameof(PlayerCharacter.DollerNum)), 176),
            BalancePill("items/diamond", BoundAmount(nameof(PlayerCharacter.Diamond)), 168),
            BalancePill("items/key", BoundAmount(nameof(PlayerCharacter.KeyCount)), 152))
            .BoundTo(PlayerCharacter.BindingName);

    private static Node PlayButton(string name, Color tone, string picture, string title, string note, Press press)
    {
        // The tone colours the face and also selects the lettering, so title and note follow when
        // a button's colour changes.
        var face = Theme.Plump(tone, 40) with { Rim = Theme.Cream, RimWidth = 6, LipHeight = 12, Gloss = 0.18f, Shadow = 16 };
        return PlumpButton(face, press, PlayWidth, PlayHeight,
            Glow(208, Theme.Cream.WithAlpha(0.8f)).At(0, 64),
            Picture(picture, 168).At(0, 82),
            Label(title, Lettering.On(tone, 50), PlayWidth - 48, 64).At(0, -24),
            Label(note, Lettering.On(tone, 24) with { Weight = FontWeight.Bold }, PlayWidth - 40).At(0, -68)).Named(name);
    }

    /// <summary>The logo and the buttons bounce into place once; after that the menu is still.</summary>
    private static Animator Arrival(params ReadOnlySpan<Node> pieces)
    {
        var clip = new AnimationClip("Arrival");
        for (var i = 0; i < pieces.Length; i++)
        {
            // The pieces all start at 0.6 of their size together but land one after another: the
            // logo at 0.45 s, Casual at 0.55 s and Battle at 0.65 s. OutBack overshoots full size
            // before it settles.
            clip.Scale(pieces[i], new Curve(Ease.OutBack, (0, 0.6f), (ArrivalSeconds + (i * 0.1f), 1)));
        }

        return new Animator(clip) { RealTime = true };
    }
}
