namespace Mopples.Engine;

/// <summary>
/// Takes writes off the calling thread. Files reach the disk in the order of their latest requests, and only the
/// latest content of each is written. What waits is written as one batch, which the writer keeps whole; content
/// whose write failed is kept, and tried again by the next flush. While held, new content waits apart and is
/// neither written nor flushed, so that what a hold gathers joins the queue at once when the last hold ends.
/// </summary>
/// <param name="write">Writes a batch, and gives the names of the files that reached the disk.</param>
internal sealed class WriteQueue(Func<KeyValuePair<string, byte[]>[], IReadOnlyCollection<string>> write)
{
    private readonly Lock writing = new();
    private readonly OrderedDictionary<string, byte[]> unwritten = [];
    private readonly OrderedDictionary<string, byte[]> held = [];
    private readonly List<Action> whenWritten = [];
    private int holds;
    private bool isScheduled;

    public void Add(string name, byte[] content)
    {
        lock (unwritten)
        {
            var waiting = holds > 0 ? held : unwritten;
            waiting.Remove(name);
            waiting.Add(name, content);
            if (holds > 0)
                return;
        }

        Schedule();
    }

    /// <summary>The content that is still on its way to a file, if any.</summary>
    public byte[]? Find(string name)
    {
        lock (unwritten)
            return held.GetValueOrDefault(name) ?? unwritten.GetValueOrDefault(name);
    }

    public void Hold()
    {
        lock (unwritten)
            holds++;
    }

    /// <summary>Ends a hold. The last one hands what was held to the writer as one batch.</summary>
    public void Release()
    {
        Action[] done;
        bool hasWork;
        lock (unwritten)
        {
            if (holds == 0 || --holds > 0)
                return;
            foreach (var (name, content) in held)
            {
                unwritten.Remove(name);
                unwritten.Add(name, content);
            }

            held.Clear();
            hasWork = unwritten.Count > 0;
            done = TakeWhenWritten();
        }

        if (hasWork)
            Schedule();
        RunAll(done);
    }

    /// <summary>
    /// Runs <paramref name="done"/> once all that waits to be written now is on the disk, on the writing thread, or
    /// at once when nothing waits. While a hold lasts, what it gathers is waited for too.
    /// </summary>
    public void WhenWritten(Action done)
    {
        Action[] ready;
        lock (unwritten)
        {
            whenWritten.Add(done);
            ready = TakeWhenWritten();
        }

        RunAll(ready);
    }

    /// <summary>Writes what is waiting, on the calling thread. False when any of it could not be written.</summary>
    public bool Flush()
    {
        lock (writing)
        {
            KeyValuePair<string, byte[]>[] batch;
            lock (unwritten)
                batch = [.. unwritten];

            var written = batch.Length == 0 ? [] : write(batch);
            Action[] done;
            lock (unwritten)
            {
                foreach (var (name, content) in batch)
                {
                    if (written.Contains(name) && unwritten.GetValueOrDefault(name) == content)
                        unwritten.Remove(name);
                }

                done = TakeWhenWritten();
            }

            RunAll(done);
            return written.Count == batch.Length;
        }
    }

    /// <summary>Runs a change of one file after the waiting writes, and in place of any that failed for it.</summary>
    public bool RunInTurn(string name, Func<bool> change)
    {
        lock (writing)
        {
            Flush();
            lock (unwritten)
            {
                unwritten.Remove(name);
                held.Remove(name);
            }

            return change();
        }
    }

    /// <summary>
    /// Makes a last attempt at what is waiting. Nothing of it is written after this returns, and what a hold still
    /// gathers is never written: it would be half of something.
    /// </summary>
    public void Finish()
    {
        lock (writing)
        {
            Flush();
            lock (unwritten)
            {
                unwritten.Clear();
                held.Clear();
                whenWritten.Clear();
                holds = 0;
            }
        }
    }

    private static void RunAll(Action[] actions)
    {
        foreach (var action in actions)
            Guard.Run(action);
    }

    /// <summary>The actions that wait for the disk, once nothing is left for it. Called under the lock.</summary>
    private Action[] TakeWhenWritten()
    {
        if (unwritten.Count > 0 || holds > 0 || whenWritten.Count == 0)
            return [];
        Action[] ready = [.. whenWritten];
        whenWritten.Clear();
        return ready;
    }

    private void Schedule()
    {
        lock (unwritten)
        {
            if (isScheduled)
                return;
            isScheduled = true;
        }

        ThreadPool.QueueUserWorkItem(static queue => queue.WriteInBackground(), this, preferLocal: false);
    }

    private void WriteInBackground()
    {
        lock (writing)
        {
            lock (unwritten)
                isScheduled = false;
            Guard.Run(this, static queue => queue.Flush());
        }
    }
}
