/*
 * Equips an existing button with a light, a rim, sparkles and a badge, and hands them to a
 * CollectionBadgeManager that it adds to the same object. The manager's unlock trigger plays the
 * clip, whose pose is computed by the local function at the end.
 */
namespace Mopples;

public static class CollectionButton
{
    private const float GreetingTime = 1.9f;

    /// <summary>Gives a round collection button its badge, and the lights with which it greets a creature.</summary>
    public static CollectionBadgeManager AddCollectionBadge(this Button button)
    {
        var root = button.Object;
        var light = root.Child("Light").Stretched(-90);
        // First among the siblings, so that the light is drawn behind the icon.
        light.SiblingIndex = 0;
        var lightGroup = light.Add(new CanvasGroup { Alpha = 0 });
        // The button must already have a child named Icon; First throws if there is none.
        var icon = root.Children.First(child => child.Name == "Icon");
        var rim = root.Child("Rim").Stretched().Box(Color.White);
        rim.Outline = 5;
        var sparkle = TileTemplates.Sparkle.Create(root);
        sparkle.Object.Scale = root.Size.Y;

        var manager = root.Add(new CollectionBadgeManager
        {
            btnImage = rim,
            animator = root.Add(new Animator(new Clip(CollectionBadgeManager.UnlockTrigger, GreetingTime, Pose))),
            sparkleEffect = sparkle,
            fadedBackground = light.Glow(Color.Clear),
        });
        manager.Serve(button, root.Badge());
        return manager;

        void Pose(float t)
        {
            // Falls from 1 to 0 and damps the icon's swing. At t = 0.125 it is about 0.77, so the
            // scale reaches about 1.38; at t = 1 the light is out and the icon is back at scale 1
            // and angle 0.
            var calm = (1 - t) * (1 - t);
            lightGroup.Alpha = 3 * float.SinPi(t);
            icon.Scale = 1 + 0.5f * calm * MathF.Abs(float.SinPi(4 * t));
            icon.Angle = 18 * calm * float.SinPi(8 * t);
        }
    }
}
