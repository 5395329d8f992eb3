namespace Mopples.Engine;

/// <summary>The maker's web site, which holds the terms and the privacy policy.</summary>
public interface ISite
{
    /// <summary>False when no address is configured; links to the site are then hidden.</summary>
    bool IsAvailable { get; }

    /// <summary>Opens a page, such as "/tos/", in the browser.</summary>
    void Open(string path);
}
