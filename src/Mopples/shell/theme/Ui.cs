namespace Mopples;

/// <summary>
/// The pieces that screens are laid out with. Each dresses the object it is called on, so place and size that first:
/// <c>menu.Child("Play").Placed(540, 1180).Sized(640, 180).Button(TextsEnum.PLAY, Theme.Go, Play)</c>.
/// </summary>
public static partial class Ui
{
    /// <summary>Puts it at a distance from its parent's top left corner, y downward, as on a screenshot.</summary>
    public static SceneObject Placed(this SceneObject target, float x, float y) =>
        target.AnchoredTo(Anchor.TopLeft).At(x, -y);

    /// <summary>The point of the world behind a point of the canvas, measured from the top left.</summary>
    public static Vector3 WorldPoint(float x, float y, float z = 0) =>
        new((x - Screen.Width / 2f) / Canvas.PixelsPerUnit, (Screen.Height / 2f - y) / Canvas.PixelsPerUnit, z);

    public static CanvasGroup Group(this SceneObject target) => target.Add(new CanvasGroup());

    public static Image Box(this SceneObject target, Color color, float radius = Theme.Round) =>
        target.Add(new Image { Color = color, CornerRadius = radius });

    public static Image Icon(this SceneObject target, Sprite sprite, Color? color = null) =>
        target.Add(new Image(sprite) { Color = color ?? Color.White });

    /// <summary>A soft pool of light that fills the rectangle.</summary>
    public static Image Glow(this SceneObject target, Color color) =>
        target.Add(new Image(Sprite.Glow) { Color = color, Stretches = true });

    /// <summary>Makes the rectangle take the pointer without showing anything.</summary>
    public static Image Touchable(this SceneObject target) =>
        target.Add(new Image { Color = Color.Clear, CatchesPointer = true });

    /// <summary>A label whose text the caller writes.</summary>
    public static ZuTextMesh Text(this SceneObject target, TextStyle style)
    {
        var label = target.Add(new Label
        {
            FontSize = style.Size,
            MinFontSize = MathF.Min(style.Size, style.MinSize),
            Color = style.Color,
            Alignment = style.Alignment,
            WordWrap = style.Wraps,
            Effects = style.HasOutline ? [TextEffect.Outline(Theme.Ink)]
                : style.HasShadow ? [TextEffect.Shadow(Theme.Shadow.WithAlpha(0.28f))]
                : [],
        });
        return target.Add(new ZuTextMesh { TextComponent = label });
    }

    /// <summary>A label that shows a text of the sheet.</summary>
    public static LocalizedText Text(this SceneObject target, TextsEnum key, TextStyle style)
    {
        target.Text(style);
        return target.Add(new LocalizedText { Key = key });
    }

    /// <summary>A localised label whose text a screen composes.</summary>
    public static LocalizedText DynamicText(this SceneObject target, TextStyle style)
    {
        target.Text(style);
        return target.Add(new LocalizedText { IsDynamicText = true });
    }

    /// <summary>The raised plate of a popup. Returns its face.</summary>
    public static Image Panel(this SceneObject target, Color? color = null, float radius = Theme.PanelRadius)
    {
        var tint = color ?? Theme.Panel;
        target.DropShadow(radius, drop: 28, softness: 40);
        target.Child("Lip").Stretched(0, 14, 0, -14).Box(Color.Lerp(tint, Theme.Board, 0.6f), radius);
        var face = target.Child("Face").Stretched().Box(tint, radius);
        (face.Gloss, face.CatchesPointer) = (0.1f, true);
        face.Object.Box(Color.White.WithAlpha(0.12f), radius).Outline = 4;
        return face;
    }

    /// <summary>The flat plate of a row or a tile in a list.</summary>
    public static Image Card(this SceneObject target, Color? color = null)
    {
        var card = target.Box(color ?? Theme.Card, Theme.CardRadius);
        card.Gloss = 0.06f;
        return card;
    }

    /// <summary>Dims the whole window behind a popup and keeps the pointer from it.</summary>
    public static Image Veil(this SceneObject target) =>
        target.Add(new Image { Color = Theme.Veil, FillsWindow = true, CatchesPointer = true });

    /// <summary>The night sky over the whole window, with its slowly drifting stars.</summary>
    /// <param name="coversAll">Whether it also keeps the pointer from what lies behind, as a page does.</param>
    public static MaterialView Backdrop(this SceneObject target, bool coversAll = false)
    {
        var view = target.Sky(coversAll);
        target.Stars();
        return view;
    }

