using Code.Application.PlayerPresenters;
using Engine.Core;

namespace Code.Infrastructure.Player;

/// <summary>
/// The healing clock: one healing step per full second of play. At most one step runs per frame; a long
/// frame leaves its surplus to the frames after it.
/// </summary>
public class PlayerHealing : Behaviour
{
    private const float StepSeconds = 1f;

    public HealPlayerOverTime presenter = null!;

    /// <summary>Seconds accumulated towards the next step.</summary>
    public float elapsedTime;

    public void Configure(HealPlayerOverTime healPresenter) => presenter = healPresenter;

    protected override void Update()
    {
        elapsedTime += Time.deltaTime;
        if (elapsedTime < StepSeconds)
        {
            return;
        }

        elapsedTime -= StepSeconds;
        presenter.Execute(1);
    }
}
