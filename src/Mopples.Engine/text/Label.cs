using SkiaSharp;

namespace Mopples.Engine;

/// <summary>
/// Text in its object's rectangle; a side without length sets no limit. Nothing is shaped until the label is drawn or
/// measured, and nothing again until it changes.
/// </summary>
public class Label : Graphic, IContentSized
{
    private ShapedText? shaped;
    private TextLayout? layout;
    private SKShader? gradientFill;
    private Vector2? preferredSize;

    /// <summary>May hold line feeds, <c>&lt;size=80%&gt;…&lt;/size&gt;</c> tags and <see cref="Isolated"/> parts.
    /// </summary>
    public string Text { get; set => Reshape(ref field, value); } = "";

    public FontAsset Font { get; set => Reshape(ref field, value); } = FontAsset.Default;

    public FontStyle Style { get; set => Reshape(ref field, value); } = FontStyle.Bold;

    /// <summary>Extra room between letters, as a fraction of the font size.</summary>
    public float CharacterSpacing { get; set => Reshape(ref field, value); }

    /// <summary>Makes a text with right-to-left letters run that way even when it opens with a Latin word.</summary>
    public bool RightToLeft { get; set => Reshape(ref field, value); }

    /// <summary>The size at which it is drawn unless it has to shrink.</summary>
    public float FontSize { get; set => Rearrange(ref field, value); } = 44;

    /// <summary>Whether it shrinks, as far as <see cref="MinFontSize"/>, until it fits with every word whole.</summary>
    public bool AutoSize { get; set => Rearrange(ref field, value); } = true;

    public float MinFontSize { get; set => Rearrange(ref field, value); } = 18;

    public TextAlignment Alignment { get; set => Rearrange(ref field, value); } = TextAlignment.Center;

    public bool WordWrap { get; set => Rearrange(ref field, value); } = true;

    public TextOverflow Overflow { get; set => Rearrange(ref field, value); }

    /// <summary>A factor on the usual distance between lines.</summary>
    public float LineSpacing { get; set => Rearrange(ref field, value); } = 1;

    public TextGradient? Gradient { get; set => Rearrange(ref field, value); }

    /// <summary>A gradient shared by a kind of label, for when it has no <see cref="Gradient"/> of its own.</summary>
    public TextGradient? GradientPreset { get; set => Rearrange(ref field, value); }

    /// <summary>Shadows and outlines, the hindmost first.</summary>
    public TextEffect[] Effects { get; set; } = [];

    /// <summary>The room it takes at its full size without wrapping.</summary>
    public Vector2 PreferredSize => preferredSize ??= Measure(width: 0);

    /// <summary>The room it takes as it is drawn, which exceeds its rectangle only when it overflows.</summary>
    public Vector2 DrawnSize => Layout.Size;

    public float DrawnFontSize => Layout.FontSize;

    public int LineCount => Layout.Lines.Count();

    internal override bool HasContent => Text.Length > 0 && FontSize > 0;

    internal override string CostKind => "text";

    private ShapedText Shaped => shaped ??= new(Text, new ShapingFormat(Font, Style, CharacterSpacing, RightToLeft));

    private TextFormat Format =>
        new(FontSize, AutoSize ? MinFontSize : FontSize, Alignment, WordWrap, LineSpacing, Overflow);

    private TextLayout Layout
    {
        get
        {
            if (layout?.Room != Object.Size)
                DropLayout();
            return layout ??= new TextLayout(Shaped, Format, Object.Size);
        }
    }

    /// <summary>
    /// A part of a text that takes its direction from its own first letter and counts as one neutral sign in the text
    /// around it, so that an inserted number or name keeps its own place in a sentence of the other direction. The
    /// marks draw nothing.
    /// </summary>
    public static string Isolated(string part) => $"{Bidi.FirstStrongIsolate}{part}{Bidi.PopIsolate}";

    /// <summary>The room it takes at its full size when wrapped to a width.</summary>
    public Vector2 Measure(float width) =>
        new TextLayout(Shaped, Format with { MinSize = FontSize }, new Vector2(width, 0)).Size;

    /// <summary>A new label with this one's text and every one of its display properties.</summary>
    public Label Copy() => new()
    {
        Text = Text,
        Font = Font,
        Style = Style,
        CharacterSpacing = CharacterSpacing,
        RightToLeft = RightToLeft,
        FontSize = FontSize,
        AutoSize = AutoSize,
        MinFontSize = MinFontSize,
        Alignment = Alignment,
        WordWrap = WordWrap,
        Overflow = Overflow,
        LineSpacing = LineSpacing,
        Gradient = Gradient,
        GradientPreset = GradientPreset,
        Effects = Effects,
        Color = Color,
        CatchesPointer = CatchesPointer,
        SortingOrder = SortingOrder,
        IsAdditive = IsAdditive,
        Enabled = Enabled,
    };

    internal override void Draw(Painter painter)
    {
        var text = Layout;
        if (text.Blob is not { } blob)
            return;

        painter.Canvas.Translate(painter.Area.Left, painter.Area.Top);
        painter.Cost.Cover(painter.Canvas, blob.Bounds);
        foreach (var effect in Effects)
        {
            // An effect shows through letters that are fading, so it has to go sooner than they do.
            var paint = painter.Fill(effect.Color.WithAlpha(effect.Color.A * Alpha * Alpha * painter.Alpha));
            if (effect.Spread > 0)
            {
                paint.Style = SKPaintStyle.StrokeAndFill;
                paint.StrokeJoin = SKStrokeJoin.Round;
                paint.StrokeWidth = 2 * effect.Spread * text.FontSize;
            }

            painter.Canvas.DrawText(blob, 0, effect.Drop * text.FontSize, paint);
        }

        painter.Canvas.DrawText(blob, 0, 0, LetterPaint(painter, text));
    }

    protected override void OnDestroy() => DropLayout();

    private SKPaint LetterPaint(Painter painter, TextLayout text)
    {
        if ((Gradient ?? GradientPreset) is not var (top, bottom))
            return painter.Fill(Color);

        var paint = painter.Tint(Color);
        paint.Shader = gradientFill ??= SKShader.CreateLinearGradient(
            new SKPoint(0, text.Top),
            new SKPoint(0, text.Top + text.Size.Y),
            [Painter.ToSkia(top), Painter.ToSkia(bottom)],
            SKShaderTileMode.Clamp);
        return paint;
    }

    private void Reshape<T>(ref T slot, T value)
    {
        if (Rearrange(ref slot, value))
            shaped = null;
    }

    private bool Rearrange<T>(ref T slot, T value)
    {
        if (EqualityComparer<T>.Default.Equals(slot, value))
            return false;

        slot = value;
        preferredSize = null;
        DropLayout();
        if (Object?.GetInParents<LayoutGroup>() is { MeasuresChildren: true } group)
            group.Invalidate();
        return true;
    }

    private void DropLayout()
    {
        layout?.Dispose();
        gradientFill?.Dispose();
        (layout, gradientFill) = (null, null);
    }
}
