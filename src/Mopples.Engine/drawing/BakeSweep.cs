namespace Mopples.Engine;

/// <summary>When to look through a kind of bake for those that went undrawn for a while. Main thread only.</summary>
internal sealed class BakeSweep
{
    /// <summary>Ten seconds at the usual rate: longer than most pauses between two uses of a picture in play.</summary>
    private const int UnusedFrames = 600;

    private int last;

    /// <summary>A new run counts its frames from 0 again, and so does this.</summary>
    public BakeSweep() => Statics.OnReset(() => last = 0);

    /// <summary>Whether a look is due now, which it then counts as done.</summary>
    public bool IsDue()
    {
        if (Clock.Frame - last < UnusedFrames)
            return false;
        last = Clock.Frame;
        return true;
    }

    /// <summary>Whether a bake last drawn in that frame has gone undrawn for too long.</summary>
    /// <param name="patience">How many times the usual while it may wait.</param>
    public bool IsUnused(int drawnInFrame, int patience = 1) => last - drawnInFrame > UnusedFrames * patience;
}
