/*
 * Draws a set of challenges from a catalogue, stores it in the stats, shows a row for each and
 * feeds the game's events into them. On waking it subscribes first and then loads the stored set,
 * or draws another if that one is missing, empty or out of date. Rows are keyed by challenge type,
 * which is how a move finds the row it advances. While the list is enabled a countdown runs, and
 * at its end the set is replaced. Subclasses decide where the set is stored, how many days it
 * serves and when the countdown ends.
 */
namespace Mopples;

/// <summary>One list of challenges: it draws and keeps its set, and counts play even while it is hidden.</summary>
public abstract class ChallengeManager : GoalTracker
{
    public const int TOTAL_CHALLENGES_AT_TIME = 3;

    /// <summary>
    /// Day zero of DayIndex: noon on 15 March 2023 is 1.5 days later and gives index 1. Stored sets
    /// carry such indexes, so moving this date would change the age of each of them.
    /// </summary>
    private static readonly DateTime REFERENCE_TIME = new(2023, 3, 14);

    private readonly OrderedDictionary<ChallengeType, ChallengeUI> currentChallenges = [];
    private Routine? countdown;

    public required Challenges challengesSO { get; init; }

    public required Template<ChallengeUI> challengeTemplate { get; init; }

    public required SceneObject challengesHolder { get; init; }

    public required CanvasGroup timerGroup { get; init; }

    public required ZuTextMesh timerText { get; init; }

    public bool forceCreateNewChallenges { get; init; }

    /// <summary>Single precision, as in the stored sets: it may turn a few seconds before midnight.</summary>
    public static int DayIndex => (int)MathF.Floor((float)(Clock.Now - REFERENCE_TIME).TotalDays);

    /// <summary>The set in the stats, and the day index on which it was drawn.</summary>
    protected abstract (List<ChallengeDetails>? Set, int Day) Stored { get; set; }

    protected abstract DateTime CountdownEnd { get; }

    protected override NotificationType NoticeType => NotificationType.Challenge;

    protected override IEnumerable<GoalUI> Rows => currentChallenges.Values;

    /// <summary>
    /// A stored set cut to what a set can be: one challenge of a type, as many as a set is drawn with, each keeping the
    /// rules of its catalogue and none counted below zero.
    /// </summary>
    public static List<ChallengeDetails>? KeepInRange(List<ChallengeDetails>? set)
    {
        if (set is null)
            return null;

        // Drops null entries, which therefore do not count as mended below.
        var stored = set.OfType<ChallengeDetails>();
        // The cut to three comes before the rules are checked, so a broken challenge is not
        // replaced by a later one: of types A, A, B, C, D the first three are A, B, C, and if B
        // breaks a rule only A and C stay.
        List<ChallengeDetails> kept =
            [.. stored.DistinctBy(challenge => challenge.type).Take(TOTAL_CHALLENGES_AT_TIME).Where(IsSound)];
        if (kept.Count < stored.Count())
            InRange.Mended("challenges of the stats");
        foreach (var challenge in kept)
        {
            challenge.currentScore = InRange.AtLeast(challenge.currentScore, 0, "progress of the challenges");
            challenge.previousScore = InRange.AtLeast(challenge.previousScore, 0, "progress of the challenges");
        }

        return kept;
    }

    public void Init()
    {
        // Must run once for each manager: a second call would subscribe again and count each move
        // twice.
        GameManager.onMatch += OnMatch;
        GameManager.onMonsterBarFilled += OnMonsterBarFilled;
        challengesSO.Init();
    }

    /// <summary>Keeps the stored set while it is current, and draws a new one otherwise.</summary>
    public void InitChallenges()
    {
        // The list pattern fails for a null set as well as for an empty one, so both lead to a new
        // draw.
        if (forceCreateNewChallenges || Stored.Set is not [_, ..] || !ServesAfter(DayIndex - Stored.Day))
        {
            // The drawn challenges are the catalogue's own records and would otherwise bring along
            // progress from an earlier set.
            challengesSO.ResetStates();
            Stored = (challengesSO.GetChallenges(TOTAL_CHALLENGES_AT_TIME), DayIndex);
            GameStats.Save();
        }

        LoadChallenges(Stored.Set!);
    }

    public void LoadChallenges(List<ChallengeDetails> set)
    {
        DestroyRows();
        foreach (var challenge in set)
        {
            // A set must hold each type once, or the later row would take over the key of the
            // earlier one, which would then stop counting.
            var row = currentChallenges[challenge.type] = challengeTemplate.Create(challengesHolder);
            row.UpdateDetails(challenge);
        }
    }

