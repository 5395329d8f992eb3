/*
 * Builds the objects behind the level tabs, skin cards and colour cards. BuildSkins and BuildTiles
 * wrap LevelTab, SkinCard and ColorCard in templates, and each sizes the object it is given, adds
 * children and returns a component holding references to them. The two kinds of card get their
 * common frame from CardParts first and add their own details afterwards. Names, levels and
 * colours stay unset until the component's Init runs.
 */
namespace Mopples;

public static partial class CustomisePage
{
    private static MonsterTabItem LevelTab(SceneObject root)
    {
        const float CaptionY = -128;
        var circle = root.Sized(168, 168).Child("Circle").Sized(24, 24);
        circle.Box(Color.White);
        // Highlight enlarges the holder alone; the caption and the circle are children of the
        // root, so they keep their own scale and move separately.
        var holder = root.Child("Holder").Sized(160, 160);
        holder.Box(Theme.Board, Theme.CardRadius);
        var plate = holder.Card();
        // Starts fully transparent: Highlight tweens it to the level's colour, and ResetHighlight
        // back to this value.
        var ring = holder.Box(Color.White.WithAlpha(0), Theme.CardRadius);
        ring.Outline = 7;
        var stand = holder.Child("Stand").At(0, -9);
        // The stand keeps this scale apart from the tile holder, which Highlight tweens from 1 to
        // 1.2, so a lifted tile stands at 1.45 × 1.2 = 1.74 within the holder.
        stand.Scale = 1.45f;

        var tab = root.Add(new MonsterTabItem
        {
            holder = holder,
            tileHolder = stand.Child("Tile"),
            // Five of these share a row, so a long word for "level" shrinks below the usual smallest size.
            levelText = root.Child("Caption").At(0, CaptionY).Sized(164, 50)
                .Text(TextStyle.Caption with { Wraps = false, MinSize = 20 }),
            levelTextHolder = root.Child("Caption place").At(0, CaptionY),
            circle = circle,
            circleHighlightPosition = root.Child("Circle place").At(0, CaptionY - 4),
            levelImage = ring,
            buttonImg = plate,
            placeholderImage = holder.Child("Lock").Sized(80, 80).Icon(Icons.Lock, Theme.Muted.WithAlpha(0.6f)),
        });
        root.Touchable();
        root.Add(new Button()).Clicked += tab.OnClick;
        return tab;
    }

    private static MonsterCosmeticItem SkinCard(SceneObject card)
    {
        var parts = CardParts(card.Sized(490, 850), tileY: 190, tileScale: 2.7f);
        // As a child of the selected panel, the tag shows and hides with it.
        var tag = parts.selectedPanel.Child("Tag").AnchoredTo(Anchor.Bottom).Sized(300, 72);
        tag.Box(Theme.Gold).Gloss = 0.25f;
        var caption = tag.CaptionRoom(4, 4)
            .Text(TextsEnum.SELECTED, TextStyle.Body with { Size = 38, Color = Theme.Ink });
        tag.Add(new CaptionPill { caption = caption.Mesh, widest = 440 });

        var level = card.Child("Level").Placed(card.FromStart(66), 66).Sized(88, 88);
        level.Box(Theme.Well);
        return card.Add(new MonsterCosmeticItem(parts)
        {
            levelPanel = level,
            levelText = level.Child("Number").Stretched().Text(TextStyle.Number with { Color = Theme.Gold }),
            nameText = card.Child("Name").At(0, 5).Sized(430, 80).Text(TextStyle.Heading),
            effectImage = card.Child("Power").At(0, -205).Sized(310, 310).Add(new Image()),
        });
    }

    private static TileColorCosmeticItem ColorCard(SceneObject card, bool isPremium)
    {
        var parts = CardParts(card.Sized(320, 300), tileY: 0, tileScale: 2);
        // Null marks a plain card: TileColorCosmeticItem.UpdateState then leaves both the outline
        // and the glint alone.
        var outline = isPremium ? card.Child("Outline").Stretched().Box(Theme.Gold, Theme.CardRadius) : null;
        outline?.Outline = 3;
        outline?.Alpha = 0.5f;
        var glint = card.Child("Glint").PlacedFromEndCorner(42, 42).Sized(40, 40)
            .Icon(TileTemplates.Effect("star"));
        // A plain card has a glint too, since the component requires one, but it is switched off
        // here and stays off.
        glint.Object.Active = isPremium;
        var mark = card.Child("Premium").Placed(card.FromStart(44), 44).Sized(52, 52);
        return card.Add(new TileColorCosmeticItem(parts)
        {
            uiColorPanel = mark,
            uiColorImage = mark.Icon(Icons.Crown),
            outline = outline,
            topFurParticle = glint,
        });
    }

    private static CosmeticCardParts CardParts(SceneObject card, float tileY, float tileScale)
    {
        var plate = card.Card();
        card.Pressable();
        var tileHolder = card.Child("Tile").At(0, tileY);
        tileHolder.Scale = tileScale;
        // Lies inside the scaled holder and so grows with the tile: 130 wide becomes 351 on a skin
        // card (2.7) and 260 on a colour card (2).
        tileHolder.Child("Shadow").At(0, -44).Sized(130, 36).Glow(Theme.Shadow);

        var selected = card.Child("Selected").Stretched();
        selected.Box(Theme.Gold, Theme.CardRadius).Outline = 8;
        var tick = selected.Child("Tick").PlacedFromEndCorner(38, 38).Sized(76, 76);
        tick.Box(Theme.Gold);
        tick.Child("Icon").Stretched(14).Icon(Icons.Check, Theme.Ink);

        // Both tags take the same spot, so they overlap if shown together.
        var (price, lockedPrice) = (PriceTag(card, Icons.Coin), PriceTag(card, Icons.Lock));
        // The two objects share a type, as do the two texts, so swapping the plain and locked ones
        // would still compile.
        return new(tileHolder, selected, price.Object, lockedPrice.Object, price.text, lockedPrice.text, [plate]);
    }

    private static AutoAdjustablePanel PriceTag(SceneObject card, Sprite icon) =>
        card.Child("Price").AnchoredTo(Anchor.Bottom).At(0, 44).Counter(icon, Color.White, height: 60);
}
