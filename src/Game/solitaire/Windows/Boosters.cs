namespace Zestra.Solitaire;

/// <summary>The ways to pay for a booster, which the game windows and the no-moves popup both offer.</summary>
public static class Boosters
{
    /// <summary>Uses one of the player's own, unless the board is busy. Only a Magic that finds a card is spent.</summary>
    /// <param name="then">Runs if the booster was started.</param>
    public static RelayCommand FromStock(EquipmentType booster, Action? then = null) => new(() =>
    {
        if (CardController.Instance.IsCanMove())
        {
            Start(booster, spend: true);
            then?.Invoke();
        }
    });

    /// <param name="then">Runs when the video has paid out.</param>
    public static AdRelayCommand ByVideo(EquipmentType booster, Action? then = null) => new(
        adNotReady: () => ToastController.Instance?.Show(Localization.Instance.Get(GlobalStaticVariable.NoAd)),
        success: () =>
        {
            CardController.Instance.WhenFree(() => Start(booster, spend: false)).Forget();
            then?.Invoke();
        });

    private static void Start(EquipmentType booster, bool spend)
    {
        if (booster == EquipmentType.Magic)
        {
            CardController.Instance.OnMagic(spend);
            return;
        }

        CardController.Instance.OnShuffle();
        if (spend)
        {
            LocalServerService.Instance.ModifyEquipmentAmount(EquipmentType.Shuffle, -1);
        }
    }
}
