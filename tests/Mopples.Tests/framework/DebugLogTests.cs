/*
 * Writes one entry of each level to a channel and compares what arrives: a channel that is off
 * writes nothing, while the global switch holds back only information.
 */
namespace Mopples.Tests;

public sealed class DebugLogTests : IDisposable
{
    public void Dispose() => Statics.Reset();

    [Theory]
    [InlineData(false, true, new LogLevel[0])]
    [InlineData(true, false, new[] { LogLevel.Warning, LogLevel.Error, LogLevel.Exception })]
    [InlineData(true, true, new[] { LogLevel.Info, LogLevel.Warning, LogLevel.Error, LogLevel.Exception })]
    public void The_global_switch_gates_only_information(bool channelOn, bool globalOn, LogLevel[] written)
    {
        List<LogEntry> entries = [];
        Log.Written += entries.Add;
        // These operators can only turn the channel on and the global switch off. A row with the
        // other value therefore tests the state that the program starts with.
        DebugLog.Sound.Enabled |= channelOn;
        DebugLog.Enabled &= globalOn;

        DebugLog.Sound.Log("pop");
        DebugLog.Sound.Warning("pop");
        DebugLog.Sound.Error("pop");
        DebugLog.Sound.Exception("pop");

        Assert.Equal(written, entries.Select(entry => entry.Level));
        // An exception entry carries its text in the exception and not in the message.
        Assert.All(entries, entry => Assert.Equal("[Sound]: pop", entry.Exception?.Message ?? entry.Message));
    }
}
