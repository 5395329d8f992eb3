namespace ValmoranGames.Consent;

/// <summary>The languages of the consent messages, named by their codes.</summary>
public enum SupportedLanguages
{
    en,
    pt_BR,
    zh,
    nl,
    fi,
    fr,
    de,
    id,
    it,
    ja,
    ko,
    pt_PT,
    es,
    ru,
    tr,
    vi,
    ar,
    hi,
    th,
}
