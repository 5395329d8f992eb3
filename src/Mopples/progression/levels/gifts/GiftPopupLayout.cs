/*
 * Builds the object tree of the gift popup in code and wires it to its components. Build makes the
 * root and the plate, then AddCoins, AddTileColor and AddMopple each fill a panel that AddPanel
 * has titled. All three end in Finish, which adds the claim button and attaches the gift component
 * to its panel. GiftPopup takes the three as required members, so they exist before it is added to
 * the root. What depends on the reward is not set here but by each gift's Present.
 */
namespace Mopples;

/// <summary>Lays out the gift popup: a plate with a sunburst, and on it one panel for each kind of gift.</summary>
internal static class GiftPopupLayout
{
    /// <summary>
    /// The sunburst and the confetti are centred on this height as well as the prizes, so a change
    /// moves them together.
    /// </summary>
    private const float PrizeY = 110;
    private const float PrizeSize = 330;
    private const float NameY = -190;
    private const float ButtonHeight = 150;

    public static GiftPopup Build()
    {
        var root = Canvas.Create("Gift popup", Layers.Popups).Child("Popup").Stretched();
        root.Veil();
        var plate = root.Child("Plate").Sized(880, 1080);
        plate.Panel();
        AddSunburst(plate.Child("Sunburst").At(0, PrizeY));
        var popup = new GiftPopup
        {
            canvasGroup = root.Group(),
            coinRewardPanel = AddCoins(AddPanel(plate, "Coins", TextsEnum.GIFT_UNLOCKED)),
            tileColorRewardPanel = AddTileColor(AddPanel(plate, "Tile colour", TextsEnum.COLOR_UNLOCKED)),
            moppleRewardPanel = AddMopple(AddPanel(plate, "Mopple", TextsEnum.MOPPLE_UNLOCKED)),
        };
        // Added after the panels, as the sunburst is added before them, so that in child order the
        // prizes lie between the two.
        AddConfetti(plate.Child("Confetti").At(0, PrizeY));
        // GiftPopup hides itself on waking and shows again only through its OnShow, which it hands
        // to the chosen panel as a callback.
        return root.Add(popup);
    }

    private static PointSystemCoinGiftPopup AddCoins(SceneObject panel)
    {
        panel.Child("Heap").At(0, PrizeY).Sized(460, 400).Icon(Sprite.Load("icons/coin-heap"));
        var buttons = AddButtonRow(panel);
        // Joins the row before Finish adds the claim button, and so comes first in reading order.
        // Together they take 280 + 32 + 440 = 752 of the plate's 880.
        var twice = buttons.Object.Child("Double").Sized(280, ButtonHeight);
        var coins = new PointSystemCoinGiftPopup
        {
            rewardAmountPanel = panel.Child("Amount").At(0, NameY).Counter(Icons.Coin, Theme.Gold, height: 130),
            doubleButton = twice.Button(Theme.Second),
            doubleButtonPanel = AddFactor(twice.Child("Factor").At(0, 6).Sized(0, ButtonHeight)),
            layouts = [buttons],
        };
        // The handler belongs to the gift, which needs the button for its own construction, so it
        // can be attached only now.
        coins.doubleButton.Clicked += coins.OnDoubleButtonClicked;
        return Finish(panel, buttons, coins);
    }

    /// <summary>
    /// Initialisers run in the order written, which puts the coin before the value in the row. With
    /// the value 2 that Present sets, the suffix makes it a factor of two.
    /// </summary>
    private static AutoAdjustablePanel AddFactor(SceneObject factor) => factor.Add(new AutoAdjustablePanel
    {
        icon = factor.Child("Coin").Sized(72, 72).Icon(Icons.Coin),
        text = factor.Child("Value").Sized(0, 90).Text(TextStyle.Heading with { Size = 66, Wraps = false }),
        group = AddRow(factor, spacing: 14),
        suffix = "×",
    });

    private static PointSystemTileColorGiftPopup AddTileColor(SceneObject panel)
    {
        var holder = panel.Child("Tile holder").At(0, PrizeY);
        // The cell is created once under this holder and then only recoloured by Present, so its
        // size is settled here.
        holder.LocalScale = new Vector3(PrizeSize, PrizeSize, 1);
        return Finish(panel, AddButtonRow(panel), new PointSystemTileColorGiftPopup
        {
            nameText = AddName(panel, NameY),
            cell = TileTemplates.Plain[0].Create(holder),
        });
    }

