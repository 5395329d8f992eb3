using ValmoranFramework.Verbani;

namespace Mopples;

/// <summary>The first scene: everything that lives as long as the application, and the start-up road.</summary>
public static class SplashScene
{
    private const float HideTime = 0.35f;
    private const float LogoStartY = 800;

    /// <summary>What the splash shows, to be read before the rest of the art.</summary>
    private static readonly string[] Art = ["logo/letters", "logo/pupil", "effects/star"];

    /// <summary>
    /// The shipped splash. Its logo glides to where the next scene has its own, and melts into it. Its first frame,
    /// the bare sky, is drawn at once: the catalogues and the art are read meanwhile on workers, and the stars, the
    /// glow and the logo join in the next frame.
    /// </summary>
    public static void Build()
    {
        Catalogues.ReadAhead();
        Sprite.ReadAhead(Art);
        var backdrop = Canvas.Create("Backdrop", Layers.Backdrop);
        backdrop.Sky();
        var splash = Canvas.Create("Splash", Layers.Splash);
        var animator = Lay(splash, fadesAway: null, out var pictures);

        // A frame later, or the load of this very scene would start the fade.
        splash.After(0, splash.Add(new IntroLogo { group = splash.Group() }).Init);
        new SceneObject("Initializer").Add(new Initializer
        {
            animator = animator,
            mainSceneName = GameScenes.ConsentCheck,
            afterFirstFrame = () =>
            {
                backdrop.Stars();
                pictures.Active = true;
                BuildLastingObjects();
            },
        });
    }

    /// <summary>The splash that leads to the consent scene. It waits for no sign-in and keeps no cloud copy.</summary>
    public static void BuildOffline()
    {
        BuildLastingObjects();
        UserDataManager.Init();
        var splash = Canvas.Create("Splash", Layers.Splash);
        splash.Backdrop(coversAll: true);
        splash.Add(new VisualIdentity());
        splash.Add(new SplashController { animator = Lay(splash, fadesAway: splash.Group(), out var pictures) });
        pictures.Active = true;
    }

    /// <remarks>Waits only for the catalogues that these objects read; the workers read the rest meanwhile.</remarks>
    private static void BuildLastingObjects()
    {
        ServiceObjects.Build();
        new SceneObject("Localisation").Add(new LocalizationManager());
        new SceneObject("Platform Services").Add(new PlatformServicesManager());
        new SceneObject("Haptics").Add(new Haptics());
        SFX.Create().Object.KeepAcrossScenes();
        ToastLayout.Build();
        FPSDisplay.Build();

        var lasting = new SceneObject("Application");
        lasting.KeepAcrossScenes();
        lasting.Add(new TimeManager());
        lasting.Add(new VerbaniInitialize { verbaniSettings = VerbaniSettings.Load() });
        var chime = Catalogues.Sounds.Get("splash");
        var source = lasting.Add(new AudioSource { Clip = chime.GetClip(), Volume = chime.settings.volume });
        lasting.After(0, lasting.Add(new SplashScreen { source = source }).PlaySFX);
    }

    /// <param name="pictures">Holds what is drawn from the art, the logo and the sparkles; switched off.</param>
    private static Animator Lay(SceneObject splash, CanvasGroup? fadesAway, out SceneObject pictures)
    {
        pictures = splash.Child("Pictures").Stretched();
        pictures.Active = false;
        var glow = pictures.Child("Glow").Placed(540, LogoStartY).Sized(1500, 1100).Glow(Theme.Quiet);
        var sparkles = pictures.Child("Sparkles").Placed(540, LogoStartY);
        sparkles.Add(new ParticleSystem(new ParticleSettings
        {
            Sprite = Sprite.Load("effects/star"),
            PlaysOnEnable = true,
            Burst = 22,
            Area = new Vector2(700, 120),
            Radius = (120, 200),
            Speed = (150, 420),
            Drag = 2,
            Lifetime = (0.6f, 1),
            Size = (30, 76),
            Palette = [Theme.Gold, Color.White, Theme.Badge.Lighter(0.4f)],
        }));
        var logo = Logo.Add(pictures).Placed(540, LogoStartY);
        return splash.Add(new Animator(
            new Clip(SplashRoad.HideClip, HideTime, Hide), new Clip(SplashRoad.QuickHideClip, HideTime * 0.7f, Hide)));

        void Hide(float t)
        {
            logo.Placed(540, float.Lerp(LogoStartY, Logo.RestY, Ease.InOutCubic.At(t)));
            glow.Alpha = 1 - t;
            fadesAway?.Alpha = 1 - t * t;
        }
    }
}
