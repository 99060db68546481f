using Xunit.Abstractions;
using Zestra.Workbench;

namespace Zestra.Tests;

/// <summary>
/// Every flow that changes the saves is played through the pointer while the set of documents is recorded at each frame of
/// the local server. A kill can leave any one of those sets on the disk, so each must be the set before the flow, the set
/// after it, or a set that the next start turns into the one after it. That is so when the flow changes the documents in
/// one frame, at the moment its outcome is decided, and what it shows afterwards only pays what that frame made owed: a
/// payment strikes its debt off in the frame that pays it, and a start pays whatever a kill left owed.
/// </summary>
public sealed class WholeChangeTests(ITestOutputHelper output)
{
    private static LocalServerService Server => LocalServerService.Instance;

    /// <summary>Each flow: where it starts, and how the player goes through it.</summary>
    private static readonly Dictionary<string, (Func<Headless> Arrange, Action<Headless> Play)> Flows = new()
    {
        ["a battle won, with a streak box and a level"] = (SeasonedBattle(streak: 2), WinBattle),
        ["a battle lost"] = (SeasonedBattle(streak: 1), LoseBattle),
        ["a normal game won, with a streak box"] = (AtANormalBoard, WinNormalGame),
        ["a ready box opened"] = (WithAReadyBox, OpenBox),
        ["a box cut short by a key"] = (AtALockedBox, CutWithKey),
        ["a box unlocked with dollars"] = (AtALockedBox, UnlockWithDollars),
        ["a spin for gold"] = (AtTheMachine(SlotType.Coin), game => Spin(game, "Spin for gold")),
        ["a seven for a player without a box"] = (AtTheMachine(SlotType.Seven), SpinASeven),
        ["a spin for a video"] = (AtTheMachine(SlotType.Doller), game => Spin(game, "Spin for a video")),
        ["a card back bought"] = (InTheShop(CurrencyType.Gold, 25000), game => game.PressAndWait("Buy", within: "royal")),
        ["a prize ordered"] = (InTheShop(CurrencyType.Gold, 2_000_000, "shop_prizes"), game => game.PressAndWait("Redeem Score")),
        ["the day's sign-in claimed"] = (AtTheCalendar, game => game.PressAndSettle("Due day")),
        ["the daily gold claimed doubled"] = (AtTheDailyGold, game => game.PressAndWait("daily_gold_double")),
        ["a daily mission claimed"] = (AtAFinishedMission, game => game.PressAndWait("claim_reward")),
        ["an avatar mission completed"] = (() => Headless.Start(), CompleteAvatarMission),
        ["the offline reward claimed"] = (AtTheOfflineReward, game => game.PressAndSettle("box_collect")),
    };

    public static TheoryData<string> Names => [.. Flows.Keys];

    [Theory]
    [MemberData(nameof(Names))]
    public void Every_set_that_a_kill_could_leave_is_the_one_before_or_becomes_the_one_after(string flow)
    {
        var (arrange, play) = Flows[flow];
        using var game = arrange();
        using var frames = new FrameSets();
        play(game);
        game.Pass(2);

        var steps = frames.Sets.Zip(frames.Sets.Skip(1), Step.Between).ToList();
        output.WriteLine($"{flow}: {frames.Boundaries} frame boundaries, {frames.Sets.Count} sets");
        steps.ForEach(step => output.WriteLine($"  {step}"));

        Assert.True(steps.Count(step => step.IsChange) <= 1, $"{flow} changes the saves in more than one frame:\n"
            + string.Join('\n', steps.Where(step => step.IsChange)));
        Assert.Empty(frames.Sets[^1].OwedEarnings);
        Assert.Empty(game.Errors);
    }

    private static Func<Headless> SeasonedBattle(int streak) => () =>
    {
        var game = Headless.Start();
        Server.ModifyRankScore(120);
        Server.ModifyWinStreak(streak);
        Server.ModifyWinStreakBattle(streak);
        game.EnterBattle(SampleDeals.Staircase);
        game.UncoverStaircase();
        return game;
    };

    private static void WinBattle(Headless game)
    {
        game.Press("auto_complete");
        game.WaitForBattleEnd();
        game.SettleBattle();
        CollectBox(game);
        game.Press("continue");
        game.PassUntil(() => !game.Shows("Battle settlement"));
        game.PassUntil(() => game.Shows("Level up"));
        game.Pass(0.5f);
        game.PressAndSettle("continue");
        CollectBox(game);
    }

    private static void LoseBattle(Headless game)
    {
        game.Opponent.aiScore.Value = ScoreController.WinningScore;
        game.WaitForBattleEnd();
        game.SettleBattle();
        game.Press("continue");
        game.PassUntil(() => !game.Shows("Battle settlement"));
    }

    /// <summary>Two wins in a row, and a board that can finish by itself.</summary>
    private static Headless AtANormalBoard()
    {
        var game = Headless.Start();
        Server.ModifyWinStreak(2);
        game.EnterNormalGame(SampleDeals.Staircase);
        game.UncoverStaircase();
        return game;
    }

