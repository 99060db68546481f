/*
 * Drives a headless game into the box, slot machine, level-up and notice screens and hands each
 * state to the gallery under a picture name. Each method marked Screens starts its own game and
 * disposes it at its end, so nothing carries over between methods. Within a method the order
 * counts, because a picture shows the balances, boxes and windows that earlier steps left behind.
 * The times given to Pass choose which moment of an animation is pictured.
 */
namespace Zestra.Workbench;

/// <summary>The boxes, the slot machine and the new level.</summary>
internal static class RewardScreens
{
    [Screens]
    public static void Boxes(Gallery gallery)
    {
        using var game = gallery.Prepared(Headless.Start());
        game.GiveBoxes(BoxType.SilverBox, BoxType.DiamondBox, BoxType.GoldenBox);
        // Slot 0 is unlocked up front so that pressing it further down opens the box, while slot 1
        // stays locked for the unlock dialog.
        LocalServerService.Instance.UnLockOneBox(0);
        game.SetBalance(CurrencyType.Key, 1);
        game.Pass(1);
        gallery.Take(game, "box-row");

        game.PressAndSettle("Box slot 1");
        gallery.Take(game, "box-unlock-key");
        game.SetBalance(CurrencyType.Doller, 12.5);
        game.Press("box_use_key");
        // Half a second in, the key is still in flight; the two seconds after the picture let it
        // land before the next one.
        game.Pass(0.5f);
        gallery.Take(game, "box-unlock-key-flying");
        game.Pass(2);
        gallery.Take(game, "box-unlock-video");
        game.PressAndSettle("Pay");
        gallery.Take(game, "box-unlock-confirm");
        // The confirmation lies on top of the unlock dialog, so it goes first; both must be gone
        // before the box row can be pressed again.
        game.PressAndSettle("cancel");
        game.PressAndSettle("close");

        // A plain press, since settling would wait until the opening animation is over and miss
        // the moment pictured.
        game.Press("Box slot 0");
        game.Pass(1.1f);
        gallery.Take(game, "box-opening");
        game.Pass(12);
        gallery.Take(game, "box-opened");

        game.PressAndSettle("box_collect");
        // Opens a second panel directly, with no box in a slot, so that the back key can interrupt
        // its opening after 1.1 seconds.
        GameLogic.Instance.ShowOpenBoxPanel(BoxType.LevelBox);
        game.Pass(1.1f);
        game.PressBack();
        game.Pass(0.5f);
        gallery.Take(game, "box-opening-hurried");
    }

    [Screens]
    public static void Slots(Gallery gallery)
    {
        using var game = gallery.Prepared(Headless.Start());
        game.SetBalance(CurrencyType.Gold, 12500);
        var slots = game.Open<Panel_Slots>();
        gallery.Take(game, "slots");
        game.PressAndSettle("slots_prizes");
        gallery.Take(game, "slots-rules");
        game.PressAndSettle("close");

        // One coin below the price keeps the spin unaffordable even if the price changes.
        game.SetBalance(CurrencyType.Gold, SlotRules.SpinPrice - 1);
        game.Press("Spin for gold");
        game.Pass(0.3f);
        gallery.Take(game, "slots-short-of-coins");
        game.SetBalance(CurrencyType.Gold, 12500);
        game.Pass(2);

        Spin(SlotType.Miss);
        gallery.Take(game, "slots-spinning");
        game.PassUntil(() => !slots.isSpining);
        gallery.Take(game, "slots-miss");

        // Counts a whole day's worth of videos as watched, so the pictures from here on show the
        // machine with that allowance used up.
        LocalServerService.Instance.AddTodayWatchRvToSlotsCount(SlotRules.VideoSpinsPerDay);
        Spin(SlotType.Doller);
        game.PassUntil(() => game.Shows("Prize"));
        game.Pass(0.6f);
        gallery.Take(game, "slots-win");
        // The next spin can only be started once this one has ended.
        game.PassUntil(() => !slots.isSpining);

        Spin(SlotType.Seven);
        game.PassUntil(() => game.Shows("Won box"));
        game.Pass(0.6f);
        gallery.Take(game, "slots-new-box");

        // Fixes the outcome before the press, then returns while the reels still turn; the caller
        // waits for the moment it wants.
        void Spin(SlotType outcome)
        {
            game.RigSlots(outcome);
            game.Press("Spin for gold");
            game.Pass(0.5f);
        }
    }

    [Screens]
    public static void LevelUp(Gallery gallery)
    {
        using var game = gallery.Settled(Headless.Start());
        // Taking the need from the player's current level makes this enough to pass it, whatever
        // that level is.
        LocalServerService.Instance.AddExperence(PlayerCharacter.Instance.CurLevelNeedExp + 1);
        game.Open<LevelUpMessageBoxModel>();
        gallery.Take(game, "level-up");
    }

    [Screens]
    public static void Notices(Gallery gallery)
    {
        using var game = gallery.Prepared(Headless.Start());
        Take(game.Open<NewBoxMessageBoxModel>(), "box-new-notice");
        Take(game.Open<UnlockMessageBoxModel>(), "box-unlock-question");

        var rows = BoxContents.Draw(GameDataSet.Instance.boxsDic[BoxType.GoldenBox], 0, Chance.NewGenerator());
        var fan = game.Open<OpenBoxPanelModel>(new() { ["data"] = rows, ["boxType"] = BoxType.GoldenBox });
        game.Pass(6);
        Take(fan, "box-fanned");

        // The message box is on the stage before it opens, so its amount is set first and is there
        // when it shows.
        Stage.Find<OffLineRewardMessageBox>()!.AwardValue = 10;
        MessageBoxManager.Instance!.Open(OffLineRewardMessageBox.BindingName);
        game.Pass(0.5f);
        gallery.Take(game, "offline-reward");

        // Closes without animation, so that the window just pictured is not still fading in the
        // next picture.
        void Take(BaseWindow window, string name)
        {
            gallery.Take(game, name);
            window.Close(animate: false);
        }
    }
}
