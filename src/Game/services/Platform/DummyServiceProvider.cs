/*
 * Fulfils IServiceProvider with empty methods, so a caller can use it like a real platform; Setup
 * ignores its listener, which therefore never hears an answer from here.
 */
namespace Tolvane.Platform;

/// <summary>The platform provider without a native side. It offers nothing but the way out.</summary>
public sealed class DummyServiceProvider : Component, IServiceProvider
{
    private static DummyServiceProvider? instance;

    static DummyServiceProvider() => Statics.Track(typeof(DummyServiceProvider));

    /// <summary>
    /// Created on first use, and again once the stored component no longer counts as alive.
    /// </summary>
    public static DummyServiceProvider Instance =>
        instance = instance.Alive() ?? Stage.Add<DummyServiceProvider>("DummyServiceProvider");

    public bool IsReady => true;

    public void ExitGame() => Device.Quit();

    public void Setup(IServiceProviderListener listener)
    {
    }

    public void RateGame()
    {
    }

    public void ShowForum()
    {
    }

    public void StartRecord()
    {
    }

    public void StopRecording()
    {
    }

    protected override void OnCreate()
    {
        Log.Info("Created DummyServiceProvider");
        Stage.KeepAcrossScenes(Node);
    }
}
