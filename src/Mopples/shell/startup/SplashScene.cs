using ValmoranFramework.Verbani;

namespace Mopples;

/// <summary>The first scene: everything that lives as long as the application, and the start-up road.</summary>
public static class SplashScene
{
    private const float HideTime = 0.35f;
    private const float LogoStartY = 800;

    /// <summary>The shipped splash. Its logo glides to where the next scene has its own, and melts into it.</summary>
    public static void Build()
    {
        BuildLastingObjects();
        Canvas.Create("Backdrop", Layers.Backdrop).Backdrop();
        var splash = Canvas.Create("Splash", Layers.Splash);
        var animator = Lay(splash, fadesAway: null);

        // A frame later, or the load of this very scene would start the fade.
        splash.After(0, splash.Add(new IntroLogo { group = splash.Group() }).Init);
        new SceneObject("Initializer")
            .Add(new Initializer { animator = animator, mainSceneName = GameScenes.ConsentCheck });
    }

    /// <summary>The splash that leads to the consent scene. It waits for no sign-in and keeps no cloud copy.</summary>
    public static void BuildOffline()
    {
        BuildLastingObjects();
        UserDataManager.Init();
        var splash = Canvas.Create("Splash", Layers.Splash);
        splash.Backdrop(coversAll: true);
        splash.Add(new VisualIdentity());
        splash.Add(new SplashController { animator = Lay(splash, fadesAway: splash.Group()) });
    }

    private static void BuildLastingObjects()
    {
        Catalogues.Load();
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

    private static Animator Lay(SceneObject splash, CanvasGroup? fadesAway)
    {
        var glow = splash.Child("Glow").Placed(540, LogoStartY).Sized(1500, 1100).Glow(Theme.Quiet);
        var sparkles = splash.Child("Sparkles").Placed(540, LogoStartY);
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
        var logo = Logo.Add(splash).Placed(540, LogoStartY);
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
