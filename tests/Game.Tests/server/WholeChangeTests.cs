using Xunit.Abstractions;
using Zestra.Workbench;

namespace Zestra.Tests.Server;

/// <summary>
/// Every flow that changes the saves is played through the pointer while the set of documents is recorded at each frame of
/// the local server. A kill can leave any one of those sets on the disk, so each must be the set before the flow, the set
/// after it, or a set that the next start turns into the one after it. That is so when the flow changes the documents in
/// one frame, at the moment its outcome is decided, and what it shows afterwards only pays what that frame made owed: a
/// payment strikes its debt off in the frame that pays it, and a start pays whatever a kill left owed.
/// </summary>
public sealed class WholeChangeTests(ITestOutputHelper output)
{
    /// <summary>What the game that a flow starts saves through, if not the real disk alone.</summary>
    private static SaveDisk? chosenDisk;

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
        ["an avatar mission completed"] = (() => Start(), CompleteAvatarMission),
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
        game.Settle();

        var steps = frames.Sets.Zip(frames.Sets.Skip(1), Step.Between).ToList();
        output.WriteLine($"{flow}: {frames.Boundaries} frame boundaries, {frames.Sets.Count} sets");
        steps.ForEach(step => output.WriteLine($"  {step}"));

        Assert.True(steps.Count(step => step.IsChange) <= 1, $"{flow} changes the saves in more than one frame:\n"
            + string.Join('\n', steps.Where(step => step.IsChange)));
        Assert.Empty(frames.Sets[^1].OwedEarnings);
        Assert.Empty(game.Errors);
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void A_kill_at_any_write_step_of_a_flow_leaves_a_set_that_stood_whole_at_a_frame(string flow)
    {
        var (arrange, play) = Flows[flow];
        var disk = new KillPoints();
        using var game = WithDisk(disk, arrange);

        // From here on the disk holds what the frames hold; the first write step is the flow's.
        DatabaseService.Instance.UpdateAll();
        using var frames = new FrameSets();
        disk.Begin(Path.Combine(game.Options.DataFolder, "kills"));
        play(game);
        game.Settle();

        // Waits for the writer to finish what the flow handed it.
        DatabaseService.Instance.UpdateAll();
        var kills = disk.End();
        output.WriteLine($"{flow}: {kills.Count} write steps, {frames.Sets.Count} sets");

        Assert.NotEmpty(kills);
        foreach (var kill in kills)
        {
            var store = new DatabaseService(new SaveDisk(), kill);
            try
            {
                store.Load();
                var left = SaveSet.Of(store);
                Assert.True(frames.Sets.Contains(left), $"{kill} holds a set that no frame had: " + string.Join(
                    "; or ", frames.Sets.Select(set => string.Join(", ", left.ChangesTo(set).Concat(left.SettledBy(set))))));
            }
            finally
            {
                store.Shutdown();
            }
        }
    }

    private static Headless WithDisk(SaveDisk disk, Func<Headless> arrange)
    {
        chosenDisk = disk;
        try
        {
            return arrange();
        }
        finally
        {
            chosenDisk = null;
        }
    }

    /// <summary>Starts the game as <see cref="Headless.Start"/> does, saving through the chosen disk.</summary>
    /// <param name="tables">Changes the tables before the game starts on them.</param>
    private static Headless Start(Action? tables = null)
    {
        var game = Headless.Launch();
        tables?.Invoke();
        if (chosenDisk is { } disk)
        {
            DatabaseService.MakeDisk = () => disk;
        }

        game.FinishStartup();
        return game;
    }

    private static Func<Headless> SeasonedBattle(int streak) => () =>
    {
        var game = Start();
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
        game.WaitForWindow<LevelUpMessageBoxModel>();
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
        var game = Start();
        Server.ModifyWinStreak(2);
        game.EnterNormalGame(SampleDeals.Staircase);
        game.UncoverStaircase();
        return game;
    }

    private static void WinNormalGame(Headless game)
    {
        game.Press("auto_complete");
        game.PassUntil(() => game.Shows("Normal win"));
        CollectBox(game);
        game.PressAndSettle("continue");
    }

