/*
 * Lets bots play seeded matches through Soak, where one match must show lines, explosions, merges
 * and deliveries, and a repeated seed must give an equal result.
 */
namespace Mopples.Tests;

public sealed class SoakTests
{
    [Fact]
    public void Bots_that_do_everything_break_no_rule()
    {
        var played = Enumerable.Range(1, 4).Select(seed => Soak.Play(seed, maxActions: 48)).ToList();
        Assert.Contains(played, match => match is { Lines: > 0, Explosions: > 0, Merges: > 0, Deliveries: > 0 });
    }

    [Fact]
    public void The_same_seed_gives_the_same_match() =>
        Assert.Equal(Soak.Play(seed: 7, maxActions: 24), Soak.Play(seed: 7, maxActions: 24));
}
