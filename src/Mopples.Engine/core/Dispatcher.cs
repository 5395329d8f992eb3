using System.Collections.Concurrent;

namespace Mopples.Engine;

/// <summary>Hands work from any thread to the main thread, which runs it at the start of the next frame.</summary>
public sealed class Dispatcher : SynchronizationContext
{
    private readonly ConcurrentQueue<Action> queue = new();

    static Dispatcher() => Statics.OnReset(() => Main = new Dispatcher());

    /// <summary>
    /// The dispatcher of the running application. Take it before leaving the main thread: work posted to it after
    /// that application has ended is dropped instead of reaching the next one.
    /// </summary>
    public static Dispatcher Main { get; private set; } = new();

    public void Post(Action action) => queue.Enqueue(action);

    public override void Post(SendOrPostCallback d, object? state) => Post(() => d(state));

    /// <summary>Until the result is disposed, whatever is awaited on this thread goes on through this dispatcher.</summary>
    internal Scope Enter()
    {
        var scope = new Scope(Current);
        SetSynchronizationContext(this);
        return scope;
    }

    internal void Drain()
    {
        for (var waiting = queue.Count; waiting > 0 && queue.TryDequeue(out var action); waiting--)
            Guard.Run(action);
    }

    internal readonly struct Scope(SynchronizationContext? outer) : IDisposable
    {
        public void Dispose() => SetSynchronizationContext(outer);
    }
}
