/*
 * Shows a creature as the gift, with a tile that Present creates and Close destroys, and unlocks
 * its skin on reveal, before any claim.
 */
namespace Mopples;

public sealed class PointSystemMoppleGiftPopup : GiftPanel
{
    public const float TileScale = 70;

    private Cell? tileInstance;

    public required ZuTextMesh nameText { get; init; }

    public required ZuTextMesh levelText { get; init; }

    public required SceneObject tileHolder { get; init; }

    public MonstersFactory monstersFactory { get; init; } = Catalogues.Creatures;

    /// <summary>
    /// Here rewardAmount is a catalogue index, not a quantity, and it must exist in the catalogue:
    /// Present uses the result unchecked.
    /// </summary>
    private Monsters Creature => monstersFactory.GetMonster(rewards.rewardAmount)!;

    protected override void Present(GameScreen screen)
    {
        nameText.text = Creature.scheme.name;
        levelText.text = $"{Creature.scheme.level}";
        tileInstance = Creature.scheme.modelTemplate.Create(tileHolder);
        tileInstance.Object.LocalScale = new Vector3(TileScale, TileScale, 1);
        tileInstance.Init(Creature);
        tileInstance.DisableForDragging();
    }

    protected override void OnRevealed()
    {
        tileInstance?.facialAnimation?.PlayHappy(0);
        CosmeticsSkinsManager.SkinUnlockedFromPointSystem(Creature);
    }

    protected override void Close()
    {
        tileInstance?.Object.Destroy();
        // Close may run without a tile, hence the null checks.
        tileInstance = null;
        base.Close();
    }
}
