namespace Mopples.Desktop;

/// <summary>What the desktop around the window knows and does.</summary>
internal static unsafe class Shell
{
    /// <summary>The user's first language, such as "pt_BR"; empty when the system names none.</summary>
    public static string Locale()
    {
        var preferred = SDL_GetPreferredLocales(null);
        var first = preferred is null ? null : preferred[0];
        var id = first is null ? "" : $"{PtrToStringUTF8(first->language)}_{PtrToStringUTF8(first->country)}";
        SDL_free(preferred);
        return id.TrimEnd('_');
    }

    /// <summary>Opens a web address in the browser. Any other kind is refused: the system might run it.</summary>
    public static bool OpenLink(Uri address) => address.Scheme is "http" or "https" && SDL_OpenURL(address.AbsoluteUri);
}
