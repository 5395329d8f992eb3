namespace Mopples.Engine;

/// <summary>When to look through a kind of bake for those that went undrawn for a while. Main thread only.</summary>
internal sealed class BakeSweep
{
    /// <summary>Ten seconds at the usual rate: longer than most pauses between two uses of a picture in play.</summary>
    private const int UnusedFrames = 600;

    private int last;

    public BakeSweep() => Statics.OnReset(() => last = 0);

    /// <summary>Whether a look is due now, which it then counts as done; a new run counts its frames from 0 again.</summary>
    public bool IsDue()
    {
        if (Clock.Frame - last < UnusedFrames && Clock.Frame >= last)
            return false;
        last = Clock.Frame;
        return true;
    }

    /// <summary>Whether a bake last drawn in that frame has gone undrawn for too long.</summary>
    /// <param name="patience">How many times the usual while it may wait.</param>
    public bool IsUnused(int drawnInFrame, int patience = 1) => last - drawnInFrame > UnusedFrames * patience;
}
