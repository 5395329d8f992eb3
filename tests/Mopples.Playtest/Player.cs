using Mopples.Services;

namespace Mopples.Playtest;

/// <summary>The whole game without a window, with its desktop services, and the things a player does to it.</summary>
public sealed partial class Player : HeadlessHost
{
    /// <summary>Long enough for a screen to fade or a popup to drop in.</summary>
    public const float SettleTime = 0.6f;

    /// <param name="servicesInBackground">
    /// Whether the services do their disk work on a worker, as in the game, rather than inside each call so that a
    /// seeded run repeats.
    /// </param>
    public Player(int seed = 1, string locale = "en_US", bool servicesInBackground = false) : base(GameScenes.All) =>
        Host = Host with
        {
            Seed = seed,
            Locale = () => locale,
            ConnectServices = data => DesktopServices.Create(data, OpenLink, servicesInBackground),
        };

    public List<Uri> OpenedLinks { get; } = [];

    /// <summary>Starts or restarts the game as someone who has given consent and knows it, and waits for the menu.</summary>
    /// <param name="prepare">Edits the profile and the stored settings before the main scene is built.</param>
    public Player Launch(Action? prepare = null)
    {
        Start();
        RunUntil(() => CloudSaveManager.DataLoaded || CloudSaveManager.ErrorLoadingData);
        StoredSettings.SetInt("ads-consent", 1);
        UserDataManager.SetTutorialCompleted(true, updateSaveGames: true);
        GameStats.Instance.isFirstPlay = false;
        prepare?.Invoke();
        RunUntil(() => Scenes.Active.Name == GameScenes.Main);
        Run(SettleTime);
        return this;
    }

    /// <summary>The one component of a type in the open scenes, active or not.</summary>
    public static T Find<T>() where T : Component => Scenes.FindAll<T>(includeInactive: true).Single();

    /// <summary>The controls that a tap on their middle would operate right now.</summary>
    public static IEnumerable<Control> ReachableControls() => Scenes.FindAll<Control>().ToList().Where(control =>
        control.CanInteract
        && Pointer.HitTest(Camera.Main.WorldToScreen(control.Object.WorldRect.Center.WithZ(0)))
            ?.GetInParents<Control>() == control);

    public static bool CanClick(string name) => ReachableControls().Any(control => control.Object.Name == name);

    /// <summary>Taps the control of that name as soon as it can be reached, then lets the screen settle.</summary>
    public void Click(string name, float settle = SettleTime)
    {
        try
        {
            RunUntil(() => CanClick(name), seconds: 10);
        }
        catch (TimeoutException)
        {
            var names = string.Join(", ", ReachableControls().Select(control => control.Object.Name));
            throw new InvalidOperationException($"\"{name}\" cannot be clicked. Within reach: {names}.");
        }

        Tap(ReachableControls().First(control => control.Object.Name == name).Object);
        Run(settle);
    }

    public void Escape()
    {
        PressKey(Key.Back);
        Run(SettleTime);
    }

    private bool OpenLink(Uri link)
    {
        OpenedLinks.Add(link);
        return true;
    }
}
