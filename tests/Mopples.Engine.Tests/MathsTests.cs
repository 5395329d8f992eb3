/*
 * Checks that Maths.Angles undoes Maths.Rotation, within a small distance because the trip through
 * a rotation rounds.
 */
namespace Mopples.Engine.Tests;

public class MathsTests
{
    [Theory]
    [InlineData(0, 0, 15)]
    [InlineData(30, -70, 160)]
    public void AnglesSurviveTheTripThroughARotation(float x, float y, float z)
    {
        var angles = new Vector3(x, y, z);
        Assert.True(Vector3.Distance(angles, Maths.Angles(Maths.Rotation(angles))) < 0.01f);
    }
}
