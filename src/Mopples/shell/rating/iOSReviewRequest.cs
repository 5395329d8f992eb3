namespace Mopples;

/// <summary>The system's own review sheet, which only iOS has.</summary>
public sealed class iOSReviewRequest : Component
{
    /// <summary>Does nothing on the desktop.</summary>
    public void Request() { }
}
