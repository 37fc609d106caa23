/*
 * Turns the pages of the open category by arrow or by finger. Both ways end in SwipePage, which
 * slides the strip to a page and refreshes the buttons. A drag runs through OnFingerStartDrag,
 * OnFingerDrag and OnFingerRelease, which share xTemp, the strip's last X, and swipe, the page it
 * heads for.
 */
namespace Core;

public sealed partial class UIShop
{
    private bool CanTurnPages => isInteractable && !isRunning;

    public void NextPage()
    {
        if (CanTurnPages && currentPage < GetActualCategory().pages.Length - 1)
            SwipePage(currentPage + 1);
    }

    public void PreviousPage()
    {
        if (CanTurnPages && currentPage > 0)
            SwipePage(currentPage - 1);
    }

    public void OnFingerStartDrag()
    {
        if (isInteractable)
            xTemp = pagesRect.AnchoredPosition.X;
    }

    public void OnFingerDrag()
    {
        if (!CanTurnPages || pagesRect.IsTweening())
            return;

        // xTemp moves on at each event, so this measures speed: going from -100 to -115 between
        // two events heads for the next page, while a slow drag leaves -1.
        float x = pagesRect.AnchoredPosition.X;
        swipe = -1;
        if (xTemp - x > SwipeUnits && currentPage < GetActualCategory().pages.Length - 1)
            swipe = currentPage + 1;
        else if (xTemp - x < -SwipeUnits && currentPage > 0)
            swipe = currentPage - 1;
        xTemp = x;
    }

    public void OnFingerRelease()
    {
        if (!CanTurnPages || pagesRect.IsTweening())
            return;

        int target = swipe;
        // Without a fast swipe the nearest page wins; a tie keeps the lower one.
        if (target < 0)
        {
            float x = pagesRect.AnchoredPosition.X;
            var pages = GetActualCategory().pages;
            target = 0;
            for (int page = 1; page < pages.Length; page++)
            {
                if (MathF.Abs(PagePosition(pages[page]) - x) < MathF.Abs(PagePosition(pages[target]) - x))
                    target = page;
            }
        }
        SwipePage(target);
    }

    public void SwipePage(int pageID)
    {
        if (pageID < toggles.Count)
            toggles[pageID].IsOn = true;
        pagesRect
            .TweenAnchoredX(PagePosition(GetActualCategory().pages[pageID]), 0.2f)
            .OnComplete(UpdatePageArrows);
        // Set before UpdateButtons, which reads it.
        currentPage = pageID;
        UpdateButtons();
        HidePageArrows();
        swipe = -1;
    }

    private static float PagePosition(ShopPage page) => page.pageUI?.pagePosition ?? 0f;
}
