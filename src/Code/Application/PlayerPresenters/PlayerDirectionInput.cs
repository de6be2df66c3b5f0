using WorldPositionDomain;

namespace Code.Application.PlayerPresenters;

/// <summary>The joystick as a direction.</summary>
public interface PlayerDirectionInput
{
    /// <summary>(amount x, 0, amount y) of the stick; zero while it is released.</summary>
    WorldPosition GetDirection();
}
