/*
 * Runs the store review in two steps, requesting a flow and then launching it, and reports through
 * one of two callbacks.
 */
using Platform.Net;

namespace MemoryGame;

/// <summary>Asks the store's review service for a review flow and launches it.</summary>
public class StoreInAppReview
{
    public delegate void Action(string msg);

    private readonly IReviewService _reviewManager;

    public StoreInAppReview(IReviewService reviewManager)
    {
        _reviewManager = reviewManager;
    }

    public void GiveFeedback(Action successHandler, Action unsuccessHandler)
    {
        _reviewManager.RequestFlow(result =>
        {
            if (!result.IsSuccess || result.Flow == null)
            {
                unsuccessHandler(result.ErrorName);
                return;
            }
            _reviewManager.Launch(result.Flow);
            // Called as soon as Launch returns, so success means a flow was launched, not that a
            // rating was given.
            successHandler(result.ErrorName);
        });
    }
}
