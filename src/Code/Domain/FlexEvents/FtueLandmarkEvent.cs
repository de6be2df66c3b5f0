/*
 * Pairs a tutorial step's number with its description; the two are stored independently, so the
 * caller must keep them matching.
 */
namespace Code.Domain.FlexEvents;

/// <summary>"ftue_landmark": a tutorial step was reached.</summary>
public class FtueLandmarkEvent : FlexEvent
{
    private const string FtueStepKey = "ftue_step";
    private const string FtueDescriptionKey = "ftue_description";

    public FtueLandmarkEvent(string eventName)
        : base(eventName)
    {
    }

    public void SetFtueStep(int ftueStep) => RegisterParameter(FtueStepKey, ftueStep);

    public void SetFtueDescription(string description) => RegisterParameter(FtueDescriptionKey, description);
}
