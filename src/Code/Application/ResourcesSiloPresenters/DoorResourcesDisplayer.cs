namespace Code.Application.ResourcesSiloPresenters;

/// <summary>A door's counter for one silo.</summary>
public interface DoorResourcesDisplayer
{
    /// <summary>Shows the silo's new deposited amount.</summary>
    void UpdateDisplay(int resources);
}
