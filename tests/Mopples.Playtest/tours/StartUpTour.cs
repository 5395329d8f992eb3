/*
 * Photographs the splash and the consent screens over three starts. The services file and the
 * scene recipes are changed before a start, since each start sets the application up anew.
 */
namespace Mopples.Playtest;

public sealed class StartUpTour : Tour
{
    protected override void Take()
    {
        Player.Start();
        Player.Step(6);
        Shoot("splash");
        Player.Run(1.5f);
        Shoot("consent-popup");

        File.WriteAllText(Player.PathOf("services.json"), """{"site": "https://example.org"}""");
        Player.Start();
        Player.Run(1.5f);
        Shoot("consent-popup-with-links");

        Player.Recipes = GameScenes.WithConsentScene;
        Player.Start();
        Player.Run(1);
        Shoot("consent-scene");
    }
}
