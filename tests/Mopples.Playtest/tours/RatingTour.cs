/*
 * Opens the rating popup directly, picks the fourth star and shoots while its effect is under way.
 */
namespace Mopples.Playtest;

public sealed class RatingTour : Tour
{
    protected override void Take()
    {
        Player.LaunchWithRating(frequency: -1);
        Player.Find<ReviewUsPopup>().Open(onClose: null);
        Player.Run(Player.SettleTime);
        Player.Click("Star 4", settle: 0.45f);
        Shoot("rating");
    }
}
