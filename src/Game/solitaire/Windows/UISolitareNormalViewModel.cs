namespace Zestra.Solitaire;

/// <summary>The window of a normal game: no opponent, and a clock that counts up.</summary>
[UIResPath("Solitaire/UISolitare_Normal")]
public sealed class UISolitareNormalViewModel : UISolitareBaseViewModel
{
    public const string BindingName = "UISolitareNormal";

    protected override string bindName => BindingName;

    protected override GameMode gameMode => GameMode.Normal;
}
