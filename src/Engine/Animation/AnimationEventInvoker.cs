using System.Reflection;
using Engine.Core;

namespace Engine.Animation;

/// <summary>
/// A compiled call of an event method on one behaviour type. Found once per (type, name) by reflection,
/// then called through a typed delegate, so a call neither allocates nor reflects.
/// </summary>
internal abstract class AnimationEventInvoker
{
    public abstract void Invoke(Behaviour target, AnimationEvent animationEvent);

    /// <summary>The method called <paramref name="name"/> on <paramref name="type"/> or the nearest base
    /// class that has one (public or not): an instance method returning nothing, with no parameter, or one
    /// string, float or int (preferred in that order when overloaded). Null when there is none.</summary>
    public static AnimationEventInvoker? Create(Type type, string name)
    {
        for (var t = type; t is not null && t != typeof(Behaviour); t = t.BaseType)
        {
            var best = FindOn(t, name);
            if (best is null) continue;
            var invokerType = typeof(MethodEventInvoker<>).MakeGenericType(t);
            return (AnimationEventInvoker)Activator.CreateInstance(invokerType, best)!;
        }
        return null;
    }

    private static MethodInfo? FindOn(Type type, string name)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        MethodInfo? best = null;
        var bestRank = int.MaxValue;
        var methods = type.GetMethods(flags);
        for (var i = 0; i < methods.Length; i++)
        {
            var m = methods[i];
            if (!string.Equals(m.Name, name, StringComparison.Ordinal) || m.IsGenericMethodDefinition || m.IsAbstract) continue;
            if (m.ReturnType != typeof(void)) continue;
            var rank = Rank(m.GetParameters());
            if (rank < bestRank)
            {
                best = m;
                bestRank = rank;
            }
        }
        return best;
    }

    private static int Rank(ParameterInfo[] parameters)
    {
        if (parameters.Length == 0) return 0;
        if (parameters.Length > 1) return int.MaxValue;
        var type = parameters[0].ParameterType;
        if (type == typeof(string)) return 1;
        if (type == typeof(float)) return 2;
        if (type == typeof(int)) return 3;
        return int.MaxValue;
    }
}
