/*
 * Checks that points gained through the ladder count at once for profile and session, but outlast
 * a restart only when saved.
 */
namespace Mopples.Tests;

public sealed class PointSystemTests
{
    [Theory]
    [InlineData(30, true, 40, 40)]
    [InlineData(30, false, 40, 10)]
    [InlineData(-5, true, 10, 10)]
    public void GainsCountForTheProfileAndTheMatchAndAreSavedWhenAsked(int gain, bool save, int total, int stored)
    {
        using var game = new HeadlessHost();
        game.Start();
        UserDataManager.Init();
        Catalogues.Ladder.UpdatePoints(10, save: true);

        Catalogues.Ladder.UpdatePoints(gain, save);

        // A gain of -5 leaves both at 10, so a negative gain takes nothing away.
        Assert.Equal((total, total), (UserDataManager.TotalPoints, GameStats.Instance.pointsInSession));
        game.Start();
        UserDataManager.Init();
        Assert.Equal(stored, UserDataManager.TotalPoints);
    }
}