    private static PointSystemMoppleGiftPopup AddMopple(SceneObject panel)
    {
        var holder = panel.Child("Tile holder").At(0, PrizeY - 10);
        // Present gives the tile a local scale of TileScale, and this factor makes up the rest: 70
        // × (330 / 70) = 330, the scale of the tile colour's holder.
        holder.Scale = PrizeSize / PointSystemMoppleGiftPopup.TileScale;
        var level = panel.Child("Level").At(0, NameY - 50).Sized(0, 56);
        var style = TextStyle.Body with { Color = Theme.Muted, Wraps = false };
        level.Child("Caption").Sized(0, 56).Text(TextsEnum.LEVEL, style);
        AddRow(level, spacing: 14);
        return Finish(panel, AddButtonRow(panel), new PointSystemMoppleGiftPopup
        {
            nameText = AddName(panel, NameY + 30),
            levelText = level.Child("Value").Sized(0, 56).Text(style),
            tileHolder = holder,
        });
    }

    private static SceneObject AddPanel(SceneObject plate, string name, TextsEnum title)
    {
        var panel = plate.Child(name).Stretched();
        panel.Child("Title").At(0, 430).Sized(780, 120).Text(title, TextStyle.Title with { Size = 72 });
        return panel;
    }

    private static ZuTextMesh AddName(SceneObject panel, float y) =>
        panel.Child("Name").At(0, y).Sized(760, 100).Text(TextStyle.Title with { Size = 72, Color = Theme.Gold });

    /// <summary>The buttons, in the order they are added, from where lines begin.</summary>
    private static LayoutGroup AddButtonRow(SceneObject panel) => AddRow(
        panel.Child("Buttons").At(0, -400).Sized(0, ButtonHeight), spacing: 32, ZuTextMesh.ReadsRightToLeft);

    /// <summary>
    /// Only the button row passes a direction; the level line and the factor keep left to right in
    /// every language.
    /// </summary>
    private static LayoutGroup AddRow(SceneObject row, float spacing, bool rightToLeft = false) =>
        row.Add(new LayoutGroup
        {
            Columns = LayoutGroup.OneRow,
            Spacing = new Vector2(spacing, 0),
            MeasuresChildren = true,
            RightToLeft = rightToLeft,
        });

    /// <summary>
    /// Takes a gift that is already built, because the claim button is bound to that gift's own
    /// handler. Call it after any other button has been added, since the claim button goes last.
    /// </summary>
    private static T Finish<T>(SceneObject panel, LayoutGroup buttons, T gift) where T : GiftPanel
    {
        var claim = buttons.Object.Child("Claim").Sized(440, ButtonHeight);
        claim.Button(TextsEnum.CLAIM, Theme.Go, gift.OnClaimButtonClicked).TakesBackKey(Layers.Popups);
        return panel.Add(gift);
    }

    private static void AddSunburst(SceneObject burst)
    {
        burst.Child("Glow").Sized(760, 700).Glow(Theme.Warm.WithAlpha(0.5f)).IsAdditive = true;
        var rays = burst.Child("Rays").Sized(700, 700);
        rays.Icon(Sprite.Load("effects/rays"), Theme.Gold.WithAlpha(0.5f)).IsAdditive = true;
        // A full turn ends at the angle where it began, so the loop restarts without a visible
        // jump.
        burst.Loop(30, t => rays.Angle = -360 * t);
    }

    private static void AddConfetti(SceneObject source) => source.Add(new ParticleSystem(new ParticleSettings
    {
        Sprite = Sprite.Load("effects/confetti"),
        PlaysOnEnable = true,
        FollowsObject = true,
        Burst = 60,
        Radius = (160, 240),
        Speed = (500, 1400),
        Drag = 2.5f,
        Gravity = 700,
        Lifetime = (1.2f, 2.2f),
        Size = (24, 44),
        Angle = (0, 360),
        Spin = (-360, 360),
        Palette = [Theme.Gold, Theme.Badge, Theme.Second, Theme.Go, Color.White],
    }));
}
