using Engine.Core;

namespace Code.Infrastructure.SaveLoad;

/// <summary>Writes the saved game of the stage: every save interval and when the player leaves the stage.</summary>
public class GameSaver : Behaviour
{
    public void SaveGame()
    {
    }
}
