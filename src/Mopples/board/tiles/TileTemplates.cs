/*
 * Builds the plain tiles, the creatures and the placeholder square. Creature picks a template by
 * level and direction; its function runs BuildCreature, which adds the layers, leaves body and
 * face to AddCreatureBlock and ends in Finish, as BuildPlain does. Coat textures are made once and
 * shared, while each layer of fur gets its own material. The static fields depend on one another
 * from top to bottom, so their order matters.
 */
namespace Mopples;

/// <summary>The templates of the tiles and their effects. A tile's parts are built back to front.</summary>
public static partial class TileTemplates
{
    /// <summary>The side of a coat's picture in tiles, halo included; the fur shader has the same figure.</summary>
    private const float CoatExtent = 1.3f;

    /// <summary>
    /// CoatExtent goes into the coat here and into the holder's size in AddFur, so picture and
    /// surface cover the same area.
    /// </summary>
    private static readonly FurCoat blockCoat = new(Exponent: 5.5f, Radius: 0.39f, TuftLength: 0.088f, CoatExtent);
    private static readonly FurCoat creatureCoat = new(Exponent: 2.7f, Radius: 0.4f, TuftLength: 0.108f, CoatExtent);
    /// <summary>
    /// One texture serves all creatures, because their colours are set on the material and not
    /// drawn into the coat.
    /// </summary>
    private static readonly Texture creatureEdge = creatureCoat.ToTexture();
    /// <summary>
    /// Same shape as the edge but with a different reach; seed 3 is one the plain tiles, with 0 to
    /// 2, do not use.
    /// </summary>
    private static readonly Texture creatureCore = (creatureCoat with { Reach = 0.78f, Seed = 3 }).ToTexture();

    /// <summary>
    /// Keeps the order of CreatureLook.All, on which the index in Creature relies.
    /// </summary>
    private static readonly Template<Cell>[] creatures =
        [.. CreatureLook.All.Select(look => new Template<Cell>(look.Folder, root => BuildCreature(root, look)))];

    /// <summary>Plain tiles that differ only in how their fur lies.</summary>
    public static IReadOnlyList<Template<Cell>> Plain { get; } =
    [
        .. Enumerable.Range(0, 3)
            .Select(seed => (blockCoat with { Seed = seed }).ToTexture())
            .Select(coat => new Template<Cell>("Tile", root => BuildPlain(root, coat))),
    ];

    public static Template<PlaceholderTile> Placeholder { get; } = new("Placeholder tile", root =>
        root.Add(new PlaceholderTile { spriteRenderer = root.Add(new SpriteView(Effect("placeholder"))) }));

    /// <summary>
    /// Two creatures per level, with levels counted from 1: level 1 with direction 0 gives entry 0,
    /// level 5 with direction 1 gives entry 9, the last. A direction of 2 would silently pick from
    /// the next level, and an index outside the ten throws.
    /// </summary>
    public static Template<Cell> Creature(MonsterScheme scheme) =>
        creatures[2 * (scheme.level - 1) + (int)scheme.monsterDirection];

    // Up to 231 of these are on screen, so a plain tile is one layer of fur and little else.
    private static Cell BuildPlain(SceneObject root, Texture coat)
    {
        // The root holds the tile's place and physics body; the block is moved, turned and scaled
        // beneath it, which lets Throw glide the picture after a root that has jumped.
        var block = root.Child("Block");
        // The same view serves as the cell's edge and the animator's mesh. Core, tap receiver,
        // glow and face stay null, which Cell allows for.
        var fur = AddFur(block.Child("Fur"), coat);
        return Finish(root, new Cell
        {
            edgeRenderer = fur,
            animator = root.Add(new CellAnimation
            {
                blockTransform = block,
                meshRenderer = fur,
                rigidbody = root.Add(new Body()),
                boxCollider = root.Add(new HitBox { Enabled = false }),
                stretchDeformer = fur.Object.Add(new SquashAndStretchDeformer()),
                spherifyDeformer = fur.Object.Add(new SpherifyDeformer(fur.Material)),
            }),
            explosionEffect = AddExplosion(root),
            shockWaveParticle = AddShockWave(root, TileParticles.Pop, TileParticles.Confetti),
        });
    }

