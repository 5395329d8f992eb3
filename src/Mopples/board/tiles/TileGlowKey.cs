namespace Mopples;

/// <summary>On the tiles of a debug build: the T key makes them glow.</summary>
public sealed class TileGlowKey(Cell cell) : Component
{
    protected override void OnUpdate()
    {
        if (Input.WentDown(Key.T))
            cell.PlayHollowEffect(0.3f);
    }
}
