/*
 * Total sums the int arguments while Loudness keeps just the latest float, so neither call creates
 * an object.
 */
using Engine.Core;

namespace Engine.Tests.Animation;

/// <summary>Takes events with arguments without allocating.</summary>
public class CountingProbe : Behaviour
{
    public int Total { get; private set; }

    public float Loudness { get; private set; }

    public void Count(int value) => Total += value;

    public void Volume(float value) => Loudness = value;
}
