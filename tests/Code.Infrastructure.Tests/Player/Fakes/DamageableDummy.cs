/*
 * Gives a game object a damage port that only takes notes: hits and kills go to separate lists in
 * order of arrival, and no health is lowered.
 */
using Code.Application;
using Engine.Core;

namespace Code.Infrastructure.Tests.Player.Fakes;

/// <summary>A target that records the hits and kills it takes.</summary>
internal sealed class DamageableDummy : Behaviour, Damageable
{
    public List<(int Damage, string Source)> Hits { get; } = new();

    public List<string> Kills { get; } = new();

    public int TotalDamage
    {
        get
        {
            // Summed afresh on each read: hits of 10 and 5 give 15.
            var total = 0;
            foreach (var hit in Hits)
            {
                total += hit.Damage;
            }

            return total;
        }
    }

    public void TakeDamage(int damageAmount, string source) => Hits.Add((damageAmount, source));

    public void Kill(string source) => Kills.Add(source);
}
