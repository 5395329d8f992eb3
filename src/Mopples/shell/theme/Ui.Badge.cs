namespace Mopples;

public static partial class Ui
{
    /// <summary>
    /// Pins the pink dot to the top corner of a button on the side where lines end. It is shown, and blank until it is
    /// given a value; hide it by its object or its group.
    /// </summary>
    public static BadgeCounter Badge(this SceneObject button, float size = 48, float inset = 12)
    {
        var dot = button.Child("Badge").PlacedFromEndCorner(inset, inset).Sized(size, size);
        dot.Child("Rim").Stretched(-4).Box(Theme.Board.WithAlpha(0.5f));
        dot.Child("Face").Stretched().Box(Theme.Badge).Gloss = 0.15f;
        var count = dot.Child("Count").Stretched(2).Text(TextStyle.Number with { Size = size * 0.64f });
        return dot.Add(new BadgeCounter { text = count, group = dot.Group() });
    }
}
