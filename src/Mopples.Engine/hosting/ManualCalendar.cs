namespace Mopples.Engine;

/// <summary>A wall clock that moves only when it is told to. Its local time is UTC.</summary>
public sealed class ManualCalendar : TimeProvider
{
    /// <summary>A Wednesday noon until it is set.</summary>
    public DateTime Now { get; set; } = new(2026, 3, 11, 12, 0, 0);

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override DateTimeOffset GetUtcNow() => new(Now.Ticks, TimeSpan.Zero);
}