    public void Show() => Present();

    public bool CheckForAnyUnclaimedChallenges() => HasUnclaimedGoal;

    public void CheckForAnyChallengeComplete() => StartClaimPass();

    public void ResetChallenges()
    {
        challengesSO.ResetStates();
        DestroyRows();
    }

    /// <summary>Draws a new set now.</summary>
    public void Reset()
    {
        ResetChallenges();
        // Without a set InitChallenges has to draw, whatever the day index says; the day is
        // overwritten by that draw.
        Stored = (null, Stored.Day);
        InitChallenges();
        // ChallengeUI draws its emblem in this call and not in UpdateDetails, so new rows would
        // lack it on a list that is already open.
        foreach (var row in Rows)
            row.PlayFillAnimation();
    }

    /// <summary>Whether a set is still current that many days after it was drawn.</summary>
    protected abstract bool ServesAfter(int days);

    protected override void StoreClaim(GoalUI row) => GameStats.Save();

    protected override void OnWake()
    {
        Init();
        InitChallenges();
    }

    protected override void OnEnable()
    {
        timerGroup.Alpha = 1;
        countdown = Run(Countdown());
    }

    protected override void OnDisable()
    {
        timerGroup.Alpha = 0;
        countdown?.Stop();
    }

    protected override void OnDestroy()
    {
        // The events belong to GameManager and would go on calling a destroyed list if the
        // handlers stayed.
        GameManager.onMatch -= OnMatch;
        GameManager.onMonsterBarFilled -= OnMonsterBarFilled;
    }

    private static bool IsSound(ChallengeDetails challenge)
    {
        // Check reports a broken rule by throwing, which here only means that the challenge is
        // left out.
        try
        {
            challenge.Check(new Checker(GameStats.PREFS_GAME_STATS));
            return true;
        }
        catch (CatalogueException)
        {
            return false;
        }
    }

    private void DestroyRows()
    {
        StopClaimPass();
        challengesHolder.DestroyChildren();
        currentChallenges.Clear();
    }

    private IEnumerable<Wait> Countdown()
    {
        while (true)
        {
            // Fixed once a round: worked out anew after midnight, the end would jump to the next
            // date and the remaining time would never reach zero.
            var end = CountdownEnd;
            // Also chosen once a round. With 2 days and 3 hours left it shows 2:03:00:00, and it
            // keeps the leading day when less than a day is left; a round that starts with 5 hours
            // left shows 05:00:00.
            var format = end - Clock.Now > TimeSpan.FromDays(1) ? @"d\:hh\:mm\:ss" : @"hh\:mm\:ss";
            TimeSpan remaining;
            do
            {
                remaining = end - Clock.Now;
                // A custom format drops the sign of a TimeSpan, so a time past the end would seem
                // to count up again without the clamp.
                timerText.text = (remaining.Ticks > 0 ? remaining : TimeSpan.Zero).ToString(format);
                // Waits after the zero too, so 00:00:00 stays for a second before the new set is
                // drawn.
                yield return Wait.Seconds(1);
            }
            while (remaining.Ticks > 0);

            Reset();
        }
    }

    private void OnMatch(MatchResult move)
    {
        Count(ChallengeType.HorizontalLine, move.HorizontaLines);
        Count(ChallengeType.VerticalLine, move.VerticalLines);
        Count(ChallengeType.Square, move.Squares);
        foreach (var creature in move.MonstersExploded)
            CountCreature(ChallengeType.ExplodeMonsters, creature);
        foreach (var creature in move.MonstersPlaced)
            CountCreature(ChallengeType.GetMonsters, creature);
        CountCreature(ChallengeType.MergeMonsters, move.MonsterMergeCell);
    }

    private void OnMonsterBarFilled(Cell? creature) => CountCreature(ChallengeType.GetMonstersFromBar, creature);

    private void CountCreature(ChallengeType type, Cell? tile)
    {
        // A missing tile or one without a creature yields null, which equals no level, so callers
        // may pass either.
        if (currentChallenges.TryGetValue(type, out var row)
            && tile?.monster?.scheme.level == row.challengeDetails.monsterLevel)
        {
            Count(type, 1);
        }
    }

    private void Count(ChallengeType type, int count)
    {
        // Drops empty counts, moves of the tutorial and types that the current set does not hold.
        if (count > 0 && !GameStats.IsTutorial && currentChallenges.TryGetValue(type, out var row))
            Count(row, count);
    }
}
