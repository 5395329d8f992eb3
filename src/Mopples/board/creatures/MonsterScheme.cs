using System.Text.Json.Serialization;

namespace Mopples;

/// <summary>The two variants of a level. The player's chosen skin decides which of them is played.</summary>
public enum MonsterDirection
{
    Horizontal,
    Vertical,
}

/// <summary>What is authored about one creature.</summary>
public sealed class MonsterScheme : ICheckable
{
    public int level = 1;
    public string name = "";
    public string description = "";

    /// <summary>Tints its trails, sparkles and explosion, and the ring of the bar.</summary>
    public Color color;

    /// <summary>Tints the preview of its power and its unlock card.</summary>
    public Color placeholderTileColor = Color.White;

    public Color levelColor = Color.White;

    /// <summary>In coins, as a skin.</summary>
    public int price;

    /// <summary>The cells its power takes, as offsets from its own.</summary>
    public Int2[] normalPower = [];

    /// <summary>Carried with the record; every power in play is <see cref="normalPower"/>.</summary>
    public Int2[] triggeredPower = [];

    public MonsterDirection monsterDirection;

    /// <summary>Its power, as it would strike from the middle of a board.</summary>
    [JsonIgnore]
    public Sprite effectSprite => field ??= PowerPicture.Of(this);

    /// <summary>Its tile, which carries a <see cref="MonsterController"/>.</summary>
    [JsonIgnore]
    public Template<Cell> modelTemplate => TileTemplates.Creature(this);

    public void Check(Checker check)
    {
        check.NotBlank(name);
        check.NotBlank(description);
        check.AtLeast(price, 0);
        check.That(normalPower, normalPower.Contains(default), "must hold (0, 0)");
    }
}
