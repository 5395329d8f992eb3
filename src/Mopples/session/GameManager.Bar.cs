namespace Mopples;

// The creature that waits in the bar, and its delivery to the tray.
public sealed partial class GameManager
{
    /// <summary>In place of a catalogue index: let chance choose.</summary>
    public const int AnyCreature = -1;

    private const float ButtonSparkTime = 0.6f;
    private const float LeapTime = 0.5f;
    private const float GlideTime = 1;
    private const float SeatingTime = 1.4f;

    private Routine? deliveries;
    private Piece? receivingPiece;

    /// <summary>The fill button was pressed and its spark is yet to fill the bar: the bar counts as full.</summary>
    private bool isFillOnItsWay;

    public required MonsterBarController monsterBar { get; init; }

    public required MonsterBarFillEffect monsterBarFillEffect { get; init; }

    public required BarFillButton barFillButton { get; init; }

    /// <summary>Holds the waiting creature; null while that is on its way.</summary>
    public Piece? monsterBarPiece { get; private set; }

    /// <summary>How often the bar has filled without its creature having set out yet.</summary>
    public int DeliveriesOwed { get; private set; }

    /// <summary>Puts a creature into the bar, in place of any that waits there.</summary>
    public void CreateMonsterBarConfiguration(int index)
    {
        const float ArrivalTime = 0.2f;
        var monster = monstersFactory.GetMonster(index) ?? monstersFactory.GetMonsterForBar();
        monsterBarPiece?.Destroy(immediately: true);
        var piece = monsterBarPiece =
            CreateSinglePieceAt(default, monster, forMonsterBar: true, showMonsterEffect: false);
        var (creature, seat) = (piece.cells[0], monsterBar.GetTopMonsterPosition());
        creature.UpdateMaskRadius(1);
        piece.Object.SetParent(monsterBar.GetMonsterTarget());
        (piece.Object.Scale, piece.Object.Position) = (0.4f, seat - Vector3.UnitY * 0.1f);
        piece.ResetColliderSize();

        piece.Object.TweenPosition(seat, ArrivalTime);
        piece.Object.TweenScale(new Vector3(55, 57, 1), ArrivalTime);
        creature.FadeIn(ArrivalTime);
        monsterBar.UpdateRingColor(monster.scheme.color);
        barFillButton.UpdateColor(monster.scheme.color);
        monsterBar.PlayNewMonsterCreated(creature);
    }

    /// <summary>Grants a full bar, stored at once with the use that it counts and the match that it fills.</summary>
    public void FillMonsterBar()
    {
        BeginMove();
        Counts.Add(ref Stats.totalAdWatchedToFillMonsterBar, 1);
        isFillOnItsWay = true;
        barFillButton.Active = false;
        SFX.Play(SFXNames.NEW_MONSTER);
        var from = barFillButton.btn.Object.Position;
        monsterBarFillEffect.Show(from, monsterBar.GetTopMonsterPosition(), pivot: from, monsterBar.MonsterColor);
        previewContainer.Draggable(false);
        Work.After(ButtonSparkTime, () =>
        {
            isFillOnItsWay = false;
            monsterBar.UpdateBar(100);
        });
        CaptureCurrentGameState();
    }

    /// <param name="requiredMopples">The plain tiles that the tray must hold for the button to show.</param>
    public void CheckForBarFillButton(int requiredMopples = 3) => barFillButton.Active = IsMatchRunning
        && TotalCellsWithoutMonstersInBottomPanel() >= requiredMopples
        && Stats.totalAdWatchedToFillMonsterBar < RemoteConfigManager.GetMaximumAdsForMonsterBar();

    public int TotalCellsWithoutMonstersInBottomPanel() =>
        TraySlots.Sum(piece => piece?.GetCellCountWithoutMonster() ?? 0);

    /// <summary>A tray piece with a plain tile, by preference one that is playable and has no creature yet.</summary>
    public Piece? GetPieceWithoutMonsterFromContainer()
    {
        var candidates = previewContainer.Present.Where(piece => piece.GetCellCountWithoutMonster() > 0).ToList();
        Prefer(piece => !piece.unplayable);
        Prefer(piece => piece.Monster is null);
        return candidates.Count > 0 ? Dice.Pick(candidates) : null;

        void Prefer(Predicate<Piece> wish)
        {
            if (candidates.Exists(wish))
                candidates = candidates.FindAll(wish);
        }
    }

    /// <summary>
    /// Locks the tray ahead of a move that will fill the bar, so that the creature has a piece to fly to.
    /// </summary>
    public void CheckForMonsterBarWillFill(Monsters? tapped, int chain, int merges) =>
        UpdateBottomPiecesPlayableState(scoreManager.WillMonsterBarFilled(
            new MatchResult { TappedMonster = tapped, MonstersInChainReaction = chain, MonstersMerges = merges }));

    public void UpdateBottomPiecesPlayableState(bool unplyable)
    {
        previewContainer.Draggable(!unplyable);
        receivingPiece?.ShouldDrag = false;
    }

