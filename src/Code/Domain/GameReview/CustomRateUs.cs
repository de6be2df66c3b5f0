namespace Code.Domain.GameReview;

/// <summary>Where a star rating stops asking for feedback and starts asking for a store review.</summary>
public class CustomRateUs
{
    // Three stars or fewer: the player is asked what to make better instead of for a review.
    private const int RatingThreshold = 3;

    public bool HasPassedCustomRate(int stars) => stars > RatingThreshold;
}
