namespace Mopples;

/// <summary>Tiles that are only on show: fresh copies that shed no fur and that no tap finds.</summary>
public static class TileExhibit
{
    /// <param name="size">In the holder's units.</param>
    public static Cell Exhibit(this SceneObject holder, Monsters monster, float size, Vector3 position = default) =>
        holder.Exhibit(monster.scheme.modelTemplate, monster, size, position);

    /// <param name="monster">Null for a plain tile.</param>
    public static Cell Exhibit(
        this SceneObject holder, Template<Cell> template, Monsters? monster, float size, Vector3 position = default)
    {
        var tile = template.Create(holder);
        tile.Object.LocalScale = new Vector3(size, size, 1);
        tile.Object.LocalPosition = position;
        tile.DisableTrailParticle();
        tile.Init(monster);
        tile.DisableForDragging();
        return tile;
    }
}
