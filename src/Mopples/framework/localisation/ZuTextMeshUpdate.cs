namespace Mopples;

/// <summary>An authoring aid.</summary>
public static class ZuTextMeshUpdate
{
    /// <summary>Puts a <see cref="ZuTextMesh"/> in front of every label of the current scene that lacks one.</summary>
    public static void Init()
    {
        var twins = GO.FindObjectsOfTypeAll<ZuTextMesh>().Select(mesh => mesh.RTLTextComponent);
        foreach (var label in GO.FindObjectsOfTypeAll<Label>().Except(twins).OfType<Label>())
        {
            if (label.Object.Get<ZuTextMesh>() is not { } mesh)
            {
                Log.Info($"Added a ZuTextMesh to {label.Object.Name}");
                mesh = label.Object.Add(new ZuTextMesh());
            }

            mesh.TextComponent = label;
        }
    }
}
