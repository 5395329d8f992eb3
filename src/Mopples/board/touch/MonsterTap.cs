/*
 * Passes a hold up to the enclosing Piece, and sorts taps into single and double by whether
 * detectTapRoutine is still running. A single tap opens that one-second window and shows the
 * effect; a second tap inside it closes the window and, if double taps are enabled, asks
 * GameManager to use the tile.
 */
namespace Mopples;

/// <summary>
/// Receives the touches on a creature: a hold lifts it, a tap shows its power and a second sets it off.
/// </summary>
public sealed class MonsterTap : Component, IMonsterTileInputEvent
{
    private const float PreviewInterval = 1.5f;

    private bool showingEffect;
    private Routine? detectTapRoutine;

    public required HitBox Collider { get; init; }

    private Cell? Tile => Object.GetInParents<Cell>();

    public void OnFingerDown(bool isDragging) => Object.GetInParents<Piece>()?.OnTap();

    /// <summary>The match sees the release for itself.</summary>
    public void OnFingerUp()
    {
    }

    public void OnTap()
    {
        if (detectTapRoutine is { IsRunning: true })
        {
            detectTapRoutine.Stop();
            OnDoubleTap();
        }
        else
        {
            OnSingleTap();
            detectTapRoutine = Run(DetectTap());
        }
    }

    public void Reset() => Collider.Enabled = true;

    protected override void OnDisable() => ResetMonsterEffect();

    private static IEnumerable<Wait> DetectTap()
    {
        yield return Wait.Seconds(InputManager.DOUBLE_TAP_THRESOLD);
    }

    private void OnSingleTap()
    {
        // The preview outlasts the tap window: a second tap at 1.2 seconds counts as single and
        // shows nothing new, as the flag holds until 1.5, yet it still opens another window.
        if (showingEffect)
            return;
        showingEffect = true;
        GameManager.instance?.ShowMonsterEffect(Tile);
        After(PreviewInterval, ResetMonsterEffect);
    }

    private void OnDoubleTap()
    {
        if (GameStats.DoubleTapEnabled
            && GameManager.instance?.MonsterTileTaped(Tile, updateScore: true, force: false) == true)
        {
            // Only an accepted double tap turns the collider off; Reset turns it on again.
            Collider.Enabled = false;
        }
    }

    private void ResetMonsterEffect() => showingEffect = false;
}
