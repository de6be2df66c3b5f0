namespace Code.Application.ResourcesSiloPresenters;

/// <summary>Opens the room behind a door.</summary>
public interface RoomSpawner
{
    /// <summary>Shows the next room, plays the opening and takes the door away.</summary>
    void SpawnZone();
}
