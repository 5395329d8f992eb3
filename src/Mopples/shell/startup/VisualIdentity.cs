namespace Mopples;

/// <summary>Marks a scene as one of the splash and consent module.</summary>
public sealed class VisualIdentity : Component
{
    public const string ModuleName = "VisualIdentity";
    public const string Version = "1.2.0";
}
