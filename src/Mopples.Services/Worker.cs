namespace Mopples.Services;

/// <summary>Runs slow work in the order it was given, and hands results back to the main thread.</summary>
/// <param name="inBackground">False runs the work inside the call; results still wait for the next frame.</param>
internal sealed class Worker(bool inBackground)
{
    private static readonly TimeSpan longestFinish = TimeSpan.FromSeconds(10);

    private Task last = Task.CompletedTask;

    public void Run(Action work)
    {
        if (inBackground)
            last = last.ContinueWith(_ => Guarded(work), TaskScheduler.Default);
        else
            Guarded(work);
    }

    public void Run<T>(Func<T> work, Action<T> done)
    {
        var main = Dispatcher.Main;
        Run(() =>
        {
            var result = work();
            main.Post(() => done(result));
        });
    }

    /// <summary>Waits for the work given so far, but not for ever: a stalled folder must not stop a quit.</summary>
    public void Finish()
    {
        if (!last.Wait(longestFinish))
            Log.Report("A folder has stopped answering; its last writes are given up.");
    }

    private static void Guarded(Action work)
    {
        try
        {
            work();
        }
        catch (Exception failure)
        {
            Log.Exception(failure);
        }
    }
}
