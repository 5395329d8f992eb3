namespace Mopples.Engine;

/// <summary>The analytics service that counts named events. A parameter holds a double or a text.</summary>
public interface IEventAnalytics
{
    void LogEvent(string name, IReadOnlyList<KeyValuePair<string, object>>? parameters = null);
}
