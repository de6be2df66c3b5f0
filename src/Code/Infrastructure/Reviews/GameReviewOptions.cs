namespace Code.Infrastructure.Reviews;

/// <summary>
/// The settings of the review flow: the store's review page (an https: address; none set: review requests
/// are only logged) and the support address feedback mails go to (none set: no mail is started).
/// </summary>
public sealed record GameReviewOptions(string? ReviewPage = null, string? FeedbackAddress = null);
