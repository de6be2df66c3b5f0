namespace Code.Infrastructure.Tools;

/// <summary>
/// Starting over within the running process: back to the title with the run's services made afresh, or
/// straight into a new game once the stored game and context are gone.
/// </summary>
public static class GameRestart
{
    /// <summary>Back to the start scene, as a fresh launch would open it.</summary>
    public static void ToTitle()
    {
    }

    /// <summary>Deletes the stored game and context and starts the first stage.</summary>
    public static void NewGame()
    {
    }
}
