/*
 * Gives runes their own type, which the trader also uses to report runes given.
 */
namespace Code.Domain.Resources;

public class Runes : Resource
{
    public Runes(int amount)
        : base(amount)
    {
    }
}
