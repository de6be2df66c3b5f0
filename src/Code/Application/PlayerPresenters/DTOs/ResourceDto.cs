namespace Code.Application.PlayerPresenters.DTOs;

/// <summary>A resource kind at the action boundary. The runes go by <see cref="Souls"/> here.</summary>
public enum ResourceDto
{
    Gold = 0,
    Wood = 1,
    Rocks = 2,
    DarkOrbs = 3,
    Souls = 4,
    Metal = 5,
}
