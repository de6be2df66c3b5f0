namespace Code.Domain.SaveLoad;

/// <summary>Whether one door of a stage was open when the game was saved.</summary>
public class DoorData
{
    public string Id = "";
    public bool IsOpen;

    public DoorData()
    {
    }

    public DoorData(string id, bool isOpen)
    {
        Id = id;
        IsOpen = isOpen;
    }
}
