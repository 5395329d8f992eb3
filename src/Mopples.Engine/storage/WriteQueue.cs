namespace Mopples.Engine;

/// <summary>
/// Takes writes off the calling thread. Files reach the disk in the order of their latest requests, and only the
/// latest content of each is written. Content whose write failed is kept, and tried again by the next flush.
/// </summary>
internal sealed class WriteQueue(Func<string, byte[], bool> write)
{
    private readonly Lock writing = new();
    private readonly OrderedDictionary<string, byte[]> unwritten = [];
    private bool isScheduled;

    public void Add(string name, byte[] content)
    {
        lock (unwritten)
        {
            unwritten.Remove(name);
            unwritten.Add(name, content);
            if (isScheduled)
                return;
            isScheduled = true;
        }

        ThreadPool.QueueUserWorkItem(static queue => queue.WriteInBackground(), this, preferLocal: false);
    }

    /// <summary>The content that is still on its way to a file, if any.</summary>
    public byte[]? Find(string name)
    {
        lock (unwritten)
            return unwritten.GetValueOrDefault(name);
    }

    /// <summary>Writes what is waiting, on the calling thread. False when any of it could not be written.</summary>
    public bool Flush()
    {
        lock (writing)
        {
            KeyValuePair<string, byte[]>[] batch;
            lock (unwritten)
                batch = [.. unwritten];

            var allWritten = true;
            foreach (var (name, content) in batch)
                allWritten &= WriteOne(name, content);
            return allWritten;
        }
    }

    /// <summary>Runs a change of one file after the waiting writes, and in place of any that failed for it.</summary>
    public bool RunInTurn(string name, Func<bool> change)
    {
        lock (writing)
        {
            Flush();
            lock (unwritten)
                unwritten.Remove(name);
            return change();
        }
    }

    /// <summary>Makes a last attempt at what is waiting. Nothing of it is written after this returns.</summary>
    public void Finish()
    {
        lock (writing)
        {
            Flush();
            lock (unwritten)
                unwritten.Clear();
        }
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

    private bool WriteOne(string name, byte[] content)
    {
        if (!write(name, content))
            return false;

        lock (unwritten)
        {
            if (unwritten.GetValueOrDefault(name) == content)
                unwritten.Remove(name);
        }

        return true;
    }
}
