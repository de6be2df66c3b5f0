namespace Engine.Tests.Animation;

/// <summary>Gets its event method from its base class.</summary>
public class DerivedReceiver : AttackReceiver
{
}
