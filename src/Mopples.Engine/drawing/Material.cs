using System.Runtime.InteropServices;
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
    private static readonly Dictionary<string, Effect> effects = [];

    private readonly Dictionary<string, float> floats = [];
    private readonly Dictionary<string, Color> colors = [];

    /// <summary>Skia's shader, a reference of this material's own; none until first drawn.</summary>
    private nint shader;
    private SKShader? child;
    private float[]? values;
    private nint[]? children;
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

    /// <summary>Skia's shader for the present properties, valid until the next call or <see cref="Release"/>.</summary>
    internal nint ShaderFor(float pixelsAcross)
    {
        var image = Texture?.ImageFor(pixelsAcross);
        if (shader != 0 && !hasChanged && image == boundImage)
            return shader;

        // A glowing coat makes a shader every frame, so the values and children are kept from one to the next; Skia
        // copies the values into each shader it makes.
        var effect = Find();
        values ??= new float[effect.Skia.UniformSize / sizeof(float)];
        foreach (var (name, at, isColor) in effect.Uniforms)
        {
            if (!isColor)
            {
                values[at] = GetFloat(name);
                continue;
            }

            var color = GetColor(name);
            (values[at], values[at + 1], values[at + 2], values[at + 3]) = (color.R, color.G, color.B, color.A);
        }

        children ??= new nint[effect.Skia.Children.Count];
        if (image != boundImage || (child is null && image is not null))
        {
            child?.Dispose();
            child = image?.ToShader(
                SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, Painter.Smooth,
                SKMatrix.CreateScale(1f / image.Width, 1f / image.Height));
            if (children.Length > 0)
                children[0] = child?.Handle ?? 0;
        }

        SkiaCalls.Unref(shader);
        (boundImage, hasChanged) = (image, false);
        return shader = SkiaCalls.MakeShader(effect.Skia, MemoryMarshal.AsBytes(values.AsSpan()), children);
    }

    internal void Release()
    {
        SkiaCalls.Unref(shader);
        child?.Dispose();
        (shader, child, values, children, boundImage) = (0, null, null, null, null);
    }

    private Material Set<T>(Dictionary<string, T> values, string name, T value) where T : IEquatable<T>
    {
        if (!values.TryGetValue(name, out var old) || !old.Equals(value))
            (hasChanged, Version) = (true, Version + 1);
        values[name] = value;
        return this;
    }

    private Effect Find()
    {
        if (effects.TryGetValue(shaderName, out var known))
            return known;
        var source = Assets.ReadText($"shaders/{shaderName}.sksl");
        var effect = SKRuntimeEffect.CreateShader(source, out var errors)
            ?? throw new InvalidDataException($"Shader {shaderName}: {errors}");
        HashSet<string> colorNames = [.. ColorUniform().Matches(source).Select(m => m.Groups[1].Value)];
        return effects[shaderName] = new Effect(effect, Layout(effect, colorNames));
    }

    /// <summary>
    /// Where each uniform lies among the effect's values, in floats: read off the values that Skia's wrapper writes,
    /// each uniform marked with a number of its own, so that the layout is Skia's whatever it is.
    /// </summary>
    /// <exception cref="InvalidDataException">A uniform is neither a float nor a colour.</exception>
    private (string Name, int At, bool IsColor)[] Layout(SKRuntimeEffect effect, HashSet<string> colorNames)
    {
        const float FirstMark = 1 << 20;
        var names = effect.Uniforms.ToArray();
        using var marked = new SKRuntimeEffectUniforms(effect);
        for (var i = 0; i < names.Length; i++)
        {
            var mark = FirstMark + i;
            if (colorNames.Contains(names[i]))
                marked[names[i]] = new SKColorF(mark, mark, mark, mark);
            else
                marked[names[i]] = mark;
        }

        using var data = marked.ToData();
        var written = MemoryMarshal.Cast<byte, float>(data.AsSpan());
        var layout = new (string, int, bool)[names.Length];
        for (var i = 0; i < names.Length; i++)
        {
            var at = written.IndexOf(FirstMark + i);
            if (at < 0)
                throw new InvalidDataException($"Shader {shaderName}: {names[i]} is neither a float nor a colour.");
            layout[i] = (names[i], at, colorNames.Contains(names[i]));
        }

        return layout;
    }

    private sealed record Effect(SKRuntimeEffect Skia, (string Name, int At, bool IsColor)[] Uniforms);

    [GeneratedRegex(@"uniform\s+(?:float4|half4)\s+(\w+)")]
    private static partial Regex ColorUniform();
}
