/*
 * Gives dark orbs their own type; Resource does the spending.
 */
namespace Code.Domain.Resources;

public class DarkOrbs : Resource
{
    public DarkOrbs(int amount)
        : base(amount)
    {
    }
}
