/*
 * Checks the start step that compares the saved version with the game's: Verify writes
 * Version.json, sets up the message box and runs the step, and the tests look at IsDone, the box
 * and the quit request.
 */
using Newtonsoft.Json.Converters;
using Version = Tolvane.Korrin.Version;

namespace Zestra.Tests.Server;

public sealed class VerifyGameDocTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly DataContext box = new();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(null)]
    [InlineData("1.0.0")]
    [InlineData("1.0.1")]
    public void The_start_goes_on_with_a_save_that_is_not_newer(string? version) => Assert.True(Verify(version).IsDone);

    [Theory]
    [InlineData("1.0.2")]
    [InlineData("1.0.10")]
    public void A_newer_save_stops_the_start_and_confirming_the_box_quits(string version)
    {
        var step = Verify(version);
        // The box's data context receives the view model, so its type shows that the notice was
        // opened.
        var shown = Assert.IsType<MessageBoxViewModel>(box.Source);
        Assert.Equal(("Version Error", false), (shown.TitleText, Device.QuitRequested));

        shown.ClickYes();

        Assert.Equal((false, true), (step.IsDone, Device.QuitRequested));
        Assert.Empty(MessageBoxManager.Instance!.MsgboxNameStack);
    }

    private VerifyGameDoc Verify(string? version)
    {
        var encryption = Stage.Add<EncryptionService>("Encryption");
        var path = Path.Combine(Device.PersistentDataPath, "Version.json");
        // A null version is written as well and must let the start go on.
        SaveHelper.Save(new Version { saveVersion = version }, path, encryption, new StringEnumConverter());
        Stage.Add(new Node("Boxes").With(new MessageBoxManager { messageBoxList = [new Node("Notice").With(box)] }));
        var step = new VerifyGameDoc { messageBoxName = "Notice" };
        // IsDone is read straight after this, with no frame stepped between.
        step.StartTask();
        return step;
    }
}
