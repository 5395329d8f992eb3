namespace Mopples;

/// <summary>Something in the world that tells a hold from a quick tap.</summary>
public interface IMonsterTileInputEvent
{
    /// <summary>The finger has stayed down for a moment, or has moved quickly.</summary>
    void OnFingerDown(bool isDragging);

    /// <summary>The end of a hold.</summary>
    void OnFingerUp();

    void OnTap();
}
