namespace Mopples.Engine;

/// <summary>
/// The one path along which static state returns to its initial values when the application ends, so that it can
/// start again in the same process. A type with mutable statics registers once, from its static constructor.
/// </summary>
public static class Statics
{
    private static readonly List<Action> resets = [];

    public static void OnReset(Action reset)
    {
        lock (resets)
            resets.Add(reset);
    }

    public static void Reset()
    {
        Action[] all;
        lock (resets)
            all = [.. resets];
        foreach (var reset in all)
            reset();
    }
}
