using Code.Application;
using Engine.Core;

namespace Code.Infrastructure.Tests.Enemies.Fakes;

/// <summary>A damageable thing that records the hits and kills it takes, with their sources.</summary>
internal sealed class DamageProbe : Behaviour, Damageable
{
    public List<(int Damage, string Source)> Hits { get; } = new();

    public List<string> Kills { get; } = new();

    public void TakeDamage(int damageAmount, string source) => Hits.Add((damageAmount, source));

    public void Kill(string source) => Kills.Add(source);
}
