using System.Runtime.InteropServices;
using System.Text;

namespace Mopples.Tools;

/// <summary>
/// Where words end in a text, by the dictionary of the system's ICU library, which knows Thai. The library carries its
/// major version in its file name and in the name of each of its calls.
/// </summary>
public sealed unsafe class WordBreaks
{
    private const int WordKind = 1;
    private const int Done = -1;

    private readonly delegate* unmanaged<int, byte*, char*, int, int*, nint> open;
    private readonly delegate* unmanaged<nint, int> next;
    private readonly delegate* unmanaged<nint, void> close;

    private WordBreaks(nint library, string suffix)
    {
        open = (delegate* unmanaged<int, byte*, char*, int, int*, nint>)Call("ubrk_open");
        next = (delegate* unmanaged<nint, int>)Call("ubrk_next");
        close = (delegate* unmanaged<nint, void>)Call("ubrk_close");

        nint Call(string name) => NativeLibrary.GetExport(library, name + suffix);
    }

    /// <summary>The system's library, or null where it has none.</summary>
    public static WordBreaks? Load()
    {
        for (var version = 99; version >= 50; version--)
        {
            if (NativeLibrary.TryLoad($"libicuuc.so.{version}", out var library))
                return new WordBreaks(library, $"_{version}");
        }

        return null;
    }

    /// <summary>The positions, after the first, at which a word of the language begins in the text.</summary>
    public List<int> Find(string text, string language)
    {
        var starts = new List<int>();
        var status = 0;
        var locale = Encoding.ASCII.GetBytes(language + "\0");
        fixed (byte* name = locale)
        fixed (char* characters = text)
        {
            var iterator = open(WordKind, name, characters, text.Length, &status);
            if (status > 0)
                throw new InvalidOperationException($"ICU could not break the text into words (error {status}).");
            try
            {
                for (var start = next(iterator); start != Done && start < text.Length; start = next(iterator))
                    starts.Add(start);
            }
            finally
            {
                close(iterator);
            }
        }

        return starts;
    }
}
