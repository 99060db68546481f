namespace Zestra.StandIns;

/// <summary>
/// Plays everything that lies outside the game: the native side and the account service. A host installs it before the
/// game starts. Nothing that it is told leaves the machine.
/// </summary>
#pragma warning disable CA1001 // A component's life ends in OnDestroy, which disposes of what it owns.
public sealed class OutsideWorld : Component
#pragma warning restore CA1001
{
    private readonly Worker sdkThread = new("Native SDK");
    private readonly Worker accountThread = new("Account service");
    private InProcessService? accountService;

    private OutsideWorld()
    {
    }

    /// <summary>Where the stand-ins keep their records, beside the player's own folder.</summary>
    public static string Folder => Path.Combine(Device.DataFolder, "stand-ins");

    public static string AccountsFile => Path.Combine(Folder, "accounts.json");

    public static string AnalyticsFile => Path.Combine(Folder, "analytics.log");

    /// <summary>Whether the account service owes the game an answer.</summary>
    public static bool IsAnswering => Stage.Find<OutsideWorld>()?.accountService is { Unanswered: > 0 };


    /// <summary>Plugs the stand-ins in. With an address in the settings, the account service is left to that address.</summary>
    public static void Install()
    {
        var world = new OutsideWorld();
        var settings = Settings.Section<StandInSettings>("standIns");
        var account = AccountSettings.Current;
        Stage.KeepAcrossScenes(Stage.Add(new Node(nameof(OutsideWorld)).With(world)));

        Device.IsNetworkReachable = true;
        Native.Platform = new DesktopPlatform(settings, world.sdkThread, new AnalyticsFile(AnalyticsFile));
        if (string.IsNullOrWhiteSpace(account.Url))
        {
            var service = new AccountService(AccountsFile, account.Secret, settings.CouponPage);
            LoginManager.Transport = world.accountService = new InProcessService(service, world.accountThread);
        }
    }

    protected override void OnDestroy()
    {
        accountService?.Dispose();
        accountThread.Dispose();
        sdkThread.Dispose();
    }
}

/// <summary>The setting "standIns": what the stand-ins say of the device, and where their links lead.</summary>
public sealed class StandInSettings
{
    public string Country { get; init; } = "US";

    public string Channel { get; init; } = "organic";

    /// <summary>The address that an app's id is appended to.</summary>
    public string StorePage { get; init; } = "";

    public string CouponPage { get; init; } = "";
}
