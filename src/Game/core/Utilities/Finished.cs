namespace Tolvane;

/// <summary>
/// The two ways in which the game may take a task's result without awaiting it. Everywhere else a blocking wait is banned,
/// since on the main thread it would wait for continuations that only the main thread can run.
/// </summary>
public static class Finished
{
    /// <summary>The result of a task that has ended, which cannot block.</summary>
    /// <exception cref="InvalidOperationException">The task is still running.</exception>
    public static T ResultOf<T>(Task<T> task) => task.IsCompleted
#pragma warning disable RS0030 // It has ended: nothing is waited for.
        ? task.GetAwaiter().GetResult()
#pragma warning restore RS0030
        : throw new InvalidOperationException("The task has not ended.");

    /// <summary>
    /// Waits for work that runs on the thread pool and never asks for the main thread, such as a file read in the
    /// background, which the main thread needs now after all.
    /// </summary>
    public static T AfterBackground<T>(Task<T> background)
    {
#pragma warning disable RS0030 // The work needs no continuation on the main thread, so waiting for it cannot deadlock.
        return background.GetAwaiter().GetResult();
#pragma warning restore RS0030
    }
}
