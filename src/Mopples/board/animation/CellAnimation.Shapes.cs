namespace Pavona;

// The ways in which a block changes shape.
public sealed partial class CellAnimation
{
    public float stretchDistortionAmount { get; init; } = 0.12f;

    public float spherifyDistortionAmount { get; init; } = 0.12f;

    /// <param name="targetValue">Above 0 squashes, below 0 stretches.</param>
    /// <param name="direction">True for the vertical axis.</param>
    /// <param name="reset">Whether the block then springs back, taking as long again.</param>
    public void DeformSquash(float targetValue, bool direction, float duration, float delay, bool reset)
    {
        if (stretchDeformer is null)
            return;
        stretchDeformer.direction = direction;
        stretchDeformer.TweenFactor(0, targetValue, duration).Delayed(delay);
        if (reset)
            stretchDeformer.TweenFactor(targetValue, 0, duration).Delayed(duration + delay);
    }

    /// <summary>Rounds the block into a ball of fur.</summary>
    public Tween? PuffUp() => spherifyDeformer?.TweenFactor(0, spherifyDistortionAmount * 4, 0.2f);

    public void SquashAndExpand(float duration, Action? onComplete = null)
    {
        var (rest, step) = (Object.LocalScale, duration / 4);
        Object.Sequence()
            .Append(Object.TweenScale(rest + new Vector3(0.1f, 0, 0), step))
            .Append(Object.TweenScale(rest, step))
            .Append(Object.TweenScale(rest + new Vector3(0, 0.1f, 0), step))
            .Append(Object.TweenScale(rest, step))
            .OnComplete(onComplete);
    }

    /// <summary>Narrows the tile, upright when <paramref name="direction"/> is set, and shrinks it away.</summary>
    public void DistortsInDirection(bool direction, float duration)
    {
        var narrow = blockTransform.LocalScale.XY() * (direction ? new Vector2(0.5f, 1.1f) : new Vector2(1.1f, 0.5f));
        Object.Sequence()
            .Append(Object.TweenScale(narrow.WithZ(Object.LocalScale.Z), duration))
            .Append(Object.TweenScale(0, duration));
    }

    /// <summary>A creature puffs up, flattens into a streak and is gone.</summary>
    public void ExplodeAnimation(bool direction, Action? onComplete = null)
    {
        if (!IsMonsterTile)
            return;

        var sequence = this.Sequence().OnComplete(onComplete);
        if (PuffUp() is { } puff)
            sequence.Append(puff);
        sequence.Append(blockTransform.TweenScale(new Vector3(0.8f, 0.3f, 1), 0.1f));
        if (elementsTransform is not null)
            sequence.Join(elementsTransform.TweenScale(0, 0.1f));
        if (stretchDeformer is not null)
        {
            stretchDeformer.direction = !direction;
            sequence.Join(stretchDeformer.TweenFactor(0, stretchDistortionAmount, 0.2f));
        }

        sequence
            .Append(blockTransform.TweenScale(new Vector3(2, 0.06f, 1), 0.2f))
            .Append(blockTransform.TweenScale(0, 0));
    }

    public void MoveFace(Vector2 direction) => eyes?.TweenLocalPosition(eyes.LocalPosition + direction.WithZ(0), 0.3f);

    private void FlipFlopSquashDirection() => stretchDeformer?.direction = Dice.Decor.NextSingle() >= 0.5f;

    private void RelaxDeformers()
    {
        stretchDeformer?.factor = 0;
        spherifyDeformer?.factor = 0;
    }
}