    /// <summary>
    /// The order of the calls is the order of the layers: the aura is added before the block so
    /// that it lies behind the fur.
    /// </summary>
    private static Cell BuildCreature(SceneObject root, CreatureLook look)
    {
        var trail = root.Add(new Trail { Enabled = false, EndColor = Color.White });
        var fluff = AddParticleGroup(root.Child("Trail particles"), TileParticles.Fluff, TileParticles.Glitter);
        var aura = root.Child("Aura");
        aura.Add(new SpriteView(Sprite.Glow) { Size = new(1.75f), Color = look.Middle.WithAlpha(0.6f) });
        var (animator, edge, core) = AddCreatureBlock(root, look);
        root.Add(new MonsterController());
        // A separate child lets Cell switch taps off, or move them to another layer, without
        // touching the rest of the tile.
        var receiver = root.Child("Tap receiver");

        // The white glow and the bubble hang on the block, so they follow its movement and scale,
        // and come after the body, so they cover the face. The ripple is passed as a template
        // because it is spawned for each hint, not kept on the tile.
        return Finish(root, new Cell
        {
            animator = animator,
            edgeRenderer = edge,
            coreRenderer = core,
            effectWhenOnGrid = aura,
            trailRenderer = trail,
            trailParticle = fluff,
            whiteGlow = animator.blockTransform.Child("White glow")
                .Add(new SpriteView(Effect("flash")) { Size = new(1.25f), Alpha = 0 }),
            bubble = animator.blockTransform.Child("Bubble").At(0, 0.08f)
                .Add(new SpriteView(Effect("bubble")) { Size = new(1.55f), Enabled = false }),
            monsterTap = receiver.Add(new MonsterTap { Collider = receiver.Add(new HitBox()) }),
            furParticle = FurParticles.Create(root),
            sparkleEffect = Sparkle.Create(root),
            explosionEffect = AddExplosion(root),
            shockWaveParticle = AddShockWave(root, TileParticles.ShockWave, TileParticles.Confetti with { Burst = 14 }),
            rippleEffectTemplate = Ripple,
        });
    }

    private static (CellAnimation Animator, MaterialView Edge, MaterialView Core) AddCreatureBlock(
        SceneObject root, CreatureLook look)
    {
        var block = root.Child("Block");
        var glow = block.Child("Glow").Add(new SpriteView(Sprite.Glow) { Size = new(1.3f), Alpha = 0 });
        var body = block.Child("Body");
        var edge = AddFur(body.Child("Edge"), creatureEdge);
        // Created between the two furs so that what CreatureFace puts here later lies over the
        // edge but under the core.
        var headgear = body.Child("Headgear");
        var core = AddFur(body.Child("Core"), creatureCore);
        var elements = body.Child("Elements");
        // Edge and core have separate materials, so both need the colours.
        edge.Material.SetColors(look.Light, look.Middle, look.Dark);
        core.Material.SetColors(look.Light, look.Middle, look.Dark);

        // Has to come before the animator below, whose allElements is gathered once from the
        // sprites then under the body. The glow hangs on the block and is left out of that list.
        var face = new CreatureFace(look, headgear, elements.Child("Face"));
        root.Add(face.CreateAnimator());
        // Belongs on the root, where Cell.Init looks for it.
        root.Add(new FacialAnimation());
        var animator = root.Add(new CellAnimation
        {
            blockTransform = block,
            meshRenderer = edge,
            rigidbody = root.Add(new Body()),
            boxCollider = root.Add(new HitBox { Enabled = false }),
            stretchDeformer = body.Add(new SquashAndStretchDeformer()),
            spherifyDeformer = body.Add(new SpherifyDeformer(edge.Material, core.Material)),
            glowRenderer = glow,
            elementsTransform = elements,
            eyes = face.Object,
            allElements = [.. body.GetAllInChildren<SpriteView>()],
        });
        return (animator, edge, core);
    }

    /// <summary>
    /// A new material each time lets one tile glow or fade without changing others that share the
    /// coat.
    /// </summary>
    private static MaterialView AddFur(SceneObject holder, Texture coat)
    {
        var material = new Material("fur") { Texture = coat }
            .Set(FurProperty.Alpha, 1).Set(FurProperty.Saturation, 1).Set(FurProperty.MaskRadius, 2);
        return holder.Sized(CoatExtent, CoatExtent).Add(new MaterialView(material));
    }

    /// <summary>
    /// The cell joins last, when the components and children it refers to are already in place.
    /// </summary>
    private static Cell Finish(SceneObject root, Cell cell)
    {
        root.Add(new DrawGroup());
        if (App.Host.IsDebugBuild)
            root.Add(new TileGlowKey(cell));
        return root.Add(cell);
    }
}
