namespace Mopples;

/// <summary>
/// One tile, a plain block or a creature, one unit square. The same pooled object sits in a tray piece, is carried and
/// then lies on the board. Every part but <see cref="animator"/> is optional.
/// </summary>
public sealed partial class Cell : Component
{
    /// <summary>The layer on which taps find a creature that lies on the board.</summary>
    public const string BoardLayer = "Piece";

    private const float ThrowForce = 4;
    private const float CatchUpTime = 0.4f;
    private const float TakenDespawnDelay = 3;
    private const float ThrownDespawnDelay = 5;

    public Int2 gridPosition;

    /// <summary>Stands in for <see cref="gridPosition"/> while <see cref="IsDragging"/> is set.</summary>
    public Int2 gridPositionWhileDragging;

    public required CellAnimation animator { get; init; }

    /// <summary>Takes the touches on a creature.</summary>
    public MonsterTap? monsterTap { get; init; }

    public ExplosionEffectAnimation? explosionEffect { get; init; }

    public SceneObject? effectWhenOnGrid { get; init; }

    public FacialAnimation? facialAnimation { get; private set; }

    /// <summary>Outlasts a later <see cref="Init"/> as a plain tile; see <see cref="IsMonsterTile"/>.</summary>
    public Monsters? monster { get; private set; }

    public bool IsMonsterTile { get; private set; }

    public bool IsDestroyed { get; private set; }

    public bool IsDragging { get; set; }

    public PieceState currentState { get; private set; }

    private Color EffectColor =>
        IsMonsterTile ? monster!.scheme.color : TileColorCosmeticSO.GetSelected().color1.WithAlpha(1);

    /// <summary>Undoes whatever an earlier life left, and makes this the given creature or else a plain tile.</summary>
    /// <param name="useDefaultColor">Whether a plain tile takes the first colour, not the chosen one.</param>
    public void Init(Monsters? monster, bool useDefaultColor = false)
    {
        currentState = PieceState.Default;
        IsDestroyed = IsDragging = false;
        IsMonsterTile = monster is not null;
        KillTweens();
        StopMergeHintAnimation();
        StopDoubleTapHintAnimation();
        Object.LocalRotation = Quaternion.Identity;

        if (monster is not null)
        {
            this.monster = monster;
            facialAnimation = Object.Get<FacialAnimation>();
            facialAnimation?.ResetAny();
            monsterTap?.Object.Active = true;
            SetTapLayer(HitBox.DefaultLayer);
        }

        InitEffects();
        InitBlock();
        InitFur(useDefaultColor);
    }

    public void MonsterLevelUp(Monsters targetMonster) => Init(targetMonster);

    public void SetState(PieceState state)
    {
        animator.CheckIfInitialized();
        currentState = state;
        switch (state)
        {
            case PieceState.Default:
                ResetUnplayable();
                ResetWindEffect();
                animator.PlayDefault();
                facialAnimation?.ResetAny();
                break;
            case PieceState.Highlighted:
                SetPlainGlow(GLOW_VALUE, OwnGlowColor);
                animator.PlayHighlighted();
                break;
            case PieceState.Unplayable:
                SetUnplayable();
                animator.PlayUnplayable();
                facialAnimation?.PlaySad();
                break;
            case PieceState.Dragging:
                facialAnimation?.PlayHappy(0);
                animator.PlayDragging();
                break;
            case PieceState.Reset:
                SetPlainGlow(0, OwnGlowColor);
                animator.ResetAnimations();
                break;
        }
    }

    public void PlacedOnBoard()
    {
        SetTapLayer(BoardLayer);
        furParticle?.Play(EffectColor);
        UpdateWindDirection(Vector3.Zero);
        animator.PlayPlacedAnimation();
        effectWhenOnGrid?.Active = true;
    }

    /// <summary>Makes a creature that is only on show deaf to taps, until its next <see cref="Init"/>.</summary>
    public void DisableForDragging() => monsterTap?.Object.Active = false;

    /// <summary>Takes the tile out of play and, in the end, back to its pool. Only the first call counts.</summary>
    /// <param name="centerPoint">What a thrown tile flies away from.</param>
    /// <param name="mainMonster">The creature that takes this tile, if any; it may be the tile itself.</param>
    /// <param name="delay">How long a tile taken by a creature stays in place.</param>
    public void Destroy(
        Vector3 centerPoint, bool immediate = false, bool showParticles = true, Cell? mainMonster = null,
        float delay = 0)
    {
        if (IsDestroyed)
            return;
        IsDestroyed = true;
        effectWhenOnGrid?.Active = false;
        SetTapLayer(HitBox.DefaultLayer);

        if (immediate)
        {
            Leave(0);
            return;
        }

        explosionEffect?.Play(EffectColor);
        if (mainMonster is null)
            ThrowAndPop(centerPoint, showParticles);
        else
            After(delay, () => Shrink(centerPoint, showParticles));
        Leave(mainMonster is null ? ThrownDespawnDelay : TakenDespawnDelay);
    }

    /// <summary>An authoring aid: brings a tile back to how its template made it, with no creature.</summary>
    public void Reset()
    {
        monster = null;
        IsMonsterTile = false;
        monsterTap?.Object.Active = true;
        SetTapLayer(HitBox.DefaultLayer);
        ResetBrightness(0, instant: true);
    }

    private void InitBlock()
    {
        animator.StopTweens();
        animator.elementsTransform?.Active = true;
        animator.blockTransform.LocalPosition = Vector3.Zero;
        animator.blockTransform.Rotation = Quaternion.Identity;
        animator.IsMonsterTile = IsMonsterTile;
        animator.PlayDefault();
    }

    private void SetTapLayer(string layer)
    {
        monsterTap?.Collider.Layer = layer;
        monsterTap?.Reset();
    }

    /// <summary>
    /// A creature on the board takes the piece around it along, once it has itself left for the pool.
    /// </summary>
    private void Leave(float delay)
    {
        var piece = Object.GetInParents<Piece>() is { AlreadyPlaced: true } own ? own.Object : null;
        Object.Despawn(delay);
        if (delay > 0)
            piece?.Destroy(delay);
        else
            piece?.Destroy();
    }

    private void Throw(Vector3 centerPoint, bool showParticles)
    {
        // The throw makes the tile jump to the end of any move under way; the block glides after it.
        var block = animator.blockTransform;
        var shownAt = block.Position;
        animator.PlayExplode(centerPoint, showParticles, ThrowForce, updateDirection: true);
        block.Position = shownAt with { Z = block.Position.Z };
        block.TweenLocalPosition(Vector3.Zero, CatchUpTime);
        animator.PuffUp();
    }

    private void ThrowAndPop(Vector3 centerPoint, bool showParticles)
    {
        Throw(centerPoint, showParticles);
        var block = animator.blockTransform;
        block.Sequence()
            .Append(block.TweenAngle(15, 0.5f).OnComplete(() => shockWaveParticle?.PlayWithChildren()))
            .Append(block.TweenScale(0, 0.3f));
    }

    private void Shrink(Vector3 centerPoint, bool showParticles)
    {
        if (!IsMonsterTile)
            Throw(centerPoint, showParticles);
        animator.elementsTransform?.Active = false;
        animator.blockTransform.TweenScale(0, 0.5f);
    }
}
