using WorldPositionDomain;

namespace Code.Application.PlayerPresenters;

/// <summary>The joystick as a direction.</summary>
public interface PlayerDirectionInput
{
    /// <summary>(amount x, 0, amount y) of the stick; zero while it is released.</summary>
    WorldPosition GetDirection();

    /// <summary>Writes what <see cref="GetDirection"/> answers into <paramref name="direction"/>, for a caller
    /// that asks every frame and keeps nothing.</summary>
    void GetDirection(WorldPosition direction)
    {
        var answer = GetDirection();
        direction.X = answer.X;
        direction.Y = answer.Y;
        direction.Z = answer.Z;
    }
}
