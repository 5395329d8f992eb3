using System.Text.RegularExpressions;
using SkiaSharp;

namespace Mopples.Engine;

/// <summary>
/// Values for the shader <c>data/shaders/NAME.sksl</c>. The shader is asked for points from (0, 0) at the top left to
/// (1, 1); floats and colours fill the <c>float</c> and <c>float4</c> uniforms of the same name, and the texture is
/// its one child shader, over the same unit square.
/// </summary>
public sealed partial class Material(string shaderName)
{
    private static readonly Dictionary<string, (SKRuntimeEffect, string[], HashSet<string>)> effects = [];

    private readonly Dictionary<string, float> floats = [];
    private readonly Dictionary<string, Color> colors = [];
    private SKShader? shader;
    private SKShader? child;
    private SKRuntimeEffectUniforms? uniforms;
    private SKRuntimeEffectChildren? children;
    private SKImage? boundImage;
    private bool hasChanged;

    public Texture? Texture
    {
        get;
        set
        {
            Version += field == value ? 0 : 1;
            field = value;
        }
    }

    public string ShaderName => shaderName;

    /// <summary>Goes up whenever a property or the texture changes.</summary>
    public int Version { get; private set; }

    public float GetFloat(string name) => floats.GetValueOrDefault(name);

    public Color GetColor(string name) => colors.GetValueOrDefault(name);

    public Material Set(string name, float value) => Set(floats, name, value);

    public Material Set(string name, Color value) => Set(colors, name, value);

    public Material Copy()
    {
        var copy = new Material(shaderName) { Texture = Texture };
        copy.Lerp(this, this, 0);
        return copy;
    }

    /// <summary>Takes a blend of every property of two materials.</summary>
    public void Lerp(Material from, Material to, float t)
    {
        foreach (var (name, value) in to.floats)
            Set(name, float.Lerp(from.GetFloat(name), value, t));
        foreach (var (name, value) in to.colors)
            Set(name, Color.Lerp(from.GetColor(name), value, t));
    }

    internal SKShader ShaderFor(float pixelsAcross)
    {
        var image = Texture?.ImageFor(pixelsAcross);
        if (shader is not null && !hasChanged && image == boundImage)
            return shader;

        // The values and children are kept from shader to shader, as Skia copies them into each shader it makes; a
        // glowing coat makes one every frame.
        var (effect, names, colorNames) = Effect();
        uniforms ??= new SKRuntimeEffectUniforms(effect);

        // Skia hands this memory out uncleared, so a property that was never set is written too, as zero.
        foreach (var name in names)
        {
            var color = GetColor(name);
            if (colorNames.Contains(name))
                uniforms[name] = new SKColorF(color.R, color.G, color.B, color.A);
            else
                uniforms[name] = GetFloat(name);
        }

        children ??= new SKRuntimeEffectChildren(effect);
        if (image != boundImage || (child is null && image is not null))
        {
            child?.Dispose();
            child = image?.ToShader(
                SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, Painter.Smooth,
                SKMatrix.CreateScale(1f / image.Width, 1f / image.Height));
            if (effect.Children.Count > 0)
                children[effect.Children[0]] = child;
        }

        shader?.Dispose();
        (boundImage, hasChanged) = (image, false);
        return shader = effect.ToShader(uniforms, children);
    }

    internal void Release()
    {
        shader?.Dispose();
        child?.Dispose();
        uniforms?.Dispose();
        children?.Dispose();
        (shader, child, uniforms, children, boundImage) = (null, null, null, null, null);
    }

    private Material Set<T>(Dictionary<string, T> values, string name, T value) where T : IEquatable<T>
    {
        if (!values.TryGetValue(name, out var old) || !old.Equals(value))
            (hasChanged, Version) = (true, Version + 1);
        values[name] = value;
        return this;
    }

    private (SKRuntimeEffect Effect, string[] Names, HashSet<string> ColorNames) Effect()
    {
        if (effects.TryGetValue(shaderName, out var known))
            return known;
        var source = Assets.ReadText($"shaders/{shaderName}.sksl");
        var effect = SKRuntimeEffect.CreateShader(source, out var errors)
            ?? throw new InvalidDataException($"Shader {shaderName}: {errors}");
        HashSet<string> colorNames = [.. ColorUniform().Matches(source).Select(m => m.Groups[1].Value)];
        return effects[shaderName] = (effect, [.. effect.Uniforms], colorNames);
    }

    [GeneratedRegex(@"uniform\s+(?:float4|half4)\s+(\w+)")]
    private static partial Regex ColorUniform();
}
