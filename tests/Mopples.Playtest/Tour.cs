namespace Mopples.Playtest;

/// <summary>Plays a fresh game to some of its screens and takes a picture of each.</summary>
public abstract class Tour
{
    private string folder = "";

    protected Player Player { get; private set; } = null!;

    /// <summary>
    /// Takes every tour but those taken only on request, or those whose type name contains <paramref name="only"/>.
    /// </summary>
    public static void TakeAll(string folder, string locale, string only = "")
    {
        Directory.CreateDirectory(folder);
        var tours = typeof(Tour).Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(Tour)) && !type.IsAbstract)
            .Where(type => type.Name.Contains(only, StringComparison.OrdinalIgnoreCase))
            .Select(type => (Tour)Activator.CreateInstance(type)!)
            .Where(tour => only != "" || !tour.OnlyOnRequest);
        foreach (var tour in tours)
        {
            using var player = new Player(locale: locale);
            (tour.folder, tour.Player) = (folder, player);
            tour.Take();
        }
    }

    /// <summary>Whether the tour is left out unless it is asked for by name.</summary>
    protected virtual bool OnlyOnRequest => false;

    protected abstract void Take();

    protected void Shoot(string name) => Player.SavePng(Path.Combine(folder, $"{name}.png"));
}
