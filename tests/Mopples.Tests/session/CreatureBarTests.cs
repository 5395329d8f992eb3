/*
 * Follows the creature bar from filling up to the delivery of its waiting creature onto a plain
 * tile of a tray piece. SetUp starts most tests with the bar full or nearly so, and a blast, a
 * merge or the button does the rest. The tests then look at the tray during the flight, when
 * pieces may be locked, and again after Rest, when it is over. Restarts and new matches are thrown
 * in to see whether a pending delivery is kept or dropped.
 */
namespace Mopples.Tests;

public sealed class CreatureBarTests : MatchTest
{
    private static int CreaturesInTray => Game.previewContainer.Present.Sum(piece => piece.GetMonsterCells().Length);

    [Fact]
    public void A_full_bar_locks_the_tray_flies_its_creature_there_and_drops_the_surplus()
    {
        // The blast pushes the bar past full. Only the second piece is free of creatures, and
        // Grumble lands there; what exceeds the full bar is not carried over, so the fill ends at
        // 0.
        Player.SetUp("0", ["#0", "##"], bar: 0.95f, barCreature: 6).DoubleTap(0, 0);
        Player.PickUp(0);
        Assert.Null(Game.selectedPiece);
        Player.Release();
        Player.Rest();

        Assert.Equal("Grumble", Player.Tray[1]!.Monster!.scheme.name);
        Assert.Equal((0f, 1), (Game.monsterBar.CurrentFillPercentage, UserDataManager.GetTotalMonstersFromBar));
    }

    [Fact]
    public void The_tray_is_freed_when_a_forecast_delivery_does_not_come()
    {
        // A merge is worth 0.05 of the bar, which would bring 0.95 to full, so the tray is locked
        // before the merge has ended.
        Player.SetUp("0....0", ["##"], bar: 0.95f).DragCreature(new Int2(0, 0), new Int2(5, 0));
        Assert.False(Player.Tray[0]!.ShouldDrag);
        // Without its partner the merge fails and the bar stays short of full, so the forecast
        // must be withdrawn.
        Game.RemoveCell(new Int2(5, 0));
        Player.Rest();
        Assert.Equal(0, CreaturesInTray);
    }

    [Fact]
    public void The_button_works_three_times_a_match_and_deliveries_go_one_at_a_time()
    {
        Player.SetUp("", ["#####", "#####"]);
        // No time passes between the clicks, so the later ones come while the first delivery is
        // still pending.
        for (var use = 0; use < 3; use++)
            Player.Click("Fill Bar", settle: 0);
        Player.Run(3);
        Player.Rest();

        Assert.Equal(3, CreaturesInTray);
        Assert.False(Player.CanClick("Fill Bar"));
    }

    [Fact]
    public void A_delivery_with_no_plain_tile_to_go_to_waits_for_the_next_set_and_survives_a_restart()
    {
        // The only piece is a creature through and through, so the level 4 creature has nowhere to
        // land and the delivery stays pending.
        Player.SetUp("", ["0"], bar: 1, barCreature: 6).Rest();
        Player.Launch();
        Game.LoadPreviousStandardMatch();
        Player.Rest();

        // Placing the last piece brings a new set, in which the delivery finds its tile.
        Player.Place(0, 4, 4);
        Player.Rest();
        Assert.Contains(Game.previewContainer.Present, piece => piece.GetAllMonsterCells(level: 4).Length == 1);
    }

    [Fact]
    public void The_receiving_piece_cannot_be_picked_up_and_a_new_match_cancels_the_flight()
    {
        Player.SetUp("2", ["##"], bar: 1);
        // An empty bar piece means that the creature is on its way.
        Player.RunUntil(() => Game.monsterBarPiece is null);
        Player.DoubleTap(0, 0);
        Player.PickUp(0);
        Assert.Null(Game.selectedPiece);
        Player.Release();

        Player.StartMatch();
        // Taken right after the deal, so a late landing would show as a changed match and a late
        // blast as score.
        var dealt = StoredMatch;
        Player.Rest();
        Assert.Equal((dealt, 0), (StoredMatch, Player.Score));
    }

    [Fact]
    public void A_tap_on_the_waiting_creature_tells_about_it()
    {
        Player.SetUp("", ["#"], barCreature: 4).Click("Waiting Creature");
        var panel = Player.Find<MonsterUnlockPanel>();
        Assert.Equal((true, "Fizz", "3"), (panel.IsOpen, panel.nameText.text, panel.levelText.text));
        Assert.Equal(LocalizationManager.Text(TextsEnum.MOPPLES_H3_DESC), panel.descriptionText.text);

        Player.Escape();
        Assert.False(panel.IsOpen);
    }
}
