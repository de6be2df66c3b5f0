using Engine.Core;

namespace Engine.Tests.Animation;

/// <summary>An attack receiver whose hit throws, as a faulty game component would.</summary>
public class ThrowingReceiver : Behaviour
{
    public int Calls { get; private set; }

    public void DoDamage()
    {
        Calls++;
        throw new InvalidOperationException("broken hit");
    }
}