    /// <summary>The backdrop without its stars.</summary>
    /// <inheritdoc cref="Backdrop" path="/param"/>
    public static MaterialView Sky(this SceneObject target, bool coversAll = false)
    {
        var sky = new Material("backdrop")
            .Set("_TopColor1", Theme.SkyTop)
            .Set("_MiddleColor1", Theme.SkyMiddle)
            .Set("_BottomColor1", Theme.SkyBottom)
            .Set("_Alpha", 1);
        return target.Add(new MaterialView(sky) { FillsWindow = true, CatchesPointer = coversAll });
    }

    /// <summary>The stars that drift over the backdrop.</summary>
    public static void Stars(this SceneObject target) =>
        target.Child("Stars").Add(new ParticleSystem(new ParticleSettings
        {
            Sprite = Sprite.Glow,
            PlaysOnEnable = true,
            FollowsObject = true,
            Burst = 26,
            PerSecond = 3,
            Area = Screen.Size,
            Direction = (70, 110),
            Speed = (2, 9),
            Lifetime = (8, 16),
            Size = (8, 22),
            FadeIn = 0.12f,
            Palette = [Color.White.WithAlpha(0.45f), Theme.Muted.WithAlpha(0.4f)],
        }));

    /// <summary>Poses something over and over, with a progress from 0 to 1, while the object is shown.</summary>
    public static void Loop(this SceneObject target, float period, Action<float> pose) =>
        target.Add(new Animator(new Clip("Loop", period, pose) { Loops = true }) { Initial = "Loop" });

    /// <summary>
    /// A progress bar, which fills from where the player's language begins a line. Returns the image whose fill shows
    /// the progress.
    /// </summary>
    public static Image Bar(this SceneObject target, Color color)
    {
        target.Box(Theme.Well);
        var fill = target.Child("Fill").Stretched().Box(color);
        (fill.Gloss, fill.Fill, fill.RightToLeft) = (0.25f, 0, ZuTextMesh.ReadsRightToLeft);
        return fill;
    }

    /// <summary>The count on a progress bar, outlined so that it reads on the fill as well as on the track.</summary>
    public static ZuTextMesh BarLabel(this SceneObject bar, float size)
    {
        var text = bar.Child("Count").Stretched().Text(TextStyle.Number with { Size = size });
        text.fontMaterial = TextEffect.Outline(Theme.Ink);
        return text;
    }

    /// <summary>
    /// An icon and a number on a pill that grows with the number, the icon where lines begin, so that what flies into
    /// the icon and what rises from the number keep clear of each other in either direction.
    /// </summary>
    public static AutoAdjustablePanel Counter(
        this SceneObject target, Sprite icon, Color color, float height = 84, string prefix = "")
    {
        target.Sized(0, height).Box(Theme.Well);
        var image = target.Child("Icon").Sized(height * 0.68f, height * 0.68f)
            .Icon(icon, icon == Icons.Coin ? null : color);
        var text = target.Child("Value").Sized(0, height)
            .Text(TextStyle.Number with { Size = height * 0.56f, Color = color });
        var group = target.Add(new LayoutGroup
        {
            Columns = LayoutGroup.OneRow,
            Spacing = new Vector2(height * 0.24f, 0),
            Padding = new Vector2(height * 0.4f, 0),
            FitsWidth = true,
            MeasuresChildren = true,
            RightToLeft = ZuTextMesh.ReadsRightToLeft,
        });
        return target.Add(new AutoAdjustablePanel { text = text, group = group, icon = image, suffix = prefix });
    }

    /// <summary>
    /// A list that scrolls up and down. Add its items, centred, to the view's content; a grid's rows begin where the
    /// player's language begins a line.
    /// </summary>
    public static ScrollView ScrollList(this SceneObject target, int columns = 1, float spacing = 24)
    {
        target.Touchable();
        target.Add(new Mask());
        var content = target.Child("Content").AnchoredTo(Anchor.Top, pivot: Anchor.Top).Sized(target.Size.X, 0);
        content.Add(new LayoutGroup
        {
            Columns = columns,
            Spacing = new Vector2(spacing),
            Padding = new Vector2(0, spacing),
            FitsHeight = true,
            RightToLeft = ZuTextMesh.ReadsRightToLeft,
        });
        return target.Add(new ScrollView { Content = content, Vertical = true });
    }

    private static void DropShadow(this SceneObject target, float radius, float drop, float softness) =>
        target.Child("Shadow").Stretched(0, drop, 0, -drop)
            .Add(new Image { Color = Theme.Shadow, CornerRadius = radius, Softness = softness });
}
