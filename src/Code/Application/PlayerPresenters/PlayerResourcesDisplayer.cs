namespace Code.Application.PlayerPresenters;

/// <summary>
/// The resource bar. Each operation takes the new total of one kind; on screen wood is shown as bones, rocks
/// as rotten meat and runes as souls.
/// </summary>
public interface PlayerResourcesDisplayer
{
    void DisplayGold(int amount);

    /// <summary>The wood total.</summary>
    void DisplayBones(int amount);

    /// <summary>The rocks total.</summary>
    void DisplayRottenMeat(int amount);

    void DisplayDarkOrbs(int amount);

    /// <summary>The runes total.</summary>
    void DisplaySouls(int amount);

    void DisplayMetal(int metalAmount);
}
