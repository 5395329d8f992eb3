namespace Mopples.Engine;

/// <summary>Keeps the graphics below its object together: they all sort at that object's z, and so in tree order.</summary>
public sealed class DrawGroup : Component;
