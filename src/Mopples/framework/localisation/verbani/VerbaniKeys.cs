/*
 * Names translation keys as constants, so that code can pass them to lookups such as
 * Verbani.GetLocal without retyping the strings, and offers the same keys as a list.
 */
namespace ValmoranFramework.Verbani;

public abstract class VerbaniKeys
{
    public const string LANGUAGE_ID = "LANGUAGE_ID";
    public const string LANGUAGE_UI = "LANGUAGE_UI";
    public const string RATE_TITLE = "RATE_TITLE";
    public const string RATE_MSG = "RATE_MSG";
    public const string RATE_QUESTION = "RATE_QUESTION";
    public const string RATE_LATER = "RATE_LATER";
    public const string RATE_NO = "RATE_NO";
    public const string CONSENT_TITLE = "CONSENT_TITLE";
    public const string CONSENT_DESC = "CONSENT_DESC";
    public const string CONSENT_TOGGLE_AD = "CONSENT_TOGGLE_AD";
    public const string CONSENT_TOGGLE_PP = "CONSENT_TOGGLE_PP";
    public const string CONSENT_ACCEPT = "CONSENT_ACCEPT";

    /// <summary>
    /// Spelled out as literals and not built from the constants, so a key that is added or renamed
    /// above must be changed here too.
    /// </summary>
    public static readonly IReadOnlyList<string> AllKeys =
    [
        "LANGUAGE_ID",
        "LANGUAGE_UI",
        "RATE_TITLE",
        "RATE_MSG",
        "RATE_QUESTION",
        "RATE_LATER",
        "RATE_NO",
        "CONSENT_TITLE",
        "CONSENT_DESC",
        "CONSENT_TOGGLE_AD",
        "CONSENT_TOGGLE_PP",
        "CONSENT_ACCEPT",
    ];
}
