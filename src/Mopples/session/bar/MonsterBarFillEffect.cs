namespace Mopples;

/// <summary>The spark that flies to the bar from an exploded creature or from the button.</summary>
public sealed class MonsterBarFillEffect : Component
{
    private const float FlightTime = 1;
    private const float Lifetime = 2;

    public required Template<Trail> monsterFillEffectTemplate { get; init; }

    public void Show(Vector3 start, Vector3 end, Color color) =>
        Spawn(start, color).TweenPosition(end, FlightTime).Eased(Ease.OutQuint);

    /// <summary>Flies in a loop below the start. The pivot is not used.</summary>
    public void Show(Vector3 start, Vector3 end, Vector3 pivot, Color color) => Spawn(start, color).FollowCurve(
        [
            start + new Vector3(0, -1.5f, 0), start + new Vector3(0.75f, -0.75f, 0), start + new Vector3(1.5f, -1.5f, 0),
            end, start + new Vector3(-0.75f, -1.5f, 0), new Vector3(end.X - 0.75f, end.Y - 0.75f, start.Z),
        ],
        FlightTime);

    private SceneObject Spawn(Vector3 start, Color color)
    {
        var trail = monsterFillEffectTemplate.Spawn(Object, start);
        trail.Clear();
        trail.StartColor = trail.EndColor = color;
        trail.Object.GetInChildren<ParticleSystem>()?.StartColor = color;
        trail.Object.Despawn(Lifetime);
        return trail.Object;
    }
}
