/*
 * GameStats stores the mode as its number, so keep this order.
 */
namespace Mopples;

public enum GameMode
{
    Standard,
    DailyChallenge,
    Event,
}
