using Mopples;
using Pavona.Animations;

namespace Pavona;

/// <summary>Shakes, squashes, tints and throws the block of a tile, and brings it back to rest.</summary>
public sealed partial class CellAnimation : Component
{
    private const float ExplosionRadius = 20;
    private const float ExplosionLift = 1;
    private const float DelayedThrowForce = 4;

    private static int highlightSoundFrame = -1;

    private Vector3 defaultEyesPosition;
    private Vector3 defaultEyesScale = Vector3.One;
    private Vector3 defaultBlockScale = Vector3.One;
    private Action? lastActionPerformed;

    static CellAnimation() => Statics.OnReset(() => highlightSoundFrame = -1);

    /// <summary>Whether some block has played the highlight sound in this frame.</summary>
    public static bool SFX_HL_PLAYED => highlightSoundFrame == Clock.Frame;

    public required SceneObject blockTransform { get; init; }

    public required MaterialView meshRenderer { get; init; }

    public required Body rigidbody { get; init; }

    public required HitBox boxCollider { get; init; }

    public SquashAndStretchDeformer? stretchDeformer { get; init; }

    public SpherifyDeformer? spherifyDeformer { get; init; }

    /// <summary>The face as a whole.</summary>
    public SceneObject? eyes { get; init; }

    public SceneObject? elementsTransform { get; init; }

    public PunchRotation highlightRotationAnimation { get; init; } =
        new() { rotation = new Vector3(0, 0, 6), time = 0.5f, vibrato = 8 };

    public SizeAnimation highlightSizeAnimation { get; init; } = new() { factor = 1.05f, time = 0.15f };

    public RotationAnimation rotationFix { get; } = new() { time = 0.1f };

    public SizeAnimation sizeFix { get; } = new() { time = 0.1f };

    public ForceMode forceMode { get; init; } = ForceMode.VelocityChange;

    /// <summary>Moves the centre of a throw: up by y, and to a depth of minus z.</summary>
    public Vector3 throwDirection { get; init; } = new(0, -1.6f, -0.5f);

    /// <summary>Lifts a thrown block clear of the tiles that stay.</summary>
    public Vector3 throwChangePositionBy { get; init; } = new(0, 0, -1);

    public float throwRotationForce { get; init; } = 65;

    public bool randomizeRotationForce { get; init; } = true;

    /// <summary>While set, a thrown block's own collider stays off, so that it never takes a touch.</summary>
    public bool useCollider { get; init; } = true;

    public bool IsMonsterTile { get; set; }

    public bool Initialized { get; private set; }

    public bool playedThrown { get; private set; }

    /// <summary>The world rotation, in degrees, at which the last highlight began.</summary>
    public Vector3? initialRotation { get; private set; }

    public Vector3? initialSize { get; private set; }

    /// <summary>The first call records the block's rest look; later ones restore its colours.</summary>
    public void Init()
    {
        if (Initialized)
        {
            ResetBrightness(0, instant: true);
            return;
        }

        (Initialized, playedThrown) = (true, false);
        if (!IsMonsterTile)
            return;
        allElementsDefaultColor = [.. allElements.Select(element => element.Color)];
        if (eyes is not null)
            (defaultEyesPosition, defaultEyesScale) = (eyes.LocalPosition, eyes.LocalScale);
        RelaxDeformers();
        FlipFlopSquashDirection();
    }

    public void CheckIfInitialized()
    {
        if (!Initialized)
            Init();
    }

    /// <summary>Ends the fades, tints and deformations under way, leaving them where they stand.</summary>
    public void StopTweens()
    {
        KillTweens();
        blockTransform.KillTweens();
        stretchDeformer?.KillTweens();
        spherifyDeformer?.KillTweens();
    }

