/*
 * Gives the tile tests their host, a way to spawn a cell, and readers that turn its state into
 * comparable values. xUnit makes a new instance for each test, so each one gets a freshly started
 * host and Dispose ends it. Describe joins the object tree, visible graphics, fur values and state
 * into lines; it adds 0 to angles because negative zero would print differently from zero.
 */
namespace Mopples.Tests;

/// <summary>A running application with nothing in its scene but the tiles that a test spawns.</summary>
public abstract class TileTest : IDisposable
{
    protected TileTest() => Game.Start();

    /// <summary>
    /// The initializer runs before the constructor body, so the host exists when it is started
    /// there.
    /// </summary>
    protected HeadlessHost Game { get; } = new(new SceneRecipe("Tiles", () => SFX.Create()));

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <param name="creature">A catalogue index; a plain tile without one.</param>
    protected static Cell Spawn(int creature = -1, float x = 0)
    {
        // For -1 there is no monster: the plain template is used and Init receives null.
        var monster = Catalogues.Creatures.GetMonster(creature);
        var cell = (monster?.scheme.modelTemplate ?? TileTemplates.Plain[0]).Spawn(position: new Vector3(x, 0, 0));
        cell.Init(monster);
        return cell;
    }

    protected static float Fur(Cell cell, string property) => cell.edgeMaterial!.GetFloat(property);

    /// <summary>
    /// Works only for a cell with a face; null means that no clip is playing.
    /// </summary>
    protected static string? Expression(Cell cell) => cell.facialAnimation!.animator!.Current?.Name;

    /// <summary>Everything that a tile shows, as comparable lines.</summary>
    protected static List<string> Describe(Cell cell) =>
    [
        .. cell.Object.Tree().Select(part =>
            $"{part.Name} {part.Active} {part.LocalPosition:F3} {part.LocalScale:F3} {part.Angle + 0:F1}"),
        .. cell.Object.GetAllInChildren<Graphic>().Where(g => g is { IsRunning: true, Alpha: > 0 })
            .Select(g => $"{g} {g.Color} {(g as ParticleSystem)?.Count}"),
        .. cell.Object.GetAllInChildren<MaterialView>().SelectMany(fur => typeof(FurProperty).GetFields()
            .Select(field => field.Name).Concat(FurProperty.Colors)
            .Select(name => $"{name} {fur.Material.GetFloat(name)} {fur.Material.GetColor(name)}")),
        $"{cell.currentState} {cell.IsDestroyed} {cell.monsterTap?.Collider.Layer}",
    ];
}
