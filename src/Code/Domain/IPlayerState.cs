namespace Code.Domain;

/// <summary>The player's form. Tested by kind only (<see cref="Human"/> or <see cref="Beast"/>); carries no data.</summary>
public interface IPlayerState
{
}
