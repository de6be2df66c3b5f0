using Engine.Core;

namespace Engine.Animation;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on its object: keeps its own parameter values and, per
/// layer, the current state and play head. Game code sets parameters (by name or by
/// <see cref="StringToHash"/> hash) and reads the states; the engine advances every enabled animator once
/// a frame after Update by the game (scaled) frame time, taking transitions and calling the state's
/// events on the behaviours of this object. A renderer reads <see cref="GetLayerPose"/> to pose a model.
/// A switched-off animator (or one on an inactive object) holds its state and fires nothing.
/// </summary>
public sealed partial class Animator : Component
{
    private AnimatorController? controller;
    private float playbackSpeed = 1f;
    private bool warnedNoController;

    internal float[] floatValues = Array.Empty<float>();

    // Int parameters, and bools and triggers as 0 or 1.
    internal int[] intValues = Array.Empty<int>();
    internal AnimatorLayerPlayhead[] playheads = Array.Empty<AnimatorLayerPlayhead>();
    internal int systemIndex = -1;

    // Changes whenever the controller is bound anew, so a running frame notices.
    internal int bindingVersion;

    /// <summary>The state machine played. Setting another one checks and freezes it (throwing
    /// <see cref="InvalidOperationException"/> if it is not valid, with the animator unchanged) and starts
    /// over: parameters at their defaults, each layer in its default state at time 0.</summary>
    public AnimatorController? runtimeAnimatorController
    {
        get => controller;
        set
        {
            if (ReferenceEquals(value, controller)) return;
            value?.Freeze();
            Bind(value);
        }
    }

    /// <summary>Multiplies the frame time of every layer; 1 by default, 0 holds every layer still.</summary>
    public float speed
    {
        get => playbackSpeed;
        set
        {
            if (!float.IsFinite(value) || value < 0f) throw new ArgumentOutOfRangeException(nameof(value), value, "An animator's speed must be 0 or more.");
            playbackSpeed = value;
        }
    }

    public int layerCount => playheads.Length;

    public int parameterCount => floatValues.Length;

    /// <summary>A stable 32-bit hash of a parameter or state name (FNV-1a over its characters), the same in
    /// every run. Compute hashes once and keep them: setting by hash skips hashing the name.</summary>
    public static int StringToHash(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        var hash = 2166136261u;
        for (var i = 0; i < name.Length; i++)
        {
            hash ^= name[i];
            hash *= 16777619u;
        }
        return unchecked((int)hash);
    }

    /// <summary>Starts the controller over: parameters at their defaults, layers in their default states.</summary>
    public void Rebind() => Bind(controller);

    protected override void OnEnable() => AnimatorSystem.Register(this);

    protected override void OnDisable() => AnimatorSystem.Unregister(this);

    internal void Advance(float deltaTime)
    {
        if (controller is null) return;
        var scaled = deltaTime * playbackSpeed;
        var layers = playheads;
        for (var i = 0; i < layers.Length; i++)
        {
            if (!layers[i].Advance(this, scaled)) return;
        }
    }

    private void Bind(AnimatorController? next)
    {
        bindingVersion++;
        controller = next;
        if (next is null)
        {
            floatValues = Array.Empty<float>();
            intValues = Array.Empty<int>();
            playheads = Array.Empty<AnimatorLayerPlayhead>();
            return;
        }
        var parameters = next.parameters;
        floatValues = new float[parameters.Count];
        intValues = new int[parameters.Count];
        for (var i = 0; i < parameters.Count; i++)
        {
            var p = parameters[i];
            switch (p.type)
            {
                case AnimatorControllerParameterType.Float: floatValues[i] = p.defaultFloat; break;
                case AnimatorControllerParameterType.Int: intValues[i] = p.defaultInt; break;
                case AnimatorControllerParameterType.Bool: intValues[i] = p.defaultBool ? 1 : 0; break;
            }
        }
        var layers = next.layers;
        playheads = new AnimatorLayerPlayhead[layers.Count];
        for (var i = 0; i < layers.Count; i++) playheads[i] = new AnimatorLayerPlayhead(layers[i]);
    }

    private string OwnerName => gameObject is null ? "?" : gameObject.name;

    // True with a controller; otherwise warns once per animator.
    private bool HasController()
    {
        if (controller is not null) return true;
        if (!warnedNoController)
        {
            warnedNoController = true;
            Log.Warning($"Animator on '{OwnerName}' has no controller; parameters and states are ignored.");
        }
        return false;
    }
}
