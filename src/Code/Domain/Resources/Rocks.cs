/*
 * Gives rocks their own type; Resource caps spending at the amount held.
 */
namespace Code.Domain.Resources;

public class Rocks : Resource
{
    public Rocks(int amount)
        : base(amount)
    {
    }
}
