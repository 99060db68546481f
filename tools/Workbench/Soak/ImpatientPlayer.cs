namespace Zestra.Workbench;

/// <summary>
/// Plays through the pointer and the back key. Spells of sensible play, long enough to win games, alternate with spells in
/// which it presses and drags anything at any moment.
/// </summary>
internal sealed class ImpatientPlayer(Headless game, Random random)
{
    private const int StepsToTheMenu = 120;

    /// <summary>The buttons that lead towards the main menu, the most direct first.</summary>
    private static readonly string[] WaysOut =
        ["continue", "collect", "leave_game", "close", "ok", "leave_table", "home", "back", "Casual"];

    private bool isFrantic;
    private int actionsLeftInSpell;
    private int actionsSinceMenu;
    private int drawsInVain;

    public bool IsTiredOfThisScreen => actionsSinceMenu > 900 || drawsInVain > 80;

    private bool IsAtTheTable => Stage.Find<CardController>() is { IsFinished: false } && game.CanReach("undo");

    private static bool IsBeingMatched => UIManager.Instance.GetCurrentTopWindow() is Panel_Matching && Device.IsNetworkReachable;

    /// <summary>Does one thing, and lets some time pass.</summary>
    /// <returns>What it was.</returns>
    public string Act()
    {
        if (--actionsLeftInSpell <= 0)
        {
            isFrantic = !isFrantic;
            actionsLeftInSpell = isFrantic ? random.Next(3, 25) : random.Next(20, 300);
        }

        actionsSinceMenu++;
        var action = isFrantic ? Fumble() : IsAtTheTable ? PlayACard() : IsBeingMatched ? "wait" : PressAButton();
        game.Step(isFrantic ? random.Next(12) : random.Next(17, IsAtTheTable ? 24 : 90));
        return action;
    }

    /// <summary>Leaves whatever is open by its own buttons, or the back key, until the menu has been free for a while.</summary>
    public void FindTheMenu()
    {
        (actionsSinceMenu, drawsInVain) = (0, 0);
        for (int step = 0, stepsFree = 0; stepsFree < 4; step++)
        {
            if (step == StepsToTheMenu)
            {
                throw new SoakFault($"the main menu cannot be reached; the screen says: {string.Join(" | ", game.Texts)}");
            }

            var way = Array.Find(WaysOut, game.CanReach);
            stepsFree = way == "Casual" ? stepsFree + 1 : 0;
            if (way is null)
            {
                game.PressBack();
            }
            else if (stepsFree == 0)
            {
                game.Press(way);
            }

            game.Pass(1.1f);
        }
    }

    private string Fumble()
    {
        switch (random.Next(20))
        {
            case < 5:
                game.Press(Anywhere());
                return "press";
            case < 10:
                game.Drag(OnSomething(), random.Next(2) == 0 ? OnSomething() : Anywhere(), random.Next(1, 12));
                return "drag";
            case < 12:
                game.PressBack();
                return "back key";
            case 12:
                game.PointerDown(OnSomething());
                game.MovePointer(Anywhere(), random.Next(1, 90));
                game.Send(new InputEvent.FocusLost());
                return "lost focus";
            case 13:
                game.Send(new InputEvent.WheelTurned(new Vector2(0, random.Next(-5, 6))));
                return "wheel";
            case < 17 when IsAtTheTable:
                return PlayACard();
            default:
                return PressAButton();
        }
    }

    /// <summary>Takes the prepared move of a card, foundations first, and else draws.</summary>
    private string PlayACard()
    {
        if (game.CanReach("auto_complete") && random.Next(3) == 0)
        {
            game.Press("auto_complete");
            return "auto-complete";
        }

        var movable = game.Cards().Where(card => card is { HasHint: true, isBack: false, Node.IsActive: true });
        if (movable.MinBy(card => (card.col == CardRules.NoColumn, card.WhichKindOfAdd)) is { } card)
        {
            drawsInVain = 0;
            game.Press(Headless.GripOf(card));
            return $"tap {CardNames.Of(card.Value)}";
        }

        if (++drawsInVain % 26 == 0 && Pick(["hint", "magic", "shuffle"]) is var tool && game.CanReach(tool))
        {
            game.Press(tool);
            return tool;
        }

        game.Press(game.Board.nextButton.Node.StageRect.Center);
        return "draw";
    }

    /// <summary>At the table a calm player has no use for buttons, so only a frantic one leaves a game this way.</summary>
    private string PressAButton()
    {
        var reachable = Stage.FindAll<Selectable>()
            .FindAll(widget => Input.NodeAt(widget.Node.StageRect.Center)?.IsWithin(widget.Node) == true);
        if (reachable.Count == 0)
        {
            return "wait";
        }

        var games = reachable.FindAll(widget => widget.Node.Name is "Casual" or "Battle");
        var button = Pick(games.Count > 0 && random.Next(4) == 0 ? games : reachable).Node;
        game.Press(button.StageRect.Center);
        return button.Name;
    }

    private Vector2 Anywhere() =>
        (new Vector2(random.NextSingle(), random.NextSingle()) - new Vector2(0.5f)) * Stage.DesignSize * 1.05f;

    private Vector2 OnSomething() =>
        Stage.FindAll<Graphic>().FindAll(graphic => graphic.CatchesPointer) is [_, ..] targets
            ? Pick(targets).Node.StageRect.Center
            : Anywhere();

    private T Pick<T>(IReadOnlyList<T> choices) => choices[random.Next(choices.Count)];
}
