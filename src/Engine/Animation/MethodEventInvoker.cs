/*
 * Binds one event method, at construction, to the delegate that matches its parameter, so each
 * later Invoke is a delegate call with no reflection.
 */
using System.Reflection;
using Engine.Core;

namespace Engine.Animation;

/// <summary>An event method of <typeparamref name="T"/> bound as an open delegate of its own shape.</summary>
internal sealed class MethodEventInvoker<T> : AnimationEventInvoker where T : class
{
    /// <summary>
    /// The constructor sets exactly one of these four, and Invoke picks the call by finding which
    /// is not null.
    /// </summary>
    private readonly Action<T>? plain;
    private readonly Action<T, string>? withString;
    private readonly Action<T, float>? withFloat;
    private readonly Action<T, int>? withInt;

    public MethodEventInvoker(MethodInfo method)
    {
        var parameters = method.GetParameters();
        // Only the first parameter's type is looked at. Anything but string or float falls through
        // to the int shape, where CreateDelegate throws if the signature does not fit, as with a
        // double.
        if (parameters.Length == 0) plain = method.CreateDelegate<Action<T>>();
        else if (parameters[0].ParameterType == typeof(string)) withString = method.CreateDelegate<Action<T, string>>();
        else if (parameters[0].ParameterType == typeof(float)) withFloat = method.CreateDelegate<Action<T, float>>();
        else withInt = method.CreateDelegate<Action<T, int>>();
    }

    public override void Invoke(Behaviour target, AnimationEvent animationEvent)
    {
        // T is only known to be a class, so the cast must go through object; a target of another
        // type throws InvalidCastException.
        var receiver = (T)(object)target;
        if (plain is not null) plain(receiver);
        else if (withString is not null) withString(receiver, animationEvent.stringParameter);
        else if (withFloat is not null) withFloat(receiver, animationEvent.floatParameter);
        else withInt!(receiver, animationEvent.intParameter);
    }
}
