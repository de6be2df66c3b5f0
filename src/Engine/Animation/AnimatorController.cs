using Engine.Core;

namespace Engine.Animation;

/// <summary>
/// The data of an animation state machine: typed parameters with defaults, and layers of named states
/// with their transitions and events. Build it in code (<see cref="AddParameter"/>, <see cref="AddLayer"/>,
/// <see cref="AnimatorControllerLayer.AddState"/>, <see cref="AnimatorState.AddTransition"/>, ...) or read
/// it from JSON (<see cref="FromJson"/>, <see cref="Load"/>). One controller can drive many animators. It is
/// checked and frozen when first given to an animator (or by <see cref="Freeze"/>); after that it no
/// longer changes, so every animator sharing it sees the same graph.
/// </summary>
public sealed class AnimatorController
{
    private readonly List<AnimatorControllerParameter> parameterList = new();
    private readonly List<AnimatorControllerLayer> layerList = new();

    public AnimatorController(string name = "AnimatorController")
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        this.name = name;
    }

    public string name { get; }

    public IReadOnlyList<AnimatorControllerParameter> parameters => parameterList;

    public IReadOnlyList<AnimatorControllerLayer> layers => layerList;

    /// <summary>True once checked and in use; changes then throw.</summary>
    public bool isFrozen { get; private set; }

    /// <summary>Adds a parameter; set its default on the returned object.</summary>
    public AnimatorControllerParameter AddParameter(string name, AnimatorControllerParameterType type)
    {
        ThrowIfFrozen();
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (!Enum.IsDefined(type)) throw new ArgumentOutOfRangeException(nameof(type), type, "Unknown parameter type.");
        var parameter = new AnimatorControllerParameter(this, name, type);
        parameterList.Add(parameter);
        return parameter;
    }

    /// <summary>Adds a layer; the first one is the base layer.</summary>
    public AnimatorControllerLayer AddLayer(string name, float defaultWeight = 1f)
    {
        ThrowIfFrozen();
        ArgumentException.ThrowIfNullOrEmpty(name);
        var layer = new AnimatorControllerLayer(this, name, defaultWeight);
        layerList.Add(layer);
        return layer;
    }

    /// <summary>The parameter with this exact name, or null.</summary>
    public AnimatorControllerParameter? FindParameter(string parameterName)
    {
        for (var i = 0; i < parameterList.Count; i++)
        {
            if (string.Equals(parameterList[i].name, parameterName, StringComparison.Ordinal)) return parameterList[i];
        }
        return null;
    }

    /// <summary>Checks the graph and freezes it. Throws <see cref="InvalidOperationException"/> naming
    /// the first fault (a transition to another layer's state, a condition on an unknown parameter or of
    /// the wrong kind, a transition that could never wait, clashing names). Does nothing once frozen.</summary>
    public void Freeze()
    {
        if (isFrozen) return;
        AnimatorControllerValidator.Resolve(this);
        isFrozen = true;
    }

    /// <summary>Reads a controller from JSON text; throws <see cref="InvalidDataException"/> with the
    /// place and the fault when the text is not a valid controller. The result is frozen.</summary>
    public static AnimatorController FromJson(string json) => AnimatorControllerJson.Read(json);

    /// <summary>Reads the controller asset at <paramref name="path"/> (as <see cref="Resources"/> finds
    /// it). Null, with an error logged, when the asset is missing or not a valid controller. Each call
    /// reads a new controller: load once and share it.</summary>
    public static AnimatorController? Load(string path)
    {
        try
        {
            var json = Resources.ReadText(path);
            if (json is not null) return FromJson(json);
            Log.Error($"Animator controller '{path}' not found.");
        }
        catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            Log.Error($"Animator controller '{path}' cannot be read: {e.Message}");
        }
        return null;
    }

    internal void ThrowIfFrozen()
    {
        if (isFrozen) throw new InvalidOperationException($"Animator controller '{name}' is in use and cannot change; build a new one.");
    }

    // Filled when frozen: parameter index by name hash, for the animator's setters.
    internal readonly Dictionary<int, int> parameterIndexByHash = new();

    // Filled when frozen: the kind of each parameter, by index.
    internal AnimatorControllerParameterType[] parameterTypes = Array.Empty<AnimatorControllerParameterType>();

    // Parameter hashes already warned about (unknown or of another kind), so a mistake logs once.
    internal readonly HashSet<int> warnedParameters = new();
}
