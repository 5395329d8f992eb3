namespace Mopples;

/// <summary>Something in the world that reacts the moment a finger lands on it.</summary>
public interface ITapable
{
    void OnTap();
}