    public void ResetBlock()
    {
        RelaxDeformers();
        glowRenderer?.Alpha = 0;
        meshRenderer.Object.Active = true;
        highlightRotationAnimation.Kill();
        highlightSizeAnimation.PlayBackward();
        if (IsMonsterTile && eyes is not null)
            (eyes.LocalPosition, eyes.LocalScale) = (defaultEyesPosition, defaultEyesScale);
        if (initialRotation is { } rest && Vector3.DistanceSquared(Maths.Angles(Object.Rotation), rest) >= 1e-10f)
            rotationFix.Start(Object, rest);
        blockTransform.LocalScale = defaultBlockScale;
        elementsTransform?.Scale = 1;

        (lastActionPerformed, playedThrown, boxCollider.Enabled) = (null, false, false);
        (rigidbody.IsKinematic, rigidbody.UsesGravity) = (true, false);
        rigidbody.Sleep();
    }

    public void ResetAnimations() => ResetBlock();

    /// <summary>Starts the present look afresh.</summary>
    public void ReInitialize()
    {
        var look = lastActionPerformed;
        ResetBlock();
        look?.Invoke();
    }

    public void PlayDefault()
    {
        BeginLook(PlayDefault);
        highlightSizeAnimation.Kill();
    }

    public void PlayUnplayable() => BeginLook(PlayUnplayable);

    /// <summary>Shakes the tile until the next reset.</summary>
    public void PlayHighlighted()
    {
        BeginLook(PlayHighlighted);
        rotationFix.Kill(complete: true);
        (initialRotation, initialSize) = (Maths.Angles(Object.Rotation), Object.LocalScale);
        highlightRotationAnimation.Start(Object, Tween.Forever);
        highlightRotationAnimation.tween!.OnLoop(PlayHighLightSound);
        PlayHighLightSound();
    }

    public void PlayDragging()
    {
        if (IsMonsterTile)
            StopIdleAnimation();
    }

    /// <summary>The block itself keeps still on landing: its neighbours squash it.</summary>
    public void PlayPlacedAnimation() { }

    /// <summary>The block itself keeps still at rest: only the face idles.</summary>
    public void PlayIdleAnimation() { }

    public void StopIdleAnimation() => stretchDeformer?.factor = 0;

    /// <summary>Sounds at most once a frame, however many blocks shake.</summary>
    public void PlayHighLightSound()
    {
        if (!SFX_HL_PLAYED)
            SFX.Play(SFXNames.SHAKING_BLOCKS);
        highlightSoundFrame = Clock.Frame;
    }

    /// <summary>Throws the tile away from a point, once until the next reset.</summary>
    /// <param name="showParticle">Has no effect: the tile plays its own particles.</param>
    /// <param name="updateDirection">Whether <see cref="throwDirection"/> moves the point first.</param>
    public void PlayExplode(Vector3 centerPoint, bool showParticle, float throwForce, bool updateDirection)
    {
        if (playedThrown)
            return;
        ResetBlock();
        playedThrown = true;
        Object.KillTweens(complete: true);

        if (updateDirection)
            centerPoint = new Vector3(centerPoint.X, centerPoint.Y + throwDirection.Y, -throwDirection.Z);
        Object.Position += throwChangePositionBy;
        boxCollider.Enabled = !useCollider;
        (rigidbody.IsKinematic, rigidbody.UsesGravity) = (false, true);
        rigidbody.AddExplosion(throwForce, centerPoint, ExplosionRadius, ExplosionLift, forceMode);
        var spin = randomizeRotationForce ? Dice.Decor.Range(-1, 1) : 2 * Dice.Decor.Next(2) - 1;
        rigidbody.AddTorque(new Vector3(spin * throwRotationForce));
    }

    /// <summary>Throws the tile after the delay, and returns it to its pool half as long after that.</summary>
    public void PlayExplodeDelay(Vector3 center, float delay) => After(delay, () =>
    {
        PlayExplode(center, showParticle: false, DelayedThrowForce, updateDirection: false);
        blockTransform.TweenScale(0, delay / 2).Eased(Ease.InQuad);
        After(delay / 2, () => Object.Despawn());
    });

    protected override void OnWake() => defaultBlockScale = blockTransform.LocalScale;

    protected override void OnDisable()
    {
        ResetBlock();
        (initialRotation, initialSize) = (null, null);
    }

    private void BeginLook(Action look)
    {
        CheckIfInitialized();
        ResetBlock();
        lastActionPerformed = look;
    }
}
