/*
 * Copies five localized strings into the text meshes that RatingLayout hands over. This happens in
 * OnStart and nothing here listens for a change of language, so the prompt keeps the words it got
 * then.
 */
namespace Mopples;

/// <summary>Fills in the words of the rating prompt.</summary>
public sealed class RatingScreenText : Component
{
    public required ZuTextMesh title { get; init; }

    public required ZuTextMesh message { get; init; }

    public required ZuTextMesh didYouEnjoy { get; init; }

    public required ZuTextMesh maybeLater { get; init; }

    public required ZuTextMesh noThanks { get; init; }

    protected override void OnStart()
    {
        title.text = LocalizationManager.Text(TextsEnum.RATING_TITLE);
        message.text = LocalizationManager.Text(TextsEnum.RATING_MSG);
        didYouEnjoy.text = LocalizationManager.Text(TextsEnum.RATING_FEEDBACK);
        maybeLater.text = LocalizationManager.Text(TextsEnum.RATING_LATER);
        noThanks.text = LocalizationManager.Text(TextsEnum.RATING_NO);
    }
}
