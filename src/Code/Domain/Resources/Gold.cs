/*
 * Gives gold its own type; Resource holds and spends the amount.
 */
namespace Code.Domain.Resources;

public class Gold : Resource
{
    public Gold(int amount)
        : base(amount)
    {
    }
}
