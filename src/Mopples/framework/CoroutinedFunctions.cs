namespace Mopples;

/// <summary>Waits that outlive scene loads and cannot be cancelled.</summary>
public sealed class CoroutinedFunctions : AutoInstanstiate<CoroutinedFunctions>
{
    public static void WaitFor(float seconds, Action action) => Instance.Run(Then(Wait.Seconds(seconds), action));

    public static void WaitForRealtime(float seconds, Action action) =>
        Instance.Run(Then(Wait.RealSeconds(seconds), action));

    public static void WaitForEndOfFrame(Action action) => Instance.Run(Then(Wait.EndOfFrame, action));

    public static void WaitWhile(Func<bool> check, Action action) => Instance.Run(Then(Wait.While(check), action));

    public static void WaitUntil(Func<bool> check, Action action) => Instance.Run(Then(Wait.Until(check), action));

    /// <summary>Runs the action now and at the end of every frame, for as long as the check holds.</summary>
    public static void WaitWhileUpdate(Func<bool> check, Action action) => Instance.Run(Repeat(check, action));

    /// <summary>Calls the check once a frame until it answers false.</summary>
    public static void DoWhile(Func<bool> check) => WaitWhile(check, static () => { });

    private static IEnumerable<Wait> Then(Wait wait, Action action)
    {
        yield return wait;
        action();
    }

    private static IEnumerable<Wait> Repeat(Func<bool> check, Action action)
    {
        while (check())
        {
            action();
            yield return Wait.EndOfFrame;
        }
    }
}
