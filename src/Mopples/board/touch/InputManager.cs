/*
 * Turns finger events into taps and holds for whatever HitBox.Cast finds under the touch. A
 * landing on an ITapable is answered at once and not tracked; any other accepted landing is
 * remembered, and OnUpdate makes it a hold after enough time or a fast movement. OnFingerUp then
 * ends that hold or, if none began, reports a tap. The tracking fields describe one touch and are
 * cleared together at release.
 */
namespace Mopples;

/// <summary>Finds what lies under the finger in the world, and decides between a tap and a hold.</summary>
public sealed class InputManager : Component
{
    /// <summary>
    /// Seconds a finger may rest before its touch becomes a hold: lifted at 0.15 it is a tap, but
    /// the first update at 0.2 or more starts a hold.
    /// </summary>
    public const float TAP_THRESOLD = 0.2f;
    public const float DOUBLE_TAP_THRESOLD = 1;

    /// <summary>A movement of more pixels than this within one frame starts a hold at once.</summary>
    private const float FastMovement = 10;
    private const float Reach = 100;

    private Finger? finger;
    private IMonsterTileInputEvent? selectedMonsterTile;
    /// <summary>
    /// True once this touch has counted as a hold, even one that found nothing under it; it
    /// prevents a second hold and a tap on release.
    /// </summary>
    private bool isFingerDownEventFired;
    private float timeSinceFingerDown;
    private Vector2 lastFingerPosition;

    static InputManager() => Statics.OnReset(() => Instance = null);

    public static InputManager? Instance { get; private set; }

    public float tapRadius { get; init; } = 0.5f;

    public required DragHandler dragHandler { get; init; }

    public string PieceMask { get; init; } = Cell.BoardLayer;

    public string PowerupButtonMask { get; init; } = "PowerupButton";

    public Camera MainCamera => Camera.Main;

    public Vector2 MouseWorldPosition { get; private set; }

    public bool Active { get; set; } = true;

    private static bool IsPaused => GameStats.Instance.gameState == GameState.Paused;

    public void SetDragHandlerPosition(Vector3 worldPos) => dragHandler.Object.Position = worldPos;

    public void DragHandlerUpdate() => dragHandler.Drag();

    public Vector3 GetDragHandlerPosition() => dragHandler.Object.Position;

    public Vector2 GetDragHandlerDeltaMovement() => dragHandler.DeltaMovement;

    protected override void OnWake() => Instance = this;

    protected override void OnEnable()
    {
        Input.FingerDown += OnFingerDown;
        Input.FingerUp += OnFingerUp;
    }

    protected override void OnDisable()
    {
        Input.FingerDown -= OnFingerDown;
        Input.FingerUp -= OnFingerUp;
    }

    protected override void OnUpdate()
    {
        if (IsPaused)
            return;
        MouseWorldPosition = MainCamera.ScreenToWorld(Input.PointerPosition).XY();
        if (finger is null)
            return;

        timeSinceFingerDown += Clock.Delta;
        // Measured against the previous frame, not the landing point: a step of (6, 8) is exactly
        // 10 pixels and not fast, while (9, 12) is 15 and is.
        var isFast = Vector2.Distance(finger.Position, lastFingerPosition) > FastMovement;
        lastFingerPosition = finger.Position;
        if (isFingerDownEventFired || !(isFast || timeSinceFingerDown >= TAP_THRESOLD))
            return;

        isFingerDownEventFired = true;
        SendHold(Under(finger), isFast);
    }

    private void OnFingerDown(Finger landed)
    {
        if (!Accepts(landed))
            return;
        if (Under(landed)?.Get<ITapable>() is { } target)
            target.OnTap();
        else
            (finger, lastFingerPosition) = (landed, landed.Position);
    }

    private void OnFingerUp(Finger lifted)
    {
        // Copied first because the next line clears them. The clearing comes before the Accepts
        // check, so that a release refused during a pause still leaves no finger tracked.
        var (wasHold, held) = (isFingerDownEventFired, selectedMonsterTile);
        (finger, selectedMonsterTile, isFingerDownEventFired, timeSinceFingerDown) = (null, null, false, 0);
        if (!Accepts(lifted))
            return;
        if (wasHold)
            held?.OnFingerUp();
        else
            Under(lifted)?.Get<IMonsterTileInputEvent>()?.OnTap();
    }

    private void SendHold(SceneObject? hit, bool isDragging)
    {
        // The finger may have slid onto an ITapable since it landed. That gets its tap here and no
        // tile is selected, so the release sends nothing.
        if (hit?.Get<ITapable>() is { } target)
        {
            target.OnTap();
            return;
        }

        selectedMonsterTile = hit?.Get<IMonsterTileInputEvent>();
        selectedMonsterTile?.OnFingerDown(isDragging);
    }

    private bool Accepts(Finger touch) => Active && !IsPaused && !touch.StartedOverUi && !touch.IsOverUi;

    private SceneObject? Under(Finger touch) =>
        HitBox.Cast(MainCamera, touch.Position, tapRadius, Reach, PieceMask, PowerupButtonMask)?.Object;
}
