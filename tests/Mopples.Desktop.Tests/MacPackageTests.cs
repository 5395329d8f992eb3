/*
 * Builds the macOS package for each of two platforms into a temporary folder, then checks the
 * bundle's files as plain data, without starting the program. The bundle's property list names the
 * executable and the icon, so those checks follow it rather than fixed names.
 */
using System.Buffers.Binary;
using System.Xml.Linq;

namespace Mopples.Desktop.Tests;

/// <summary>A macOS package cannot be run here, so its bundle is read instead.</summary>
public sealed class MacPackageTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each case, so the two platforms never share a folder.
    /// </summary>
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("mopples-mac-");

    public void Dispose() => folder.Delete(recursive: true);

    [Theory]
    [InlineData("osx-arm64", 0x0100000C)]
    [InlineData("osx-x64", 0x01000007)]
    public void TheBundleHoldsTheProgramItsNativeLibrariesForThatProcessorTheIconAndTheFonts(string platform, int cpu)
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Packages are made on Linux.");
        Repository.Run("package", platform, folder.FullName);
        var contents = Path.Combine(folder.FullName, "Mopples.app", "Contents");

        var plist = XDocument.Load(Path.Combine(contents, "Info.plist")).Root!.Element("dict")!.Elements().ToList();
        // Keys and values are siblings in the dict, so a value is the element after its key. An
        // absent key gives index -1 + 1 = 0, the first element's text, not an exception.
        string Value(string key) => (string)plist[plist.FindIndex(element => (string)element == key) + 1];
        Assert.Equal(("APPL", "Mopples"), (Value("CFBundlePackageType"), Value("CFBundleName")));

        var program = Path.Combine(contents, "MacOS");
        string[] natives = ["libSDL3.dylib", "libSkiaSharp.dylib", "libHarfBuzzSharp.dylib", "libcoreclr.dylib"];
        // A missing file fails in the read; a universal one passes if any of its slices is for
        // this processor.
        Assert.All(
            [Value("CFBundleExecutable"), .. natives],
            file => Assert.Contains(cpu, Processors(File.ReadAllBytes(Path.Combine(program, file)))));

        var icon = File.ReadAllBytes(Path.Combine(contents, "Resources", $"{Value("CFBundleIconFile")}.icns"));
        // An icns header holds the whole file's length at byte 4, so a truncated icon fails.
        Assert.Equal(("icns", icon.Length), (System.Text.Encoding.ASCII.GetString(icon, 0, 4), ReadBigEndian(icon, 4)));

        var fonts = Directory.GetFiles(Path.Combine(program, "data", "fonts")).Select(Path.GetFileName);
        // Further fonts may be present; only a missing one fails.
        Assert.Superset(
            new HashSet<string?>
            {
                "Comfortaa-Bold.ttf", "NotoSans-Bold.ttf", "NotoSansArabic-Bold.ttf", "NotoSansDevanagari-Bold.ttf",
                "NotoSansThai-Bold.ttf", "Comfortaa-OFL.txt", "Noto-copyright.txt",
            },
            fonts.ToHashSet());
    }

    /// <summary>The processor types of a Mach-O file: one for a thin file, one a slice for a universal one.</summary>
    private static IEnumerable<int> Processors(byte[] file) => BinaryPrimitives.ReadUInt32BigEndian(file) switch
    {
        0xCAFEBABE => Enumerable.Range(0, ReadBigEndian(file, 4)).Select(slice => ReadBigEndian(file, 8 + 20 * slice)),
        0xCFFAEDFE => [BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(4))],
        var magic => throw new InvalidDataException($"Not a Mach-O file: {magic:X8}"),
    };

    /// <summary>
    /// Serves the icon's length and universal headers, where slice 1's processor is at 8 + 20 * 1 =
    /// 28.
    /// </summary>
    private static int ReadBigEndian(byte[] file, int at) => BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(at));
}
