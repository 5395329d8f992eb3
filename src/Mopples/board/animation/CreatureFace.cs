/*
 * Builds a creature's head from sprites and poses it as a function of time. The clips from
 * CreateAnimator call a pose with t, which runs from 0 to 1 over the clip. Every pose but idle is
 * wrapped so that Rest runs first; it then overrides only the parts it needs, and nothing lingers
 * from one expression to the next. The headgear is a separate object, turned alongside the face by
 * Tilt.
 */
namespace Mopples;

/// <summary>The movable parts of a creature's head, and the expressions that pose them.</summary>
internal sealed class CreatureFace
{
    /// <summary>The art is drawn at 100 units to the tile, around the tile's middle.</summary>
    private const float ArtUnit = 0.01f;

    private static readonly Vector2 eyesSize = new(76, 48);

    private readonly SceneObject crown;
    private readonly SceneObject eyes;
    private readonly SpriteView whites;
    private readonly SpriteView pupils;
    private readonly SpriteView lids;
    private readonly SpriteView mouth;
    private readonly SpriteView token;
    private readonly Sprite ownMouth;
    private Vector2 glance;

    /// <param name="headgear">Where ears, horns and the like go; it turns around the middle of the tile.</param>
    public CreatureFace(CreatureLook look, SceneObject headgear, SceneObject face)
    {
        (crown, Object, ownMouth) = (headgear, face, look.Part("mouth"));
        AddPart(headgear, "Art", look.Part("headgear"), 50, new(120, 80));
        AddPart(face, "Markings", look.Part("markings"), 2, new(88, 64));
        eyes = face.Child("Eyes").At(0, 6 * ArtUnit);
        // The whites sit on the parent of the pupils and lids, so scaling the eyes in Recover
        // squashes all three together.
        whites = eyes.Add(new SpriteView(Art.Eyes) { Size = eyesSize * ArtUnit });
        pupils = AddPart(eyes, "Pupils", look.Part("pupils"), 0, eyesSize);
        lids = AddPart(eyes, "Lids", null, 0, eyesSize);
        lids.Color = Color.Lerp(look.Middle, look.Light, 0.35f);
        mouth = AddPart(face, "Mouth", ownMouth, -22, new(36, 28));
        token = AddPart(face, "Tear or snore", null, 0, new(24, 24));
    }

    public SceneObject Object { get; }

    public Animator CreateAnimator() => new(
        new Clip(FacialAnimation.IDLE, 0, _ => Rest()),
        Brief(FacialAnimation.RESET, 0.18f, Recover),
        Brief(FacialAnimation.LOOK, 1.8f, Look),
        Brief(FacialAnimation.BLINK, 0.22f, Blink),
        Brief(FacialAnimation.JITTER, 0.6f, Jitter),
        Lasting(FacialAnimation.HAPPY, 0.7f, Cheer),
        Lasting(FacialAnimation.SAD, 2.2f, Sulk),
        Lasting(FacialAnimation.BORED, 4, Mope),
        Lasting(FacialAnimation.SLEEPY, 2.6f, Doze))
    {
        Initial = FacialAnimation.IDLE,
    };

    private static SpriteView AddPart(SceneObject parent, string name, Sprite? sprite, float height, Vector2 size) =>
        parent.Child(name).At(0, height * ArtUnit).Add(new SpriteView(sprite) { Size = size * ArtUnit });

    /// <summary>
    /// Makes as many full swings between -1 and 1 as asked. A whole number ends at 0, where it
    /// began, so looping poses repeat without a jump.
    /// </summary>
    private static float Wave(float t, float times = 1) => float.SinPi(2 * t * times);

    /// <summary>Rises quickly to 1, holds, and is back at 0 when <paramref name="t"/> reaches 1.</summary>
    private static float Hold(float t) => Ease.InOutSine.At(MathF.Min(t, 1 - t) * 6);

    private Clip Brief(string name, float length, Action<float> pose) =>
        Lasting(name, length, pose) with { Loops = false, Then = FacialAnimation.IDLE };

    private Clip Lasting(string name, float length, Action<float> pose) => new(name, length, t =>
    {
        // Runs before the pose each time, so a part that the pose stops setting, such as Jitter's
        // squeezed eyes from 0.7 on, is back at rest.
        Rest();
        pose(t);
    })
    {
        Loops = true,
    };

    private void Rest()
    {
        (whites.Sprite, lids.Sprite, mouth.Sprite) = (Art.Eyes, null, ownMouth);
        ShowToken(null, Vector2.Zero, 1);
        pupils.Enabled = true;
        eyes.Scale = mouth.Object.Scale = 1;
        Gaze(Vector2.Zero);
        Tilt(0);
    }

    private void Recover(float t) => eyes.LocalScale = new Vector3(1, float.Lerp(0.5f, 1, Ease.OutBack.At(t)), 1);

