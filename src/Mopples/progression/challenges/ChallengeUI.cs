/*
 * Shows one challenge as a row: a title, a description and a small emblem built from real game
 * tiles. The texts are set when the details arrive, while the emblem waits for the fill animation.
 * Lines and squares are drawn with plain tiles, and the other types with the creature of the
 * challenge's level.
 */
namespace Mopples;

public sealed class ChallengeUI : GoalUI
{
    private const float TileSize = 44;
    private const float CreatureSize = 124;

    public ChallengeDetails challengeDetails => (ChallengeDetails)Details;

    public void Init(ChallengeDetails details) => UpdateDetails(details);

    public void UpdateDetails(ChallengeDetails details)
    {
        // The title gets the count in each case. The description gets the count for lines and
        // squares but the level for creatures: 5 creatures of level 3 put 5 in the title and 3 in
        // the description.
        var (count, level) = (details.requirement, details.monsterLevel);
        var (title, description) = details.type switch
        {
            ChallengeType.HorizontalLine =>
                Words(TextsEnum.COMPLETE_LINES_CHALLENGE, TextsEnum.COMPLETE_LINES_HORIZONTAL_CHALLENGE, count),
            ChallengeType.VerticalLine =>
                Words(TextsEnum.COMPLETE_LINES_CHALLENGE, TextsEnum.COMPLETE_LINES_VERTICAL_CHALLENGE, count),
            ChallengeType.Square =>
                Words(TextsEnum.COMPLETE_SQUARE_CHALLENGE, TextsEnum.COMPLETE_SQUARE_CHALLENGE, count),
            ChallengeType.ExplodeMonsters => OfLevel(TextsEnum.EXPLODE_MOPPLES_CHALLENGE),
            ChallengeType.GetMonsters => OfLevel(TextsEnum.GET_MOPPLES_CHALLENGE),
            ChallengeType.MergeMonsters => OfLevel(TextsEnum.MERGE_MOPPLES_CHALLENGE),
            ChallengeType.GetMonstersFromBar => OfLevel(TextsEnum.GET_MOPPLES_FROM_TOP_BAR_CHALLENGE),
            _ => ("", ""),
        };
        Show(details, title, description);

        (string, string) OfLevel(TextsEnum key) => Words(key, TextsEnum.MOPPLES_LEVEL_CHALLENGE_DESC, level);

        (string, string) Words(TextsEnum titleKey, TextsEnum descriptionKey, int number) =>
            (LocalizationManager.Text(titleKey, count), LocalizationManager.Text(descriptionKey, number));
    }

    public override void PlayFillAnimation()
    {
        base.PlayFillAnimation();
        DrawEmblem();
    }

    // Drawn at each opening, in the fur colour and the skins that the player has chosen by then.
    private void DrawEmblem()
    {
        // The animation can play many times on one row, so the tiles of the previous time have to
        // go first.
        emblem.Object.DestroyChildren();
        switch (challengeDetails.type)
        {
            case ChallengeType.HorizontalLine:
                AddTiles(columns: 3, rows: 1);
                break;
            case ChallengeType.VerticalLine:
                AddTiles(columns: 1, rows: 3);
                break;
            case ChallengeType.Square:
                AddTiles(columns: 3, rows: 3);
                break;
            default:
                // Levels start at 1 and the lookup at 0, so level 1 asks for index 0. The clamp
                // keeps the index within the levels of the factory.
                var level = Math.Clamp(challengeDetails.monsterLevel, 1, MonstersFactory.MAX_LEVEL);
                var creature = Catalogues.Creatures.GetMonsterByLevel(level - 1);
                Add(creature.scheme.modelTemplate, creature, CreatureSize).At(0, -10);
                break;
        }
    }

    private void AddTiles(int columns, int rows)
    {
        // A line gets larger tiles than a square: three of 55 make 165 in length, while three of
        // 44 make a side of 132.
        var size = columns == rows ? TileSize : TileSize * 1.25f;
        for (var i = 0; i < columns * rows; i++)
        {
            // Whole-number division centres the grid on the emblem for odd counts: three columns
            // give offsets -1, 0 and 1, a single one gives 0. Tile 5 of the square lies in column
            // 2 and row 1, so at (44, 0). The templates repeat when there are fewer of them than
            // tiles.
            Add(TileTemplates.Plain[i % TileTemplates.Plain.Count], null, size)
                .At((i % columns - columns / 2) * size, (i / columns - rows / 2) * size);
        }
    }

    private SceneObject Add(Template<Cell> template, Monsters? creature, float size)
    {
        // The tile is scaled and initialised like one of the board, then barred from dragging
        // because it is only a picture here.
        var tile = template.Create(emblem.Object);
        tile.Object.LocalScale = new Vector3(size, size, 1);
        tile.Init(creature);
        tile.DisableForDragging();
        return tile.Object;
    }
}
