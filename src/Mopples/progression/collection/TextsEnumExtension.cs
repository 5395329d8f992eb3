/*
 * Finds a creature's story by counting on from its direction's first key, which needs the keys in
 * level order: level 3 adds 2.
 */
namespace Mopples;

public static class TextsEnumExtension
{
    public static TextsEnum GetDescriptionKey(this Monsters monster) => monster.scheme switch
    {
        { level: < 1 or > MonstersFactory.MAX_LEVEL } => TextsEnum.MOPPLES_H1_DESC,
        { monsterDirection: MonsterDirection.Horizontal, level: var level } => TextsEnum.MOPPLES_H1_DESC + level - 1,
        { level: var level } => TextsEnum.MOPPLES_V1_DESC + level - 1,
    };
}
