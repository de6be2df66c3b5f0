namespace Code.Application.GameReview;

/// <summary>The rate-us menu as the rating action sees it.</summary>
public interface IRateUsMenu
{
    void Show();

    void Hide();

    /// <summary>Opens the feedback menu in place of the store review (a low rating).</summary>
    void DisplayFeedbackMenu();
}
