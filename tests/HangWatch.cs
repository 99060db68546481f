using System.Diagnostics;
using System.Reflection;
using Xunit.Sdk;

[assembly: Zestra.Tests.HangWatch]

namespace Zestra.Tests;

/// <summary>
/// A test that runs for minutes is stuck, and is stopped by the runner without a word about where. Before that, this watch
/// writes down what each thread of the process is doing, through the stack tool that <c>HANG_STACKS</c> names, to the folder
/// that <c>HANG_REPORTS</c> names. Without both it watches nothing.
/// </summary>
[AttributeUsage(AttributeTargets.Assembly)]
internal sealed class HangWatchAttribute : BeforeAfterTestAttribute
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(3);
    private static readonly string? StackTool = Environment.GetEnvironmentVariable("HANG_STACKS");
    private static readonly string? Reports = Environment.GetEnvironmentVariable("HANG_REPORTS");
    private static System.Threading.Timer? alarm;

    public override void Before(MethodInfo methodUnderTest)
    {
        if (StackTool is { Length: > 0 } && Reports is { Length: > 0 })
        {
            var name = $"{methodUnderTest.DeclaringType?.FullName}.{methodUnderTest.Name}";
            alarm = new System.Threading.Timer(_ => Report(name), null, Patience, Timeout.InfiniteTimeSpan);
        }
    }

    public override void After(MethodInfo methodUnderTest)
    {
        alarm?.Dispose();
        alarm = null;
    }

    private static void Report(string test)
    {
        var report = Path.Combine(Reports!, $"hang-{Environment.ProcessId}.txt");
        try
        {
            Directory.CreateDirectory(Reports!);
            using var tool = Process.Start(new ProcessStartInfo(StackTool!, ["report", "-p", $"{Environment.ProcessId}"])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            })!;
            var said = tool.StandardOutput.ReadToEndAsync();
            var complained = tool.StandardError.ReadToEndAsync();
            tool.WaitForExit(TimeSpan.FromMinutes(1));
            File.WriteAllText(report, $"{test} has run for {Patience.TotalMinutes} minutes.\n{said.Result}{complained.Result}");
        }
        catch (Exception error)
        {
            File.WriteAllText(report, $"{test} has run for {Patience.TotalMinutes} minutes; its threads could not be read: {error}");
        }
    }
}
