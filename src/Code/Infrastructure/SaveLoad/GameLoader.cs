using Engine.Core;

namespace Code.Infrastructure.SaveLoad;

/// <summary>Restores the stage from the saved game when the stage scene starts.</summary>
public class GameLoader : Behaviour
{
}
