using System.ComponentModel;
using System.Diagnostics;

namespace Mopples.Tools;

/// <summary>The system's clipboard, reached through whichever of its commands is installed.</summary>
public static class Clipboard
{
    private static readonly string[][] usual =
        [["clip"], ["pbcopy"], ["wl-copy"], ["xclip", "-selection", "clipboard"]];

    static Clipboard() => Statics.OnReset(() => Commands = usual);

    /// <summary>Programs with their arguments, tried in order; each takes the text on its standard input.</summary>
    public static string[][] Commands { get; set; } = usual;

    public static bool TryCopy(string text) => Commands.Any(command => TryPipe(text, command));

    private static bool TryPipe(string text, string[] command)
    {
        try
        {
            using var process = Process.Start(
                new ProcessStartInfo(command[0], command[1..]) { RedirectStandardInput = true })!;
            process.StandardInput.Write(text);
            process.StandardInput.Close();
            process.WaitForExit();
            return process.ExitCode == 0;
        }
        catch (Exception failure) when (failure is Win32Exception or IOException)
        {
            return false;
        }
    }
}
