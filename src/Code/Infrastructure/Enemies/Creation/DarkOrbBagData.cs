/*
 * Gives the JSON kind "DarkOrb" its type; all fields are BagData's.
 */
namespace Code.Infrastructure.Enemies.Creation;

public class DarkOrbBagData : BagData
{
}
