/*
 * Writes colour, blend, glow, alpha, saturation, wind and mask values to the materials of a tile's
 * two fur layers. Most changes pass through SetFur or RestBlend, which hand both layers to Set,
 * and that either writes the value at once or tweens it. The two arrays of default colours are
 * what temporary looks return to: SetColor fills them for plain tiles and KeepOwnColors for
 * creatures. InitFur stops running tweens and then brings all of these values to their resting
 * state.
 */
namespace Mopples;

// The looks that are written to the materials of the fur.
public sealed partial class Cell
{
    public const float RESET_EFFECT_DELAY = 1.5f;
    public const float GLOW_VALUE = 0.25f;
    public const float DEFAULT_BLEND_STRENGTH_VALUE_MONSTER = 0;
    public const float DEFAULT_BLEND_STRENGTH_VALUE_CORE = 0.8f;
    public const float DEFAULT_BLEND_STRENGTH_VALUE_EDGE = 0.7f;

    private const float UnplayableMonsterBlend = 0.7f;
    private const float UnplayablePlainBlend = 0.1f;
    private const float OpenMaskRadius = 2;
    private const float WindCalmTime = 0.3f;

    private static readonly Color grey = new(0.5f, 0.5f, 0.5f);

    /// <summary>
    /// Three shades for each layer. Greying, glowing and ChangeColor leave these arrays alone,
    /// which is why ShowDefaultColors can undo them.
    /// </summary>
    private readonly Color[] coreDefaultColors = new Color[3];
    private readonly Color[] edgeDefaultColors = new Color[3];
    private Tween? resetMonsterEffectDelay;

    /// <summary>The whole coat; the wind and the mask act on it alone.</summary>
    public MaterialView? edgeRenderer { get; init; }

    /// <summary>An inner layer of fur, behind which a creature's ears or horns are rooted.</summary>
    public MaterialView? coreRenderer { get; init; }

    public SpriteView? whiteGlow { get; init; }

    public Material? edgeMaterial => edgeRenderer?.Material;

    public Material? coreMaterial => coreRenderer?.Material;

    /// <summary>
    /// Creatures rest at 0 in both layers, while plain tiles rest at 0.8 here and 0.7 at the edge,
    /// so a reset has to treat the layers separately.
    /// </summary>
    public float DefaultCoreValueBlendStrength =>
        IsMonsterTile ? DEFAULT_BLEND_STRENGTH_VALUE_MONSTER : DEFAULT_BLEND_STRENGTH_VALUE_CORE;

    public float DefaultEdgeValueBlendStrength =>
        IsMonsterTile ? DEFAULT_BLEND_STRENGTH_VALUE_MONSTER : DEFAULT_BLEND_STRENGTH_VALUE_EDGE;

    private Color OwnGlowColor => edgeDefaultColors[0].Lighter(0.25f);

    /// <summary>Creatures keep their own colours.</summary>
    public void SetColor(TileColorCosmeticData colors)
    {
        if (IsMonsterTile)
            return;
        ReadOnlySpan<Color> shades = [colors.color1, colors.color2, colors.color3];
        shades.CopyTo(edgeDefaultColors);
        shades.CopyTo(coreDefaultColors);
        ShowDefaultColors();
    }

    /// <summary>
    /// Tweens the three shades and the glow to one colour. The stored defaults stay as they were.
    /// </summary>
    public void ChangeColor(Color color, float duration)
    {
        foreach (var name in FurProperty.Colors.Append(FurProperty.GlowColor))
        {
            edgeRenderer?.TweenProperty(name, color, duration);
            coreRenderer?.TweenProperty(name, color, duration);
        }
    }

    public void SetUnplayable()
    {
        if (IsMonsterTile)
        {
            // A creature is drained through saturation, so its colours stay in the material; a
            // plain tile has its three shades overwritten with grey instead and needs them written
            // back later.
            SetFur(FurProperty.Saturation, 0);
            SetFur(FurProperty.BlendStrength, UnplayableMonsterBlend);
            animator.SetUnplayable();
        }
        else
        {
            edgeMaterial?.SetColors(grey, grey, grey);
            coreMaterial?.SetColors(grey, grey, grey);
            SetFur(FurProperty.BlendStrength, UnplayablePlainBlend);
        }
    }

    /// <summary>
    /// Undoes either branch of SetUnplayable. Saturation goes back to 1 on plain tiles too, which
    /// is harmless as they never leave it here. InitFur also relies on this call to set the resting
    /// saturation and blend strength.
    /// </summary>
    public void ResetUnplayable()
    {
        SetFur(FurProperty.Saturation, 1);
        RestBlend(FurProperty.BlendStrength);
        if (IsMonsterTile)
            animator.SetPlayable();
        else
            ShowDefaultColors();
    }

    public void MakeBrighter(float duration, bool instant = false)
    {
        // The two kinds move in opposite directions from rest: a creature goes from 0 up to 1, a
        // plain tile from 0.8 and 0.7 down to 0.
        SetFur(FurProperty.BlendStrength, IsMonsterTile ? 1 : 0, duration, instant);
        animator.MakeElementsBrighter(duration, instant);
    }

    /// <summary>
    /// Writes the value at once, without a tween, so a gradual change takes repeated calls with
    /// rising values.
    /// </summary>
    public void MakeBrighterForMerge(float targetValue)
    {
        SetFur(FurProperty.BlendStrength, targetValue);
        animator.MakeBrighterForMerge(targetValue);
        whiteGlow?.Alpha = targetValue;
    }

