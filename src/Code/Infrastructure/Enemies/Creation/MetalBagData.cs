/*
 * Gives the JSON kind "Metal" its type; all fields are BagData's.
 */
namespace Code.Infrastructure.Enemies.Creation;

public class MetalBagData : BagData
{
}
