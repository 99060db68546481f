/*
 * Checks how GameSaveManager upgrades an old save, using four fake formats that log their calls in
 * one shared list.
 */
namespace Zestra.Tests.Server;

public sealed class GameSaveManagerTests
{
    /// <summary>
    /// From "1" with "3" failing, 3 is tried and the chain stops there, with no 4 and no set up.
    /// "9" matches no format, so nothing is called.
    /// </summary>
    [Theory]
    [InlineData("2", null, true, "load 2, 2 to 3, 3 to 4, set up 4")]
    [InlineData("4", null, true, "load 4, set up 4")]
    [InlineData("1", "3", false, "load 1, 1 to 2, 2 to 3")]
    [InlineData("9", null, false, "")]
    public void A_save_is_carried_through_each_later_version(string from, string? failing, bool succeeds, string story)
    {
        using var host = new HeadlessHost();
        var calls = new List<string>();
        var chain = new GameSaveManager([.. "1234".Select(version => new Format($"{version}", failing, calls))]);

        Assert.Equal(succeeds, chain.UpdateSave(from));
        Assert.Equal(story, string.Join(", ", calls));
    }

    private sealed record Format(string VersionString, string? Failing, List<string> Calls) : IGameSave
    {
        public void Load() => Calls.Add($"load {VersionString}");

        public void Setup() => Calls.Add($"set up {VersionString}");

        public bool Update(IGameSave previous)
        {
            Calls.Add($"{previous.VersionString} to {VersionString}");
            // The call is logged before the result is given, so a failing step shows in the story
            // too.
            return VersionString != Failing;
        }
    }
}
