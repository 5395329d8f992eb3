/*
 * Builds the level bar's objects and joins them in a PointSystemUI, which does all the later
 * drawing. LevelBar sizes the target, lays the track between two medals made by AddMedal, and
 * hands over the parts along with two templates, from which the bar creates its flying sparks and
 * gain labels. The glows and the multiply button start unseen.
 */
namespace Mopples;

/// <summary>Lays out the level bar: the present level, the progress, and the gift that the next level brings.</summary>
public static class LevelBarLayout
{
    public const float Height = 150;

    private const float MedalSize = 124;
    private const float TrackHeight = 62;

    /// <summary>
    /// The component sits on the root and the picture on a child, so that a flight moves and scales
    /// the root while the fade touches only the image.
    /// </summary>
    private static readonly Template<ParticleProgressbar> spark = new("Spark", root =>
        root.Add(new ParticleProgressbar
        {
            image = root.Child("Comet").Sized(96, 224).Icon(Sprite.Load("effects/comet")),
        }));

    private static readonly Template<PointSystemScoreAnimation> gainLabel = new("Gain", root =>
        root.Add(new PointSystemScoreAnimation
        {
            group = root.Group(),
            text = root.Text(TextStyle.Title with { Size = 92, Color = Theme.Gold }),
        }));

    /// <summary>
    /// Makes a placed object a level bar of the given width. Its gift popup lies on a canvas of its own, so it takes
    /// the pointer even while the bar's screen does not.
    /// </summary>
    public static PointSystemUI LevelBar(this SceneObject target, float width)
    {
        target.Sized(width, Height);
        // Centres the track in the height: (150 - 62) / 2 leaves 44 above and below.
        var inset = (Height - TrackHeight) / 2;
        // Glow and rim run from the centre of one medal to that of the other, so their ends fall
        // within the medals. Their smaller insets, 34 and 36 against the track's 44, make them
        // show around it. The track itself begins 8 past the medal.
        var glow = target.Child("Glow").Stretched(MedalSize / 2, inset - 10, MedalSize / 2, inset - 10)
            .Add(new Image { Color = Theme.Gold.WithAlpha(0), CornerRadius = Theme.Round, Softness = 26 });
        target.Child("Rim").Stretched(MedalSize / 2, inset - 8, MedalSize / 2, inset - 8).Box(Theme.Board);
        var track = target.Child("Track").Stretched(MedalSize + 8, inset, MedalSize + 8, inset);
        var fill = track.Bar(Theme.Warm);
        var ratio = track.BarLabel(size: 38);
        // The present level where reading begins, the gift of the next where it ends.
        var level = AddLevelMedal(target.Child("Level").At(Ui.Onward(MedalSize / 2 - width / 2), 0));

        var gift = target.Child("Gift").At(Ui.Onward(width / 2 - MedalSize / 2), 0);
        var giftGlow = gift.Child("Glow").Sized(300, 300).Icon(Sprite.Load("effects/rays"), Theme.Gold);
        giftGlow.Object.Active = false;
        // This colour is more than a first look: PointSystemUI reads it on waking as the resting
        // colour of both the gift medal and the next level's number.
        var giftBackground = AddMedal(gift, Theme.Muted);
        gift.Child("Present").At(0, 8).Sized(88, 88).Icon(Sprite.Load("icons/present"));
        var tag = gift.Child("Next level").At(0, -58).Sized(76, 46);
        tag.Box(Theme.Board);

        var multiply = target.Child("Multiply").At(0, -Height).Sized(260, 110);
        var multiplyButton = multiply.Button(Theme.Second);
        var bar = target.Add(new PointSystemUI
        {
            currentLevelText = level,
            nextLevelText = tag.Child("Value").Stretched(4, 0, 4, 0).Text(TextStyle.Number with { Size = 32 }),
            ratioText = ratio,
            progressBar = fill,
            giftPopup = GiftPopupLayout.Build(),
            giftIconColor = Theme.Gold,
            giftBackground = giftBackground,
            giftGlow = giftGlow,
            progressbarGlow = glow,
            particleTemplate = spark,
            scoreAnimationTemplate = gainLabel,
            multiplyButton = multiply,
            multiplyText = multiply.Child("Gain").Stretched(20, 0, 20, 12).Text(TextStyle.Number),
        });
        // Attached only now because the handler belongs to the bar, which in turn needs the
        // button's object as one of its parts.
        multiplyButton.Clicked += bar.OnMultiplyButtonClicked;
        multiply.Active = false;
        return bar;
    }

    private static ZuTextMesh AddLevelMedal(SceneObject medal)
    {
        AddMedal(medal, Theme.Gold);
        return medal.Child("Value").Stretched(18).Text(TextStyle.Number with { Size = 60, Color = Theme.Ink });
    }

    /// <summary>
    /// Returns the face alone, since that is the part whose colour changes when a gift is reached.
    /// The rim extends 8 beyond the 124 of the medal, making 140 across, and the ring lies 7 inside
    /// its edge.
    /// </summary>
    private static Image AddMedal(SceneObject medal, Color color)
    {
        medal.Sized(MedalSize, MedalSize).Child("Rim").Stretched(-8).Box(Theme.Board);
        var face = medal.Child("Face").Stretched().Box(color);
        face.Gloss = 0.35f;
        medal.Child("Ring").Stretched(7).Box(Color.White.WithAlpha(0.5f)).Outline = 4;
        return face;
    }
}
