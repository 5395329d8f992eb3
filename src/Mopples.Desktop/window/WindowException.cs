namespace Mopples.Desktop;

/// <summary>There is no display, or it refused a window.</summary>
public sealed class WindowException(string message) : Exception(message);