    private void UnlockTrayUnlessDelivering()
    {
        if (runningBoardRoutines == 0 && monsterBar.CurrentFillPercentage < 1 && deliveries is not { IsRunning: true })
            UpdateBottomPiecesPlayableState(unplyable: false);
    }

    private void OnMonsterBarFilled()
    {
        BeginMove();
        DeliveriesOwed++;
        CaptureCurrentGameState();
        if (deliveries is not { IsRunning: true })
            deliveries = Work.Run(Deliver());
    }

    private IEnumerable<Wait> Deliver()
    {
        while (DeliveriesOwed > 0)
        {
            if (GetPieceWithoutMonsterFromContainer() is { } piece)
            {
                var flight = LaunchBarCreature(piece);
                yield return Wait.While(() => flight.IsActive);
                continue;
            }

            UpdateBottomPiecesPlayableState(unplyable: false);
            if (NeedsDeal)
            {
                UpdatePiecesContainer();
                CheckForGameEnd();
            }

            yield return Wait.Seconds(previewContainer.holderMoveDuration);
        }
    }

    private Tween LaunchBarCreature(Piece piece)
    {
        BeginMove();
        DeliveriesOwed--;
        (receivingPiece, piece.ShouldDrag) = (piece, false);
        var target = piece.GetCellWithoutMonster()!;
        var creature = TakeBarCreature(piece.holder);
        if (!GameStats.IsTutorial)
        {
            onMonsterBarFilled?.Invoke(creature);
            UserDataManager.AddTotalMonstersFromBar(1, updateSaveGames: false);
        }

        creature.UpdateMaskRadius(2);
        creature.PlaySparkle(false, new Color(1, 0.8194f, 0.5161f), Color.White, 0.3f, 2, 0.5f);
        SFX.Play(SFXNames.MONSTER_TRAVELLING_TO_GRID);
        Work.After(LeapTime, () =>
        {
            CheckForBarFillButton();
            creature.EnableTrailRenderer(creature.monster!.scheme.color, 0.6f, 0.4f, disableAfter: GlideTime);
            creature.TweenProgress(GlideTime, t => creature.UpdateTrailWidth(float.Lerp(0.6f, 0.2f, t)));
        });
        Work.After(SeatingTime, () => piece.AddMonsterOnCell(target, creature));
        return Fly(creature.Object, target).OnComplete(FinishDelivery);
    }

    private Cell TakeBarCreature(SceneObject newParent)
    {
        if (monsterBarPiece is null)
            CreateMonsterBarConfiguration(AnyCreature);
        var (piece, creature) = (monsterBarPiece!.Object, monsterBarPiece.cells[0]);
        monsterBar.PlaySparkleEffect(creature.monster!.scheme.color);
        monsterBar.ReleaseMonster();
        piece.KillTweens(complete: true);
        creature.Object.SetParent(newParent);
        creature.Object.Scale = creature.Object.LocalScale.X;
        piece.Destroy();
        monsterBarPiece = null;
        return creature;
    }

    /// <summary>The second leg is in the piece's own space, since the tray may still be bouncing.</summary>
    private Sequence Fly(SceneObject creature, Cell target)
    {
        var seat = Piece.SeatOf(target.gridPosition, isCreature: true);
        var inFront = (creature.Position.XY() - Vector2.UnitY * 0.5f).WithZ(2 * pieceHoverOffset.Z);
        return Work.Sequence()
            .Append(creature.Jump(inFront, height: 0.5f, jumps: 1, LeapTime).Eased(Ease.OutCubic))
            .Join(creature.TweenScale(creature.LocalScale * 2, LeapTime).Eased(Ease.OutCubic))
            .Join(creature.TweenAngle(5, 0.1f).Delayed(0.3f))
            .Append(creature.TweenLocalPosition(seat, GlideTime).Eased(Ease.OutQuint))
            .Join(creature.TweenScale(target.Object.LocalScale, GlideTime).Eased(Ease.OutQuint))
            .Join(creature.TweenAngle(0, GlideTime).Eased(Ease.OutQuint));
    }

    private void FinishDelivery()
    {
        levelEndAnalyticData?.monsterGained += 1;
        receivingPiece = null;
        UpdateBottomPiecesPlayableState(unplyable: false);
        CreateMonsterBarConfiguration(AnyCreature);
        if (!GameStats.IsTutorial)
            AwardPoints(pointSystem.MonsterFromBar);
        CaptureCurrentGameState();
    }

    private void AwardPoints(int points)
    {
        pointSystem.UpdatePoints(points, save: true);
        Counts.Add(ref Stats.pointsToAdd, points);
    }

    private void ClearMonsterBar()
    {
        monsterBar.Reset();
        monsterBar.ReleaseMonster();
        monsterBarPiece?.Destroy(immediately: true);
        (monsterBarPiece, receivingPiece, DeliveriesOwed, isFillOnItsWay) = (null, null, 0, false);
    }
}