    public void ResetBrightness(float duration, bool instant = false)
    {
        RestBlend(FurProperty.BlendStrength, duration, instant);
        animator.ResetBrightness(duration, instant);
    }

    public void PlayHollowEffect(float duration, bool instant = false) =>
        SetFur(FurProperty.GlowStrength, GLOW_VALUE, duration, instant);

    public void ResetHollowEffect(float duration, bool instant = false) =>
        SetFur(FurProperty.GlowStrength, 0, duration, instant);

    /// <summary>Lights a plain tile for a while in the colour of the creature whose power would take it.</summary>
    public void ShowMonsterEffect(Color color)
    {
        if (IsMonsterTile)
            return;
        // Restarts the countdown: with calls at 0 and 1 seconds, the glow goes out at 2.5 seconds
        // and not at 1.5.
        resetMonsterEffectDelay?.Kill();
        resetMonsterEffectDelay = After(RESET_EFFECT_DELAY, ResetMonsterEffect);
        SetPlainGlow(GLOW_VALUE, color.Lighter(0.3f));
    }

    public void ResetMonsterEffect()
    {
        resetMonsterEffectDelay?.Kill();
        SetPlainGlow(0, OwnGlowColor);
    }

    public void Fadeout(float duration, float targetValue = 0)
    {
        SetFur(FurProperty.Alpha, targetValue, duration, instant: false);
        animator.FadeOut(duration, targetValue);
    }

    public void FadeIn(float duration)
    {
        // Starts the fade from nothing, whatever alpha the fur had before.
        SetFur(FurProperty.Alpha, 0);
        SetFur(FurProperty.Alpha, 1, duration, instant: false);
        animator.FadeIn(duration);
    }

    public void UpdateWindDirection(Vector3 direction) =>
        edgeMaterial?.Set(FurProperty.WindX, direction.X).Set(FurProperty.WindY, direction.Y);

    public void ResetWindEffect()
    {
        foreach (var name in (ReadOnlySpan<string>)[FurProperty.WindX, FurProperty.WindY])
        {
            // An axis that is already calm gets no tween. Without an edge layer the comparison
            // with null holds, but the next call then does nothing.
            if (edgeMaterial?.GetFloat(name) != 0)
                edgeRenderer?.TweenProperty(name, 0, WindCalmTime);
        }
    }

    /// <param name="radius">In half tiles: 1 trims the fur to a circle and 2 shows all of it.</param>
    public void UpdateMaskRadius(float radius) => edgeMaterial?.Set(FurProperty.MaskRadius, radius);

    /// <summary>
    /// The duration counts only when the change is not instant, and a missing layer is skipped.
    /// </summary>
    private static void Set(MaterialView? fur, string name, float value, float duration, bool instant)
    {
        if (instant)
            fur?.Material.Set(name, value);
        else
            fur?.TweenProperty(name, value, duration);
    }

    /// <summary>A creature's default colours are the ones that its template gave it.</summary>
    private static void KeepOwnColors(Material? material, Color[] defaults)
    {
        // Reads the template's colours only while the first entry is still clear. On a later
        // InitFur the material may hold colours left by ChangeColor, and reading those would make
        // them the new defaults.
        if (material is null || defaults[0] != Color.Clear)
            return;
        for (var i = 0; i < defaults.Length; i++)
            defaults[i] = material.GetColor(FurProperty.Colors[i]);
    }

    private void InitFur(bool useDefaultColor)
    {
        // Has to come before the writes below, since a tween still running could change the values
        // again after they are reset.
        edgeRenderer?.KillTweens();
        coreRenderer?.KillTweens();
        coreRenderer?.Object.Scale = 1;
        whiteGlow?.Alpha = 0;
        SetFur(FurProperty.Alpha, 1);
        SetFur(FurProperty.GlowStrength, 0);
        // Sets the property named RestBlend; BlendStrength gets the same resting values from
        // ResetUnplayable at the end.
        RestBlend(FurProperty.RestBlend);
        UpdateWindDirection(Vector3.Zero);
        UpdateMaskRadius(OpenMaskRadius);

        if (IsMonsterTile)
        {
            KeepOwnColors(edgeMaterial, edgeDefaultColors);
            KeepOwnColors(coreMaterial, coreDefaultColors);
            ShowDefaultColors();
        }
        else
        {
            SetColor(useDefaultColor ? TileColorCosmeticSO.Get(0) : TileColorCosmeticSO.GetSelected());
        }

        ResetUnplayable();
    }

    private void ShowDefaultColors()
    {
        edgeMaterial?.SetColors(edgeDefaultColors).Set(FurProperty.GlowColor, OwnGlowColor);
        coreMaterial?.SetColors(coreDefaultColors).Set(FurProperty.GlowColor, OwnGlowColor);
    }

    private void SetPlainGlow(float strength, Color color)
    {
        // ResetMonsterEffect does not check the kind of tile itself, so this keeps it from
        // touching a creature's glow.
        if (IsMonsterTile)
            return;
        SetFur(FurProperty.GlowStrength, strength);
        edgeMaterial?.Set(FurProperty.GlowColor, color);
        coreMaterial?.Set(FurProperty.GlowColor, color);
    }

    private void RestBlend(string name, float duration = 0, bool instant = true)
    {
        Set(edgeRenderer, name, DefaultEdgeValueBlendStrength, duration, instant);
        Set(coreRenderer, name, DefaultCoreValueBlendStrength, duration, instant);
    }

    private void SetFur(string name, float value, float duration = 0, bool instant = true)
    {
        Set(edgeRenderer, name, value, duration, instant);
        Set(coreRenderer, name, value, duration, instant);
    }
}
