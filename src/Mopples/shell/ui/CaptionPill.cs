namespace Mopples;

/// <summary>
/// Widens a pill or a button so that its caption keeps the margins that its rectangle leaves at the ends (and beside a
/// picture), from the width it was built with up to <see cref="widest"/>; a caption that is wider still shrinks to fit.
/// It grows on both sides of its middle, or only toward where lines begin.
/// </summary>
public sealed class CaptionPill : Component
{
    private float? narrowest;
    private string? fitted;

    /// <summary>Raised after each fit, for what stands by the pill's edges from outside it.</summary>
    public event Action? Fitted;

    public required ZuTextMesh caption { get; init; }

    public required float widest { get; init; }

    /// <summary>Whether its end where lines end stays put, as for a button hung from that end of a bar.</summary>
    public bool growsTowardStart { get; init; }

    /// <summary>Fits the pill to its caption now, for what reads where its parts stand before the frame ends.</summary>
    public void Fit()
    {
        fitted = caption.text;
        var was = Object.Size.X;
        narrowest ??= was;
        var margins = was - caption.Object.Size.X;
        var width = Math.Clamp(caption.PreferredSize.X + margins, narrowest.Value, MathF.Max(widest, narrowest.Value));
        Object.Size = Object.Size with { X = width };
        if (growsTowardStart)
            Object.AnchoredPosition += new Vector2(Ui.Onward((was - width) / 2), 0);
        Fitted?.Invoke();
    }

    protected override void OnLateUpdate()
    {
        if (caption.text != fitted)
            Fit();
    }
}
