/*
 * Collects the texts once, on construction, then hands them out from a random place in a shuffled
 * array, so none repeats before all have been dealt.
 */
namespace Mopples;

/// <summary>Deals a key's text and its numbered variants in a random order, round and round.</summary>
public sealed class TextAlternativeController
{
    private readonly string[] _alternativeValues;
    private int _currentIndex;

    public TextAlternativeController(TextsEnum key)
    {
        // The sequence has no end of its own: the first empty text stops it, and variants beyond a
        // gap are not reached.
        _alternativeValues =
        [
            .. Enumerable.InfiniteSequence(-1, 1)
                .Select(variant => LocalizationManager.Instance?.GetLocalizedValue(key, variant) ?? "")
                .TakeWhile(text => text != ""),
        ];
        Dice.Decor.Shuffle(_alternativeValues);
        _currentIndex = Dice.Decor.Next(_alternativeValues.Length);
    }

    public string GetAlternativeValue()
    {
        if (_alternativeValues.Length == 0)
            return "";
        var value = _alternativeValues[_currentIndex];
        _currentIndex = (_currentIndex + 1) % _alternativeValues.Length;
        return value;
    }
}
