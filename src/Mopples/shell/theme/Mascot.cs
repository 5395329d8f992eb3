namespace Mopples;

/// <summary>A live creature that only decorates a screen. It wears its level's skin, as wide as its object.</summary>
public sealed class Mascot(int level) : Component
{
    private const float BreathTime = 2.6f;

    private Cell? creature;

    /// <summary>Pulls a face each time the creature is shown; without one it idles.</summary>
    public Action<FacialAnimation>? Mood { get; init; }

    protected override void OnEnable()
    {
        // A scene may show one before the profile has been loaded.
        var variant = UserDataManager.IsLoaded ? UserDataManager.GetSelectedMonster(level - 1) : 0;
        Wear(Catalogues.Creatures.GetAllMonsters(level)[variant].monster);
        CosmeticsSkinsManager.onSkinChanged += Wear;
        After(0, () => Mood?.Invoke(creature!.facialAnimation!));
    }

    protected override void OnDisable() => CosmeticsSkinsManager.onSkinChanged -= Wear;

    protected override void OnUpdate()
    {
        // Each level breathes out of step with the next.
        var breath = 0.018f * float.SinPi(2 * (Clock.Time / BreathTime + 0.37f * level));
        var size = Object.Size.X;
        creature!.Object.LocalScale = new Vector3(1 - breath, 1 + breath, 1) * size;
        creature.Object.At(0, breath * size / 2);
    }

    private void Wear(Monsters skin)
    {
        if (skin.scheme.level != level || skin == creature?.monster)
            return;
        creature?.Object.Destroy();
        creature = Object.Exhibit(skin, Object.Size.X);
    }
}
