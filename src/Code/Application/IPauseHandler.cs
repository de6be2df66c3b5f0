namespace Code.Application;

/// <summary>Holds the game still while a menu is open, and lets it go again.</summary>
public interface IPauseHandler
{
    /// <summary>Sets the stop flags of the models and the player's navigation.</summary>
    void Pause();

    /// <summary>Clears what <see cref="Pause"/> set.</summary>
    void Resume();
}
