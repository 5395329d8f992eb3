namespace Mopples;

/// <summary>The game's name, whose two p's are a pair of eyes.</summary>
public static class Logo
{
    /// <summary>Where it hangs in the menu, and so where the splash takes it.</summary>
    public const float RestY = 390;

    private const float GlanceReach = 12;

    /// <summary>Adds it at its rest place. Its animator has the triggers of <see cref="LogoAnimation"/>.</summary>
    public static SceneObject Add(SceneObject parent)
    {
        var logo = parent.Child("Logo").Placed(540, RestY).Sized(1020, 330);
        logo.Scale = 0.9f;
        logo.Icon(Sprite.Load("logo/letters"));
        var pupils = logo.Child("Pupils").Stretched();
        var lids = logo.Child("Lids").Stretched();
        foreach (var x in (ReadOnlySpan<float>)[438, 588])
        {
            pupils.Child("Pupil").Placed(x, 150).Sized(40, 40).Icon(Sprite.Load("logo/pupil"));
            var lid = lids.Child("Lid").Placed(x, 114).Sized(68, 0);
            lid.Pivot = Anchor.Top;
            lid.Add(new Mask());
            lid.Child("Skin").AnchoredTo(Anchor.Top, Anchor.Top).Sized(68, 68).Box(Theme.Warm.Darker(0.08f));
        }

        logo.Add(new Animator(
            new Clip(LogoAnimation.LOOK, 1.6f, t =>
                pupils.At(GlanceReach * Math.Clamp(2.5f * float.SinPi(2 * t), -1, 1), 0)),
            new Clip(LogoAnimation.BLINK, 0.26f, t =>
            {
                for (var i = 0; i < lids.Children.Count; i++)
                    lids.Children[i].Sized(68, 68 * Maths.Clamp01(1.3f * float.SinPi(t)));
            })));
        return logo;
    }
}
