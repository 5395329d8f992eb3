namespace Mopples;

/// <summary>Switches its object off a span of game time after each time it is enabled.</summary>
public sealed class DeactivateAfterSeconds : Component
{
    private float enabledTime;

    public float seconds { get; init; } = 1;

    protected override void OnEnable() => enabledTime = Clock.Time;

    protected override void OnUpdate()
    {
        if (Clock.Time - enabledTime > seconds)
            Object.Active = false;
    }
}
