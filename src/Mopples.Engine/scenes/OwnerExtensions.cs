using System.Diagnostics.CodeAnalysis;

namespace Mopples.Engine;

public static class OwnerExtensions
{
    /// <summary>False for a missing reference and for one to something destroyed.</summary>
    public static bool Exists([NotNullWhen(true)] this Owner? owner) => owner is { IsAlive: true };
}
