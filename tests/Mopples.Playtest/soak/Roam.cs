namespace Mopples.Playtest;

/// <summary>
/// Has <see cref="Roamer"/>s wander the whole game, a few matches each, and prints the seed of any that broke it.
/// </summary>
public static class Roam
{
    private const int MatchesPerRoamer = 4;
    private const int StepsPerMatch = 120;

    /// <summary>Prints a line a roamer, and returns how many broke a rule.</summary>
    public static int PlayAll(int matches, int firstSeed, TextWriter output)
    {
        var (begun, lost, failures, seed) = (0, 0, 0, firstSeed);
        for (; begun < matches; seed++)
        {
            var outcome = Play(seed, Math.Min(MatchesPerRoamer, matches - begun));
            (begun, lost) = (begun + Math.Max(outcome.Matches, 1), lost + outcome.Lost);
            failures += outcome.Broken is null ? 0 : 1;
            output.WriteLine($"seed {seed}: {outcome}");
        }

        output.WriteLine($"{seed - firstSeed} roamers, {begun} matches, {lost} lost, {failures} broken");
        return failures;
    }

    /// <summary>Never throws: what broke, and what was done just before, is in the outcome.</summary>
    public static Outcome Play(int seed, int matches = MatchesPerRoamer)
    {
        var roamer = new Roamer(seed);
        string? broken = null;
        try
        {
            roamer.Roam(matches, maxSteps: matches * StepsPerMatch);
        }
        catch (Exception failure)
        {
            broken = $"BROKEN after {roamer.Trail}: {failure}";
        }
        finally
        {
            try
            {
                roamer.Dispose();
            }
            catch (Exception failure)
            {
                broken ??= $"BROKEN on the last quit: {failure}";
            }
        }

        return new Outcome(
            roamer.Begun, roamer.Lost, roamer.Moves, roamer.Rests, roamer.Steps, roamer.Restarts, roamer.Homings,
            roamer.Held, broken);
    }

    public sealed record Outcome(
        int Matches, int Lost, int Moves, int Rests, int Steps, int Restarts, int Homings,
        (int BestScore, int Coins, int Creatures) Held, string? Broken);
}
