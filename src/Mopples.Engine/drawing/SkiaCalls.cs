using System.Runtime.InteropServices;
using SkiaSharp;

namespace Mopples.Engine;

/// <summary>
/// Skia's own calls for what its wrapper does only through a new wrapper object each time, which a frame that remakes
/// many shaders would leave for the collector and its finaliser by the hundred. The handles here are Skia's reference
/// counts: each one made here is let go here.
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
