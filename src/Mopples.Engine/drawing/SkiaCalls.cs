using System.Runtime.InteropServices;
using SkiaSharp;

namespace Mopples.Engine;

/// <summary>
/// Skia's own calls for what its wrapper does only through a new wrapper object or array each time, which a busy frame
/// would leave for the collector by the hundred. The handles here are Skia's reference counts: each one made here is
/// let go here.
/// </summary>
internal static partial class SkiaCalls
{
    private const string Library = "libSkiaSharp";

    /// <summary>A shader of the effect with a copy of these values and these children, which may be none.</summary>
    public static nint MakeShader(SKRuntimeEffect effect, ReadOnlySpan<byte> values, ReadOnlySpan<nint> children)
    {
        var data = DataWithCopy(values, (nuint)values.Length);
        try
        {
            // The effect takes its own references to the values and the children.
            return RuntimeEffectMakeShader(effect.Handle, data, children, (nuint)children.Length, 0);
        }
        finally
        {
            DataUnref(data);
        }
    }

    /// <summary>Has the paint draw with the shader, which it holds a reference to of its own.</summary>
    public static void SetShader(SKPaint paint, nint shader) => PaintSetShader(paint.Handle, shader);

    public static void Unref(nint shader) => ShaderUnref(shader);

    /// <summary>
    /// Draws as many pieces of the image as there are sources, each multiplied by its colour. The wrapper's own call
    /// takes whole arrays, which would have to be made anew for each count or padded with pieces that still cost the
    /// driver their corners.
    /// </summary>
    public static unsafe void DrawAtlas(SKCanvas canvas, SKImage image, ReadOnlySpan<SKRect> sources,
        ReadOnlySpan<SKRotationScaleMatrix> transforms, ReadOnlySpan<SKColor> colors, SKSamplingOptions sampling,
        SKPaint paint)
    {
        if (transforms.Length != sources.Length || colors.Length != sources.Length)
            throw new ArgumentException("Each piece needs a source, a transform and a colour.");
        fixed (SKRotationScaleMatrix* placed = transforms)
        fixed (SKRect* cut = sources)
        fixed (SKColor* shades = colors)
        {
            CanvasDrawAtlas(canvas.Handle, image.Handle, placed, cut, (uint*)shades, sources.Length,
                SKBlendMode.Modulate, &sampling, 0, paint.Handle);
        }
    }

    [LibraryImport(Library, EntryPoint = "sk_canvas_draw_atlas")]
    private static unsafe partial void CanvasDrawAtlas(nint canvas, nint image, SKRotationScaleMatrix* transforms,
        SKRect* sources, uint* colors, int count, SKBlendMode mode, SKSamplingOptions* sampling, nint cullRect, nint paint);

    [LibraryImport(Library, EntryPoint = "sk_data_new_with_copy")]
    private static partial nint DataWithCopy(ReadOnlySpan<byte> source, nuint length);

    [LibraryImport(Library, EntryPoint = "sk_data_unref")]
    private static partial void DataUnref(nint data);

    [LibraryImport(Library, EntryPoint = "sk_runtimeeffect_make_shader")]
    private static partial nint RuntimeEffectMakeShader(
        nint effect, nint uniforms, ReadOnlySpan<nint> children, nuint childCount, nint localMatrix);

    [LibraryImport(Library, EntryPoint = "sk_paint_set_shader")]
    private static partial void PaintSetShader(nint paint, nint shader);

    [LibraryImport(Library, EntryPoint = "sk_shader_unref")]
    private static partial void ShaderUnref(nint shader);
}
