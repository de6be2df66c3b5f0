/*
 * Gives wood its own type; amount and spending come from Resource.
 */
namespace Code.Domain.Resources;

public class Wood : Resource
{
    public Wood(int amount)
        : base(amount)
    {
    }
}
