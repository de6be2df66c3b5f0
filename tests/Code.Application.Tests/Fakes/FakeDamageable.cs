/*
 * Turns damage and kill calls into log entries with their source and applies no damage itself.
 */
namespace Code.Application.Tests.Fakes;

public sealed class FakeDamageable : Damageable
{
    private readonly CallLog log;

    public FakeDamageable(CallLog log)
    {
        this.log = log;
    }

    public void TakeDamage(int damageAmount, string source) => log.Add($"TakeDamage({damageAmount}, {source})");

    public void Kill(string source) => log.Add($"Kill({source})");
}