    private void Look(float t)
    {
        // Chosen once, when t is exactly 0, and kept in a field because later frames must follow
        // the same glance. The angle lies between -35 and 50 degrees, or opposite that.
        if (t == 0)
            glance = Maths.Direction(Dice.Decor.Range(-35, 50) + 180 * Dice.Decor.Next(2));

        // One way, and then the other.
        var gaze = glance * Hold(t) * new Vector2(1 - 2 * Ease.InOutSine.At((t - 0.45f) * 7), 1);
        // The sideways factor swings from 1 at t = 0.45 to -1 near 0.59, while the height keeps
        // its sign: (0.8, 0.6) becomes (-0.8, 0.6).
        Gaze(gaze);
        Tilt(-3 * gaze.X);
    }

    private void Blink(float t)
    {
        // Closes and reopens along a half sine: t = 0.1 gives 0.31 and half lids, 0.2 gives 0.59
        // and heavy lids, 0.5 gives 1 and shut eyes.
        var closed = float.SinPi(t);
        if (closed > 0.75f)
            Close(Art.EyesShut);
        else if (closed > 0.2f)
            lids.Sprite = closed > 0.5f ? Art.LidsHeavy : Art.LidsHalf;
    }

    private void Jitter(float t)
    {
        var shake = Wave(t, 4) * (1 - t);
        if (t < 0.7f)
        {
            Close(Art.EyesSqueezed);
            mouth.Sprite = Art.MouthRound;
        }

        Object.At(0.035f * shake, 0);
        Tilt(8 * shake);
    }

    private void Cheer(float t)
    {
        Close(Art.EyesHappy);
        mouth.Sprite = Art.MouthCheer;
        mouth.Object.Scale = 1 + 0.08f * Wave(t, 2);
        Object.At(0, 0.02f + 0.015f * Wave(t, 2));
        Tilt(6 * Wave(t));
    }

    private void Sulk(float t)
    {
        (lids.Sprite, mouth.Sprite) = (Art.LidsSad, Art.MouthSad);
        Gaze(new Vector2(0.15f * Wave(t), -0.9f));
        mouth.Object.Scale = 1 + 0.05f * Wave(t, 6);
        // The square makes the tear gain speed as it falls from -0.07 to -0.27. Hold shrinks it to
        // nothing at both ends, which hides its jump back to the top.
        ShowToken(Art.Tear, new Vector2(0.25f, -0.07f - 0.2f * t * t), 0.75f * Hold(t));
    }

    private void Mope(float t)
    {
        (lids.Sprite, mouth.Sprite) = (Art.LidsHalf, Art.MouthFlat);
        // Doubling and clamping the wave makes the pupils linger at each side: they stay at 0.9
        // from about t = 0.07 to 0.43.
        Gaze(new Vector2(Math.Clamp(2 * Wave(t), -0.9f, 0.9f), -0.5f));
        Tilt(3 * Wave(t));
    }

    private void Doze(float t)
    {
        // One breath per loop, from 0 to 1 and back: the mouth grows from 0.6 to 1 and the head
        // rises from -0.03 to -0.01.
        var breath = float.SinPi(t);
        Close(Art.EyesShut);
        mouth.Sprite = Art.MouthRound;
        mouth.Object.Scale = 0.6f + 0.4f * breath;
        Object.At(0, 0.02f * breath - 0.03f);
        Tilt(5 - 2 * breath);
        var drift = new Vector2(0.3f + 0.12f * t + 0.025f * Wave(t, 2), 0.2f + 0.3f * t);
        ShowToken(Art.Snore, drift, (0.6f + 0.6f * t) * Hold(t));
    }

    private void Close(Sprite closedEyes) => (whites.Sprite, pupils.Enabled) = (closedEyes, false);

    /// <summary>The face follows the pupils a little, as if the creature turned.</summary>
    private void Gaze(Vector2 direction)
    {
        // Positions are set outright, so calls do not add up. The pupils hang under the face and
        // so travel both distances, 0.067 for a full gaze.
        pupils.Object.AnchoredPosition = direction * 0.032f;
        Object.AnchoredPosition = direction * 0.035f;
    }

    /// <summary>
    /// The headgear turns a fifth further than the face: 5 degrees become 6.
    /// </summary>
    private void Tilt(float degrees) => (Object.Angle, crown.Angle) = (degrees, degrees * 1.2f);

    private void ShowToken(Sprite? sprite, Vector2 position, float scale) =>
        (token.Sprite, token.Object.AnchoredPosition, token.Object.Scale) = (sprite, position, scale);

    /// <summary>The parts that all creatures share.</summary>
    private static class Art
    {
        public static readonly Sprite Eyes = Load("eyes");
        public static readonly Sprite EyesHappy = Load("eyes-happy");
        public static readonly Sprite EyesShut = Load("eyes-shut");
        public static readonly Sprite EyesSqueezed = Load("eyes-squeezed");
        public static readonly Sprite LidsHalf = Load("lids-half");
        public static readonly Sprite LidsHeavy = Load("lids-heavy");
        public static readonly Sprite LidsSad = Load("lids-sad");
        public static readonly Sprite MouthCheer = Load("mouth-cheer");
        public static readonly Sprite MouthFlat = Load("mouth-flat");
        public static readonly Sprite MouthRound = Load("mouth-round");
        public static readonly Sprite MouthSad = Load("mouth-sad");
        public static readonly Sprite Snore = Load("snore");
        public static readonly Sprite Tear = Load("tear");

        private static Sprite Load(string name) => Sprite.Load($"creatures/face/{name}");
    }
}
