/*
 * Lets the rating popup be shown again as if new. Of copies the texts, the visible cat and the
 * positions out of the popup, and Restore writes them back and resets the rest to fixed values. Of
 * has to run before the popup's pages are altered, because Restore returns to whatever it read.
 */
using System.Numerics;

namespace Game.Settings;

public sealed partial class RatingPopUp
{
    /// <summary>What the popup shows when it opens, taken from the popup as built.</summary>
    private readonly record struct PageState(string Prompt, int Cat, string Title, string Button, string Diamonds, Vector2 TitleAt, Vector2 ButtonAt)
    {
        public static PageState Of(RatingPopUp popup)
        {
            var cat = 0;
            for (var i = 0; i < popup.cats.Length; i++)
            {
                if (popup.cats[i].ActiveSelf)
                {
                    // No break, so the last active cat wins: with 1 and 3 active the result is 3.
                    // With none active it stays 0, and Restore then shows the first cat.
                    cat = i;
                }
            }
            // Absent parts are read as empty text or a zero position; Restore skips them by its
            // own null checks.
            return new PageState(
                popup.description?.Value ?? "",
                cat,
                popup.afterTitle?.Value ?? "",
                popup.buttonText?.Value ?? "",
                popup.diamondText?.Value ?? "",
                popup.afterTitle?.RectTransform?.AnchoredPosition ?? default,
                popup.afterButton?.RectTransform?.AnchoredPosition ?? default);
        }

        /// <summary>Back to the star page with no star picked, and the second page as built.</summary>
        public void Restore(RatingPopUp popup)
        {
            popup.firstPage?.SetActive(true);
            for (var i = 0; i < popup.stars.Length; i++)
            {
                popup.stars[i].SetActive(false);
            }
            for (var i = 0; i < popup.cats.Length; i++)
            {
                popup.cats[i].SetActive(i == Cat);
            }
            if (popup.description is not null)
            {
                popup.description.Value = Prompt;
            }
            if (popup.rateButton is not null)
            {
                // Off again because no star is lit after the loop above.
                popup.rateButton.Interactable = false;
            }
            if (popup.afterTitle is { } title)
            {
                title.Value = Title;
                // Position is put back along with the text, so a title moved while the second page
                // was up does not start from there next time.
                title.RectTransform!.AnchoredPosition = TitleAt;
                title.GameObject.SetActive(false);
            }
            popup.afterDescription?.GameObject.SetActive(false);
            popup.breakButton?.SetActive(false);
            if (popup.afterButton is { } button)
            {
                button.RectTransform!.AnchoredPosition = ButtonAt;
                // Set to true outright, not to a captured value, so a button disabled during the
                // last showing can be pressed again.
                button.Interactable = true;
                button.GameObject.SetActive(false);
            }
            if (popup.buttonText is not null)
            {
                popup.buttonText.Value = Button;
            }
            if (popup.diamondText is not null)
            {
                popup.diamondText.Value = Diamonds;
            }
            // Drops the link left from the previous showing, so it cannot carry over into the next
            // one.
            popup.link = null;
        }
    }
}
