/*
 * Lets JSON bags of kind "Bones" load, adding nothing to BagData.
 */
namespace Code.Infrastructure.Enemies.Creation;

public class BonesBagData : BagData
{
}
