namespace Zestra.Workbench;

/// <summary>What a player sees of an interstitial: the notice, then the card.</summary>
internal static class AdScreens
{
    [Screens]
    public static void Ads(Gallery gallery)
    {
        using var game = gallery.Prepared(Headless.Start());
        AdsManager.Instance!.ShowInterAsync(AdsPlacementType.Inter_init).Forget();
        game.Pass(0.4f);
        gallery.Take(game, "ad-break");
        game.Pass(1.4f);
        gallery.Take(game, "simulated-video");
    }
}
