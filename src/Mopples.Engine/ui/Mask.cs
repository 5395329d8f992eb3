namespace Mopples.Engine;

/// <summary>Clips everything below its object to that object's rectangle, for the eye and for the pointer.</summary>
public sealed class Mask : Component;
