/*
 * Builds the scenes that ask for consent: a check that sends the player on, a popup with Accept
 * and Decline, and a page with two switches. The two larger builders lay out the objects first,
 * then hand them to the component that runs the scene, and tie input to its methods last, because
 * the handlers need that component. The animators' closing clips carry names taken from those
 * components, so a clip and the code that plays it share one constant.
 */
using ValmoranFramework.Verbani;

namespace Mopples;

/// <summary>The scenes between the splash and the game.</summary>
public static class ConsentScenes
{
    private const string AppearClip = "Appear";

    public static void BuildCheck()
    {
        Canvas.Create("Backdrop", Layers.Backdrop).Backdrop();
        // The component chooses and loads the next scene as soon as it wakes, so the backdrop is
        // made before it.
        new SceneObject("Consent check").Add(new ConsentCheck());
    }

    public static void BuildPopup()
    {
        // The quad is one unit square, so the scale that BackgroundView sets is its size outright.
        var quad = new SceneObject("Background").Sized(1, 1);
        quad.Add(new BackgroundView { meshRenderer = quad.Add(new MaterialView(new Material("two-tone"))) });

        var popup = Canvas.Create("Consent popup", Layers.Popups);
        // This group takes in the whole canvas, logo and backdrop included, while the dialog gets
        // a group of its own, so the dialog can leave before the rest fades.
        var whole = popup.Group();
        popup.Backdrop(coversAll: true);
        Logo.Add(popup).Add(new LogoAnimation());
        var hasLinks = App.Host.Services.Site.IsAvailable;
        // The links take a band of their own, clear of the message above and the button below; the panel grows
        // downwards to make room for it, so that the creature on its top stays clear of the logo.
        var (height, y) = hasLinks ? (1040, -345) : (900, -320);
        var dialog = popup.Dialog(height, new Mascot(level: 1)).At(0, y);
        // Both buttons are measured from the dialog's lower end. With links Accept is centred at
        // 790 and spans 710 to 870, below the links, which end at 645; without them it moves up to
        // 650, into the room they would have taken.
        var accept = dialog.Row("Accept", height - 250, 160, 640);
        var acceptButton = accept.Button(Theme.Go);
        var decline = dialog.Row("Decline", height - 90, 110, 640);
        // The terms come first in reading order.
        var terms = Link(dialog, "Terms", dialog.FromStart(240));
        var privacy = Link(dialog, "Privacy", dialog.FromStart(660));
        // The links are built even where the site is not available, since the screen below is
        // handed their texts; they are merely inactive.
        terms.Object.Active = privacy.Object.Active = hasLinks;

        var acceptText = accept.CaptionRoom().DynamicText(TextStyle.Heading with { Size = 64 });
        accept.Add(new CaptionPill { caption = acceptText.Mesh, widest = Ui.WidestRow });
        // The cheer hangs from the popup, outside the dialog's group, so it does not fade with the
        // dialog. Its height is therefore converted from the dialog's rows: with links, -345 + 520
        // - 790 = -615, the middle of Accept; without them, -320 + 450 - 650 = -520.
        var screen = dialog.Add(new ConsentScreen
        {
            SceneToLoad = GameScenes.Main,
            FadeOnScene = GameScenes.Main,
            TitleText = dialog.Row("Title", 170, 100).DynamicText(TextStyle.Title with { Size = 68 }),
            SubtextText = dialog.Row("Message", 370, 270).DynamicText(TextStyle.Body with { Size = 40 }),
            TermsText = terms,
            PrivacyText = privacy,
            AcceptText = acceptText,
            DeclineText = decline.DynamicText(TextStyle.Body with { Color = Theme.Muted }),
            ButtonAnimator = AddCheer(popup.Child("Cheer").At(0, y + height / 2f - (height - 250))),
            PopupAnimator = AddPopupAnimator(whole, dialog.Group()),
        });
        acceptButton.Clicked += screen.OnClick_Accept;
        // The back key counts as declining.
        decline.Pressable(screen.OnClick_Reject).TakesBackKey(Layers.Popups);
        terms.Object.Pressable(screen.OnClick_TermsAndService);
        privacy.Object.Pressable(screen.OnClick_PrivacyPolicy);
    }

