/*
 * Checks that EngineLogger drops warnings and writes errors with level and full type name.
 */
namespace Zestra.Tests.Core;

public sealed class EngineLoggerTests
{
    [Fact]
    public void Only_errors_are_written_and_braces_without_arguments_are_no_placeholders()
    {
        using var host = new HeadlessHost();
        var logger = new EngineLogger(typeof(EventManager));

        logger.Warn("unheard");
        logger.Error("code {0}", 7);
        // As a format string this text would be malformed, so without arguments it must pass
        // unformatted.
        logger.Fatal("{ }");

        Assert.Equal(
            ["Error|Tolvane.GameEvent.EventManager|code 7", "Fatal|Tolvane.GameEvent.EventManager|{ }"],
            host.Logged.Select(entry => entry.Message));
    }
}
