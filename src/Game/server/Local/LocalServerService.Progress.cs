namespace Tolvane.Korrin;

// Level, streaks and rank, the player's flags and profile, and the tutorial.
public sealed partial class LocalServerService
{
    private const int LastTutorialState = 5;

    public void AddExperence(int ex)
    {
        PlayerState.CurrentExp += ex;
        PlayerState.TotalExp += ex;
        IsCanLevelUp();
    }

    /// <summary>Raises the player by one level if the experience allows; what is over waits for the next call.</summary>
    public void IsCanLevelUp()
    {
        if (gameData.levelsDic.TryGetValue(PlayerState.Levels, out var level) && PlayerState.CurrentExp >= level.nextExp)
        {
            LevelUp(1);
            PlayerState.CurrentExp -= level.nextExp;
        }

        Commit(Document.Player);
    }

    public void LevelUp(int lv) => ChangePlayer(() => PlayerState.Levels += lv);

    public void ModifyWinStreak(int count) => ChangePlayer(() => PlayerState.WinStreak = count);

    public void ModifyWinStreakBattle(int count) => ChangePlayer(() => PlayerState.WinStreakBattle = count);

    public void AddBattleStar(int num) => ChangePlayer(() => PlayerState.BattleWinStar += num);

    public void ClearBattleStar() => ChangePlayer(() => PlayerState.BattleWinStar = 0);

    public void ModifyRankScore(int score) =>
        ChangePlayer(() => PlayerState.GradeScore = Math.Max(0, PlayerState.GradeScore + score));

    public void AddTotalWatchRvCount(int count) => ChangePlayer(() => PlayerState.TotalRvCount += count);

    /// <summary>Counts a rewarded video that was watched to its end.</summary>
    public void RvFinish()
    {
        Collected.Rv_daily++;
        ReportForDay("day{0}:rv:{1}", Collected.Rv_daily + SortingOffset);
        Commit(Document.Player);
    }

    /// <summary>Records that the first login is over.</summary>
    public void FisrLogin()
    {
        ChangePlayer(() => PlayerState.FirstLogin = false);
        StatisticManager.FirstOpenGame();
    }

    public void RateFiveStars() => ChangePlayer(() => PlayerState.IsRateFiveStars = true);

    /// <summary>Records that the rate panel was shown today.</summary>
    public void ChangeRateState() => ChangePlayer(() => PlayerState.IsShowRatePanel = true);

    public void SetPlayerIsCheater(bool isCheater) => ChangePlayer(() => PlayerState.IsCheater = isCheater);

    /// <summary>Uses up the day's one redeem order.</summary>
    public void SendRecordToServer() => ChangePlayer(() => PlayerState.IsTodayCanSendRecord = false);

    public void ModifiResetData() => Commit(Document.Player);

    public void SetUsername(string username) => ChangePlayer(() => player.Username = username);

    public void ModifyPlayerName(string? name)
    {
        if (!string.IsNullOrEmpty(name))
        {
            player.Username = name;
        }

        Commit(Document.Player);
    }

    public void ModifyPlayerIconAndName(string? icon, string? name)
    {
        var hasIcon = !string.IsNullOrEmpty(icon);
        var hasName = !string.IsNullOrEmpty(name);
        var result = (hasIcon, hasName) switch
        {
            (true, true) => ModifyPlayerResult.All,
            (true, false) when icon != player.UserIcon => ModifyPlayerResult.Icon,
            (false, true) when name != player.Username => ModifyPlayerResult.Name,
            _ => ModifyPlayerResult.Fail,
        };

        if (hasIcon || hasName)
        {
            player.UserIcon = hasIcon ? icon : player.UserIcon;
            player.Username = hasName ? name : player.Username;
            Commit(Document.Player);
        }

        clientService.RaiseRelayModifyPlayerIconAndNameEvent(result);
    }

    /// <summary>Records how far a guest has come in the tutorial.</summary>
    public void TouristStateChange(TouristState state)
    {
        PlayerState.TouristState = state;
        if (state is TouristState.Start or TouristState.End)
        {
            var name = state == TouristState.Start ? "tutorial_begin" : "tutorial_complete";
            StatisticManager.SendFireBaseStatistic(name, "");
            StatisticManager.SendGAStatistic(name, 0);
        }

        Commit(Document.Player);
    }

    // The tutorial's step and flags have no mirror: they are saved, and reach the client in the replies.
    public void SetTutorialState(int stateCount)
    {
        state.TutorialState = Math.Min(stateCount, LastTutorialState);
        SaveState();
        clientService.RaiseReplySetTutorialStateEvent(MissionResult.Success, state.TutorialState);
    }

    public void SetTutorialFlag(uint flag)
    {
        state.TutorialFlag = flag;
        SaveState();
        clientService.RaiseReplySetTutorialFlagEvent(MissionResult.Success, state.TutorialFlag);
    }

    public void GetTutorialState() => clientService.RaiseReplyGetTutorialStateEvent(state.TutorialState);

    public void GetTutorialFlag() => clientService.RaiseReplyGetTutorialFlagEvent(state.TutorialFlag);
}
