using Engine.Core;

namespace Engine.Animation;

public sealed partial class Animator
{
    /// <summary>Sets a float parameter. An unknown name, or a parameter of another kind, is ignored with
    /// one warning per controller and name (the same holds for every setter and getter).</summary>
    public void SetFloat(string name, float value) => WriteFloat(StringToHash(name), name, value);

    /// <summary>Sets a float parameter by <see cref="StringToHash"/> hash.</summary>
    public void SetFloat(int id, float value) => WriteFloat(id, null, value);

    public void SetInteger(string name, int value) => WriteInt(StringToHash(name), name, AnimatorControllerParameterType.Int, value);

    public void SetInteger(int id, int value) => WriteInt(id, null, AnimatorControllerParameterType.Int, value);

    /// <summary>Sets a bool parameter (on a trigger: sets or clears it).</summary>
    public void SetBool(string name, bool value) => WriteInt(StringToHash(name), name, AnimatorControllerParameterType.Bool, value ? 1 : 0);

    public void SetBool(int id, bool value) => WriteInt(id, null, AnimatorControllerParameterType.Bool, value ? 1 : 0);

    /// <summary>Sets a trigger. It stays set until a transition that tests it is taken, which clears it,
    /// so it serves exactly one transition; or until <see cref="ResetTrigger(string)"/>.</summary>
    public void SetTrigger(string name) => WriteInt(StringToHash(name), name, AnimatorControllerParameterType.Trigger, 1);

    public void SetTrigger(int id) => WriteInt(id, null, AnimatorControllerParameterType.Trigger, 1);

    /// <summary>Clears a trigger that no transition has used yet.</summary>
    public void ResetTrigger(string name) => WriteInt(StringToHash(name), name, AnimatorControllerParameterType.Trigger, 0);

    public void ResetTrigger(int id) => WriteInt(id, null, AnimatorControllerParameterType.Trigger, 0);

    /// <summary>A float parameter's value; 0 when there is no such float.</summary>
    public float GetFloat(string name) => ReadFloat(StringToHash(name), name);

    public float GetFloat(int id) => ReadFloat(id, null);

    public int GetInteger(string name) => ReadInt(StringToHash(name), name, AnimatorControllerParameterType.Int);

    public int GetInteger(int id) => ReadInt(id, null, AnimatorControllerParameterType.Int);

    /// <summary>A bool parameter's value, or whether a trigger is set.</summary>
    public bool GetBool(string name) => ReadInt(StringToHash(name), name, AnimatorControllerParameterType.Bool) != 0;

    public bool GetBool(int id) => ReadInt(id, null, AnimatorControllerParameterType.Bool) != 0;

    private void WriteFloat(int id, string? name, float value)
    {
        var i = Find(id, name, AnimatorControllerParameterType.Float);
        if (i >= 0) floatValues[i] = value;
    }

    private float ReadFloat(int id, string? name)
    {
        var i = Find(id, name, AnimatorControllerParameterType.Float);
        return i >= 0 ? floatValues[i] : 0f;
    }

    private void WriteInt(int id, string? name, AnimatorControllerParameterType type, int value)
    {
        var i = Find(id, name, type);
        if (i >= 0) intValues[i] = value;
    }

    private int ReadInt(int id, string? name, AnimatorControllerParameterType type)
    {
        var i = Find(id, name, type);
        return i >= 0 ? intValues[i] : 0;
    }

    // The parameter's index, or -1. Bool access also reaches triggers (a trigger is a bool that a
    // transition clears).
    private int Find(int id, string? name, AnimatorControllerParameterType type)
    {
        if (!HasController()) return -1;
        var c = controller!;
        if (!c.parameterIndexByHash.TryGetValue(id, out var i) || (name is not null && !string.Equals(c.parameters[i].name, name, StringComparison.Ordinal)))
        {
            if (c.warnedParameters.Add(id)) Warn(c, $"has no parameter {Describe(id, name)}");
            return -1;
        }
        var actual = c.parameterTypes[i];
        if (actual == type || (type == AnimatorControllerParameterType.Bool && actual == AnimatorControllerParameterType.Trigger)) return i;
        if (c.warnedParameters.Add(id)) Warn(c, $"has {Describe(id, name)} as a {actual}, not a {type}");
        return -1;
    }

    private void Warn(AnimatorController c, string what) =>
        Log.Warning($"Animator on '{OwnerName}': controller '{c.name}' {what}; the call is ignored.");

    private static string Describe(int id, string? name) => name is null ? $"with hash {id}" : $"'{name}'";
}
