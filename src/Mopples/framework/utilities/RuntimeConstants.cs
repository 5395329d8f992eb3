/*
 * Changing the text of a key cuts the game off from the value already stored under the old one.
 */
namespace Mopples;

/// <summary>The stored-setting keys of consent and rating.</summary>
public static class RuntimeConstants
{
    public const string ConsentAsked = "consent_asked";
    public const string AdvertisingConsent = "advertising_consent";
    public const string PlayerRating = "player_rating";
    public const string LastRatingRequestLevel = "last_rating_request_level";
    public const string TotalRequests = "total_requests";
}
