namespace Mopples;

/// <summary>The file of creatures. Saved games and gifts name a creature by its place, so the order is fixed.</summary>
public sealed class CreatureRoster : ICheckable
{
    public required List<MonsterScheme> creatures;

    public void Check(Checker check)
    {
        check.That(creatures, creatures.Count == MonstersFactory.Count, $"must hold exactly {MonstersFactory.Count}");
        check.Each(creatures);
        foreach (var (index, creature) in creatures.Index())
        {
            var (level, direction) = (index / 2 + 1, (MonsterDirection)(index % 2));
            check.That(
                creature, creature.level == level && creature.monsterDirection == direction,
                $"must be the {direction} creature of level {level}", $"{nameof(creatures)}[{index}]");
        }
    }
}
