namespace Mopples.Engine;

/// <summary>Runs one callback so that its failure is logged and the frame goes on.</summary>
internal static class Guard
{
    public static void Run(Action? action) => Run(action, static a => a?.Invoke());

    public static void Run<T>(T subject, Action<T> action)
    {
        try
        {
            action(subject);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }
}