    public static void BuildSwitches()
    {
        var canvas = Canvas.Create("Consent", Layers.Popups);
        canvas.Backdrop();
        var name = canvas.Child("Game name").Placed(540, 250).Sized(900, 180)
            .Text(TextStyle.Title with { Size = 140, Color = Theme.Warm });
        var dialog = canvas.Dialog(1190, new Mascot(level: 1)).At(0, -250);
        var content = dialog.Group();
        Text(dialog.Row("Title", 170, 100), VerbaniKeys.CONSENT_TITLE, 68);
        Text(dialog.Row("Message", 370, 250), VerbaniKeys.CONSENT_DESC, 38);
        var play = dialog.Row("Play", 1050, 160, 640);
        var (playButton, playGroup) = (play.Button(Theme.Go), play.Group());
        // Tied before the controller exists, so that every change it makes to the button also dims
        // or brightens it.
        playButton.InteractableChanged += isOn => playGroup.TweenAlpha(isOn ? 1 : 0.4f, 0.2f);
        Text(play.CaptionRoom(), VerbaniKeys.CONSENT_ACCEPT, 70);

        var privacyRow = dialog.Row("Privacy row", 810, 150);
        var controller = canvas.Add(new ConsentController
        {
            gameNameText = name,
            toggleButtonAds = AddSwitch(dialog.Row("Ads row", 635, 150), "Ads", VerbaniKeys.CONSENT_TOGGLE_AD),
            toggleButtonPrivacyPolicy = AddSwitch(privacyRow, "Privacy", VerbaniKeys.CONSENT_TOGGLE_PP),
            playButton = playButton,
            animator = canvas.Add(new Animator(
                new Clip(ConsentController.ContentHideClip, 0.3f, t => content.Present(1 - t)),
                new Clip(ConsentController.HideClip, 0.2f, t => name.alpha = 1 - t))),
        });
        // The key goes to the controller and not straight to quitting, because the controller
        // ignores it once Play has been clicked.
        canvas.CatchBackKey(Layers.Popups, controller.BackKeyPressed);
        // The row opens the policy, and its caption takes the colour of a link, only where the
        // site can be reached; otherwise it is a plain row with a switch.
        if (App.Host.Services.Site.IsAvailable)
        {
            privacyRow.GetInChildren<VerbaniTmpText>()!.Color = Theme.Link;
            privacyRow.Pressable(controller.PrivacyPolicyClick);
        }
    }

    private static LocalizedText Link(SceneObject dialog, string name, float x) =>
        dialog.Child(name).Placed(x, 590).Sized(380, 110).DynamicText(TextStyle.Caption with { Color = Theme.Link });

    /// <summary>
    /// The size is the largest the text may have; a long translation can shrink down to
    /// TextStyle.SmallestSize.
    /// </summary>
    private static VerbaniTmpText Text(SceneObject target, string key, float size) =>
        target.Add(new VerbaniTmpText { verbaniKey = key, FontSize = size, MinFontSize = TextStyle.SmallestSize });

    private static ToggleButton AddSwitch(SceneObject row, string name, string key)
    {
        row.Card();
        var toggle = row.Child(name);
        row.Add(new SwitchRow { caption = Text(row.Child("Caption"), key, 36), toggle = toggle });
        return toggle.Switch();
    }

    private static Animator AddCheer(SceneObject target)
    {
        var stars = target.Add(new ParticleSystem(new ParticleSettings
        {
            Sprite = Sprite.Load("effects/star"),
            Burst = 36,
            Area = new Vector2(560, 80),
            Direction = (30, 150),
            Speed = (400, 1200),
            Drag = 2,
            Lifetime = (0.7f, 1.2f),
            Size = (36, 90),
            Palette = [Theme.Gold, Color.White, Theme.Go.Lighter(0.5f)],
        }));
        return target.Add(new Animator(new Clip(ConsentScreen.AcceptClip, 0.1f, t =>
        {
            // The clip moves nothing itself: its step at t = 0 sets off the burst and later steps
            // do nothing. The stars live for 0.7 to 1.2 seconds, so they go on well after the
            // clip's 0.1.
            if (t == 0)
                stars.Play();
        })));
    }

    private static Animator AddPopupAnimator(CanvasGroup whole, CanvasGroup dialog) => whole.Object.Add(new Animator(
        new Clip(AppearClip, 0.35f, t => dialog.Present(t)),
        new Clip(ConsentScreen.DisappearClip, 0.7f, t =>
        {
            // Input ends with the clip's first step, so no button can be pressed again while the
            // dialog is leaving.
            dialog.Interactable = false;
            dialog.Present(1 - t);
        }),
        new Clip(ConsentScreen.HideClip, 0.4f, t => whole.Alpha = 1 - t))
    {
        Initial = AppearClip,
    });
}
