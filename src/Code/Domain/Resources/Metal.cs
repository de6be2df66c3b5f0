/*
 * Gives metal its own type; the starting amount is not checked.
 */
namespace Code.Domain.Resources;

public class Metal : Resource
{
    public Metal(int amount)
        : base(amount)
    {
    }
}
