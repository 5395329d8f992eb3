/*
 * Holds a module name and version, compiled into code using them.
 */
namespace Mopples;

public static class Core
{
    public const string ModuleName = "Core";
    public const string Version = "1.0.6";
}