    private static void WinNormalGame(Headless game)
    {
        game.Press("auto_complete");
        game.PassUntil(() => game.Shows("Normal win"));
        game.Pass(0.5f);
        CollectBox(game);
        game.PressAndSettle("continue");
    }

    private static Headless WithAReadyBox()
    {
        var game = Headless.Start();
        game.GiveBoxes(BoxType.WoodBox);
        Server.UnlockAllBox();
        game.Pass(1.5f);
        return game;
    }

    private static void OpenBox(Headless game)
    {
        game.PressAndSettle("Box slot 0");
        CollectBox(game);
    }

    private static Headless AtALockedBox()
    {
        var game = Headless.Start();
        game.GiveBoxes(BoxType.DiamondBox);
        game.SetBalance(CurrencyType.Key, 1);
        game.SetBalance(CurrencyType.Doller, 10);
        game.PressAndSettle("Box slot 0");
        return game;
    }

    private static void CutWithKey(Headless game)
    {
        game.Press("box_use_key");
        game.Pass(1.5f);
    }

    private static void UnlockWithDollars(Headless game)
    {
        game.PressAndSettle("Pay");
        game.PressAndSettle("Confirm");
    }

    private static Func<Headless> AtTheMachine(SlotType outcome) => () =>
    {
        var game = Headless.Start();
        game.SetBalance(CurrencyType.Gold, 5000);
        game.PressAndSettle("Slots");
        game.RigSlots(outcome);
        return game;
    };

    private static void Spin(Headless game, string button)
    {
        var machine = Stage.Find<Panel_Slots>()!;
        game.Press(button);
        game.PassUntil(() => machine.isSpining);
        game.PassUntil(() => !machine.isSpining);
        game.Pass(0.5f);
    }

    /// <summary>A player without a box wins one, and opens it.</summary>
    private static void SpinASeven(Headless game)
    {
        Spin(game, "Spin for gold");
        game.PressBack();
        game.Pass(1);
        CollectBox(game);
    }

    private static Func<Headless> InTheShop(CurrencyType currency, double balance, string? part = null) => () =>
    {
        var game = Headless.Start();
        game.Earn(currency, balance);
        game.EnterShop(part);
        return game;
    };

    private static Headless AtTheCalendar()
    {
        var game = SampleTables.Start();
        ScreenManagerEx.Instance!.PushState(ScreenPanelsContainer.DailyRewardPanel);
        game.Pass(0.4f);
        return game;
    }

    private static Headless AtTheDailyGold()
    {
        var game = SampleTables.Start();
        DailyDoubleRewardViewModel.Instance!.Show(200);
        MessageBoxManager.Instance!.Open(DailyDoubleRewardView.Name);
        game.Pass(0.4f);
        return game;
    }

    private static Headless AtAFinishedMission()
    {
        var game = Headless.Start();
        var row = GameStateManager.Instance.DailyMissionsItemModelList[0];
        row.InitAwardListData();
        Stage.Add(MissionRowViews.DailyRow().Showing(row).With(new Canvas { SortingOrder = 3000, IsSortingScope = true }));
        DatabaseService.Instance.FindState().DailyMissions[row.NestMissionMsg!.MissionID].State = MissionState.Completed;
        Server.GetStateData();
        game.Step(2);
        return game;
    }

    /// <summary>As the mission tracker completes one, inside a request: nothing that the player can press gets there.</summary>
    private static void CompleteAvatarMission(Headless game)
    {
        var (id, _) = GameDataSet.Instance.characterMissionDictionary.First();
        var frames = (FrameSets)ServerManager.Instance!.ServerInstance!;
        frames.RunWithinNextFrame(() =>
        {
            DatabaseService.Instance.FindState().AvatarMissions[id].State = MissionState.Completed;
            Server.HandleAvatarMissionCompleted(id);
        });
        game.Pass(1);
    }

    private static Headless AtTheOfflineReward()
    {
        var game = Headless.Start();
        Stage.Find<OffLineRewardMessageBox>()!.AwardValue = 25;
        MessageBoxManager.Instance!.Open(OffLineRewardMessageBox.BindingName);
        game.Pass(0.5f);
        return game;
    }

    /// <summary>Takes what a box that has come up holds, once its cards have turned.</summary>
    private static void CollectBox(Headless game)
    {
        game.PassUntil(() => game.CanReach("box_collect"));
        game.PressAndSettle("box_collect");
    }

    /// <summary>How one recorded set follows the one before.</summary>
    /// <param name="Settled">The debts that it strikes off, as it pays them.</param>
    /// <param name="Owed">The debts that it adds.</param>
    private sealed record Step(List<string> Settled, List<string> Owed, List<string> Changes)
    {
        /// <summary>It pays no debt: it decides something.</summary>
        public bool IsChange => Settled.Count == 0;

        public static Step Between(SaveSet before, SaveSet after) =>
            new(before.SettledBy(after), after.SettledBy(before), before.ChangesTo(after));

        public override string ToString() =>
            $"{(IsChange ? "change" : "settle")}: {string.Join(", ", Changes)}"
            + (Settled.Count > 0 ? $"; pays {string.Join(", ", Settled)}" : "")
            + (Owed.Count > 0 ? $"; owes {string.Join(", ", Owed)}" : "");
    }
}
