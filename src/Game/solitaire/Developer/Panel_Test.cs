/*
 * Offers the commands that the developer panel's buttons call by name, and folds those buttons in
 * and out. The commands are created with the window but look up their service, board or opponent
 * only when pressed, so they act on whichever instance is current then. OnInit publishes the
 * window as a binding source, and OnDestroyWindow withdraws it.
 */
namespace Zestra.Solitaire;

/// <summary>Shortcuts for developers: boxes, keys, a board that finishes itself, and the opponent's behaviours.</summary>
[UIResPath("Panel/Panel_Test")]
public sealed class Panel_Test : BindableBaseWindow
{
    public const string BindingName = "TestViewMode";

    /// <summary>The test buttons, which <see cref="toggle"/> folds out.</summary>
    public Node testButtons = null!;

    public Toggle toggle = null!;

    public RelayCommand AddWoodBox { get; } = AddBox(BoxType.WoodBox);

    public RelayCommand AddBronzeBox { get; } = AddBox(BoxType.BronzeBox);

    public RelayCommand AddSilverBox { get; } = AddBox(BoxType.SilverBox);

    public RelayCommand AddGoldenBox { get; } = AddBox(BoxType.GoldenBox);

    public RelayCommand AddDiamondBox { get; } = AddBox(BoxType.DiamondBox);

    public RelayCommand AddKeyCount { get; } = new(() => LocalServerService.Instance.AddFragmen(CurrencyType.Key, 1));

    public RelayCommand OpenAllBox { get; } = new(() => GameLogic.Instance.UnlockAllBox());

    /// <summary>
    /// Does nothing when Alive() yields no board, so the button can be pressed outside a game.
    /// </summary>
    public RelayCommand AutoCompelet { get; } = new(() => CardController.Instance.Alive()?.Ans_yes());

    public RelayCommand SetAIType1 { get; } = SetBehaviour(AIStates.lingxian_Lost);

    public RelayCommand SetAIType2 { get; } = SetBehaviour(AIStates.lingxian_Win);

    public RelayCommand SetAIType3 { get; } = SetBehaviour(AIStates.xiangying_lost);

    public RelayCommand SetAIType4 { get; } = SetBehaviour(AIStates.xiangying_win);

    /// <summary>
    /// Shown in the Top layer, yet not allowed to count as the top window.
    /// </summary>
    protected override void OnInitProperty(ref UIWindowProperty property) =>
        (property.windowType, property.allowBecomeTopWindow) = (UIWindowType.Top, false);

    protected override void OnInit()
    {
        testButtons.SetActive(false);
        // Set before the handler is attached, so that switch and buttons both start out off
        // without a change being reported.
        toggle.IsOn = false;
        toggle.Changed += testButtons.SetActive;
        BindUtility.AddSource(this, BindingName);
    }

    protected override void OnDestroyWindow() => BindUtility.RemoveSource(this);

    /// <summary>
    /// The call is started and not waited for; the command returns at once.
    /// </summary>
    private static RelayCommand AddBox(BoxType box) => new(() => LocalServerService.Instance.AddBoxAwardsData(box).Forget());

    /// <summary>
    /// With no AIController the assignment is skipped, and the choice is not remembered for a later
    /// one.
    /// </summary>
    private static RelayCommand SetBehaviour(AIStates state) => new(() => AIController.Instance?.aiStatus.Value = state);
}