    private static Headless WithAReadyBox()
    {
        var game = Start();
        game.GiveBoxes(BoxType.WoodBox);
        Server.UnlockAllBox();
        game.PassUntil(() => game.Shows("Ready"));
        return game;
    }

    private static void OpenBox(Headless game)
    {
        game.PressAndSettle("Box slot 0");
        CollectBox(game);
    }

    private static Headless AtALockedBox()
    {
        var game = Start();
        game.GiveBoxes(BoxType.DiamondBox);
        game.SetBalance(CurrencyType.Key, 1);
        game.SetBalance(CurrencyType.Doller, 10);
        game.PressAndSettle("Box slot 0");
        return game;
    }

    private static void CutWithKey(Headless game)
    {
        game.Press("box_use_key");
        game.PassUntil(() => PlayerCharacter.Instance.KeyCount == 0);
    }

    private static void UnlockWithDollars(Headless game)
    {
        game.PressAndSettle("Pay");
        game.PressAndSettle("Confirm");
    }

    private static Func<Headless> AtTheMachine(SlotType outcome) => () =>
    {
        var game = Start();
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
        game.Settle();
    }

    /// <summary>A player without a box wins one, and opens it.</summary>
    private static void SpinASeven(Headless game)
    {
        Spin(game, "Spin for gold");
        game.PressBack();
        CollectBox(game);
    }

    private static Func<Headless> InTheShop(CurrencyType currency, double balance, string? part = null) => () =>
    {
        var game = Start();
        game.Earn(currency, balance);
        game.EnterShop(part);
        return game;
    };

    private static Headless AtTheCalendar()
    {
        var game = Start(SampleTables.Lay);
        ScreenManagerEx.Instance!.PushState(ScreenPanelsContainer.DailyRewardPanel);
        game.Settle();
        return game;
    }

    private static Headless AtTheDailyGold()
    {
        var game = Start(SampleTables.Lay);
        DailyDoubleRewardViewModel.Instance!.Show(200);
        MessageBoxManager.Instance!.Open(DailyDoubleRewardView.Name);
        game.WaitForPanel(DailyDoubleRewardView.Name);
        return game;
    }

    private static Headless AtAFinishedMission()
    {
        var game = Start();
        var row = GameStateManager.Instance.DailyMissionsItemModelList[0];
        row.InitAwardListData();
        Stage.Add(MissionRowViews.DailyRow().Showing(row).With(new Canvas { SortingOrder = 3000, IsSortingScope = true }));
        DatabaseService.Instance.FindState().DailyMissions[row.NestMissionMsg!.MissionID].State = MissionState.Completed;
        Server.GetStateData();
        game.Settle();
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
        game.Settle();
    }

    private static Headless AtTheOfflineReward()
    {
        var game = Start();
        Stage.Find<OffLineRewardMessageBox>()!.AwardValue = 25;
        MessageBoxManager.Instance!.Open(OffLineRewardMessageBox.BindingName);
        game.WaitForPanel(OffLineRewardMessageBox.BindingName);
        return game;
    }

    /// <summary>Takes what a box that has come up holds, once its cards have turned.</summary>
    private static void CollectBox(Headless game) => game.PressAndSettle("box_collect");

    /// <summary>Keeps, before each step of every write, the save files as a kill at that moment would leave them.</summary>
    private sealed class KillPoints : SaveDisk
    {
        private readonly List<string> points = [];
        private string? folder;

        public void Begin(string kills)
        {
            lock (points)
            {
                folder = kills;
            }
        }

        public List<string> End()
        {
            lock (points)
            {
                folder = null;
                return [.. points];
            }
        }

        public override void Write(string path, byte[] content)
        {
            Keep(path);
            base.Write(path, content);
        }

        public override void Move(string from, string to)
        {
            Keep(from);
            base.Move(from, to);
        }

        private void Keep(string path)
        {
            lock (points)
            {
                if (folder is null)
                {
                    return;
                }

                var point = Directory.CreateDirectory(Path.Combine(folder, $"{points.Count}")).FullName;
                foreach (var file in Directory.GetFiles(Path.GetDirectoryName(path)!))
                {
                    File.Copy(file, Path.Combine(point, Path.GetFileName(file)));
                }

                points.Add(point);
            }
        }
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
