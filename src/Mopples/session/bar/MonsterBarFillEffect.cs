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
            Beside(start, 0, -1.5f), Beside(start, 0.75f, -0.75f), Beside(start, 1.5f, -1.5f),
            end, Beside(start, -0.75f, -1.5f), Beside(end, -0.75f, -0.75f) with { Z = start.Z },
        ],
        FlightTime);

    private static Vector3 Beside(Vector3 point, float x, float y) => point + new Vector3(x, y, 0);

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
