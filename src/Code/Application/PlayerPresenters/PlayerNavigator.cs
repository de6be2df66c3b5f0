namespace Code.Application.PlayerPresenters;

/// <summary>The character's navigation.</summary>
public interface PlayerNavigator
{
    /// <summary>Sets the speed (world units per second) used from the next movement step on.</summary>
    void NavigateWithSpeed(float speed);
}
