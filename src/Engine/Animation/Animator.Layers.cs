using Engine.Core;

namespace Engine.Animation;

public sealed partial class Animator
{
    /// <summary>The index of the layer with this exact name, or -1.</summary>
    public int GetLayerIndex(string layerName)
    {
        for (var i = 0; i < playheads.Length; i++)
        {
            if (string.Equals(playheads[i].Layer.name, layerName, StringComparison.Ordinal)) return i;
        }
        return -1;
    }

    public string GetLayerName(int layer) => Playhead(layer).Layer.name;

    public float GetLayerWeight(int layer) => Playhead(layer).Weight;

    /// <summary>Sets how much of a layer's pose shows, clamped to 0..1. The layer runs whatever its weight.</summary>
    public void SetLayerWeight(int layer, float weight)
    {
        if (float.IsNaN(weight)) throw new ArgumentOutOfRangeException(nameof(weight), weight, "A layer weight must be a number.");
        Playhead(layer).Weight = Math.Clamp(weight, 0f, 1f);
    }

    /// <summary>Jumps to the state <paramref name="stateName"/> on <paramref name="layer"/> (-1: the first
    /// layer that has it) at <paramref name="normalizedTime"/>, restarting it if it already plays. Events
    /// from that time on fire as the layer advances. An unknown state is ignored with a warning.</summary>
    public void Play(string stateName, int layer = -1, float normalizedTime = 0f)
    {
        ArgumentNullException.ThrowIfNull(stateName);
        PlayState(StringToHash(stateName), stateName, layer, normalizedTime);
    }

    /// <summary>As <see cref="Play(string, int, float)"/>, by the hash of the state's name.</summary>
    public void Play(int stateNameHash, int layer = -1, float normalizedTime = 0f) =>
        PlayState(stateNameHash, null, layer, normalizedTime);

    /// <summary>The state a layer plays now and its play head.</summary>
    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layer)
    {
        var p = Playhead(layer);
        return new AnimatorStateInfo(p.State, p.NormalizedTime);
    }

    /// <summary>The pose of a layer for a renderer: state, phase, weight, blend parameter values and the
    /// state being blended out after a transition with a duration.</summary>
    public AnimatorLayerPose GetLayerPose(int layer)
    {
        var p = Playhead(layer);
        var s = p.State;
        var previous = p.Previous;
        return new AnimatorLayerPose
        {
            layerName = p.Layer.name,
            weight = p.Weight,
            stateName = s.name,
            stateNameHash = s.nameHash,
            normalizedTime = (float)p.NormalizedTime,
            phase = Phase(s, p.NormalizedTime),
            length = s.length,
            loop = s.loop,
            blendParameterX = s.blendParameterX,
            blendParameterY = s.blendParameterY,
            blendX = s.blendXIndex >= 0 ? floatValues[s.blendXIndex] : 0f,
            blendY = s.blendYIndex >= 0 ? floatValues[s.blendYIndex] : 0f,
            previousStateName = previous?.name,
            previousPhase = previous is null ? 0f : Phase(previous, p.PreviousTime),
            transitionProgress = previous is null ? 1f : Math.Clamp(p.BlendElapsed / p.BlendDuration, 0f, 1f),
        };
    }

    private static float Phase(AnimatorState state, double time)
    {
        if (!state.loop) return (float)Math.Min(time, 1d);
        return (float)(time - Math.Floor(time));
    }

    private void PlayState(int hash, string? name, int layer, float normalizedTime)
    {
        if (!float.IsFinite(normalizedTime) || normalizedTime < 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(normalizedTime), normalizedTime, "A normalised time must be 0 or more.");
        }
        if (!HasController()) return;
        if (layer != -1) Playhead(layer);
        var first = layer == -1 ? 0 : layer;
        var last = layer == -1 ? playheads.Length - 1 : layer;
        for (var i = first; i <= last; i++)
        {
            var p = playheads[i];
            if (!p.Layer.stateIndexByHash.TryGetValue(hash, out var index)) continue;
            var state = p.Layer.states[index];
            if (name is not null && !string.Equals(state.name, name, StringComparison.Ordinal)) continue;
            p.Enter(state, normalizedTime, 0f);
            return;
        }
        var which = layer == -1 ? "any layer" : $"layer {layer}";
        Log.Warning($"Animator on '{OwnerName}': no state {(name is null ? $"with hash {hash}" : $"'{name}'")} on {which}; Play is ignored.");
    }

    private AnimatorLayerPlayhead Playhead(int layer)
    {
        if ((uint)layer >= (uint)playheads.Length)
        {
            throw new ArgumentOutOfRangeException(nameof(layer), layer, $"The animator on '{OwnerName}' has {playheads.Length} layer(s).");
        }
        return playheads[layer];
    }
}
