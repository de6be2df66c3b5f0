/*
 * Turns JSON text into a frozen controller by walking the parsed document from the top down and
 * building through the controller's own Add methods, as game code would. Read parses the text and
 * hands the root to ReadController, which reads the parameters and then the layers; each layer
 * adds its states before their events and transitions. Every reader is given the path of its
 * element, such as layers[0].states[2], and extends it for its children, so a fault can name its
 * place. Faults in the shape are thrown during the walk, while rules across the graph are left to
 * the final Freeze. The first fault ends the read, so a caller never receives a half-built
 * controller.
 */
using System.Text.Json;
using Engine.Core;
using static Engine.Animation.AnimatorJsonFields;

namespace Engine.Animation;

/// <summary>
/// Reads a controller from JSON. The shape, with every optional key shown at its default:
/// <code>
/// { "name": "Walker",
///   "parameters": [ { "name": "Speed", "type": "Float", "default": 0 },      // Float, Int, Bool, Trigger
///                   { "name": "IsDead", "type": "Bool", "default": false } ],
///   "layers": [ { "name": "Base Layer", "weight": 1, "defaultState": "Idle", // first state by default
///     "states": [ { "name": "Idle", "length": 1.0, "speed": 1, "loop": false,
///                   "blendParameterX": null, "blendParameterY": null,
///                   "events": [ { "time": 0.5, "function": "DoDamage",
///                                 "stringParameter": "", "floatParameter": 0, "intParameter": 0 } ],
///                   "transitions": [ { "to": "Run", "exitTime": 1, "hasExitTime": false, "duration": 0,
///                       "conditions": [ { "parameter": "Speed", "mode": "Greater", "threshold": 0 } ] } ] } ],
///     "anyStateTransitions": [ { "to": "Death", "canTransitionToSelf": false, "duration": 0,
///                                "conditions": [ { "parameter": "IsDead", "mode": "If" } ] } ] } ] }
/// </code>
/// Giving "exitTime" without "hasExitTime" makes the transition wait for it. Unknown keys are faults,
/// so a misspelt key cannot be silently ignored.
/// </summary>
internal static class AnimatorControllerJson
{
    /// <summary>
    /// The documented shape nests nine levels deep, from the root object down to a condition, so 64
    /// leaves ample room. Deeper text fails in the parser as a JsonException, which Read translates
    /// like any syntax error.
    /// </summary>
    private static readonly JsonDocumentOptions Options = new()
    {
        MaxDepth = 64,
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    public static AnimatorController Read(string json)
    {
        ArgumentNullException.ThrowIfNull(json);
        // Length counts characters while the limit is in bytes. UTF-8 text never has more
        // characters than bytes, so a UTF-8 asset within the limit passes here too. Testing before
        // the parse spares the cost of parsing oversized text.
        if (json.Length > Resources.MaxAssetBytes) throw Fault("the text", $"is longer than {Resources.MaxAssetBytes} characters");
        JsonDocument document;
        // Translated because AnimatorController.Load catches InvalidDataException and returns null
        // for it; a raw JsonException would escape to its caller.
        try { document = JsonDocument.Parse(json, Options); }
        catch (JsonException e) { throw new InvalidDataException($"Animator controller JSON is not valid JSON: {e.Message}", e); }
        // Elements are views into the document and cannot be read once it is disposed, so the
        // whole walk happens inside this block and the controller must keep only strings and
        // numbers, never a JsonElement.
        using (document)
        {
            var controller = ReadController(document.RootElement);
            // Faults that need the whole graph surface here, for instance a condition on a
            // parameter that does not exist, and are rethrown as the same exception type as the
            // other content faults.
            try { controller.Freeze(); }
            catch (InvalidOperationException e) { throw new InvalidDataException(e.Message, e); }
            return controller;
        }
    }

    private static AnimatorController ReadController(JsonElement root)
    {
        OnlyKeys(root, "the controller", "name", "parameters", "layers");
        var controller = new AnimatorController(OptionalString(root, "name", "the controller") ?? "AnimatorController");
        var parameters = Items(root, "parameters", "the controller");
        for (var i = 0; i < parameters.Length; i++) ReadParameter(controller, parameters[i], $"parameters[{i}]");
        var layers = Items(root, "layers", "the controller");
        for (var i = 0; i < layers.Length; i++) ReadLayer(controller, layers[i], $"layers[{i}]");
        return controller;
    }

    private static void ReadParameter(AnimatorController controller, JsonElement obj, string path)
    {
        OnlyKeys(obj, path, "name", "type", "default");
        var name = RequiredString(obj, "name", path);
        var type = Enum<AnimatorControllerParameterType>(obj, "type", path);
        var parameter = controller.AddParameter(name, type);
        // Presence of the key decides, not its value. A trigger without "default" returns here and
        // is accepted, while one with the key, even as null, reaches the throwing case below.
        if (!obj.TryGetProperty("default", out _)) return;
        switch (type)
        {
            case AnimatorControllerParameterType.Float: parameter.defaultFloat = Number(obj, "default", path, 0f, float.MinValue, float.MaxValue); break;
            case AnimatorControllerParameterType.Int: parameter.defaultInt = WholeNumber(obj, "default", path, 0); break;
            case AnimatorControllerParameterType.Bool: parameter.defaultBool = OptionalBool(obj, "default", path) ?? false; break;
            default: throw Fault(path, "is a trigger, which has no default (it starts unset)");
        }
    }

    private static void ReadLayer(AnimatorController controller, JsonElement obj, string path)
    {
        OnlyKeys(obj, path, "name", "weight", "defaultState", "states", "anyStateTransitions");
        var layer = controller.AddLayer(RequiredString(obj, "name", path), Number(obj, "weight", path, 1f, 0f, 1f));
        var states = Items(obj, "states", path);
        // States first, so transitions may lead to states written after them.
        for (var i = 0; i < states.Length; i++) ReadState(layer, states[i], $"{path}.states[{i}]");
        for (var i = 0; i < states.Length; i++)
        {
            var statePath = $"{path}.states[{i}]";
            // Pairs the JSON entry with its state by position, which relies on ReadState having
            // added exactly one state per entry, in order, to a layer that began empty.
            var state = layer.states[i];
            var events = Items(states[i], "events", statePath);
            for (var j = 0; j < events.Length; j++) ReadEvent(state, events[j], $"{statePath}.events[{j}]");
            var transitions = Items(states[i], "transitions", statePath);
            for (var j = 0; j < transitions.Length; j++)
            {
                var transitionPath = $"{statePath}.transitions[{j}]";
                // Destination runs before AddTransition, so an unknown target throws before a
                // transition is made. It also checks the keys of this object, which ReadTransition
                // leaves to it.
                ReadTransition(state.AddTransition(Destination(layer, transitions[j], transitionPath)), transitions[j], transitionPath, anyState: false);
            }
        }
        var any = Items(obj, "anyStateTransitions", path);
        for (var i = 0; i < any.Length; i++)
        {
            var transitionPath = $"{path}.anyStateTransitions[{i}]";
            ReadTransition(layer.AddAnyStateTransition(Destination(layer, any[i], transitionPath)), any[i], transitionPath, anyState: true);
        }
        var defaultState = OptionalString(obj, "defaultState", path);
        // Looked up only after the states exist. Without the key the layer's own default is left
        // alone.
        if (defaultState is not null) layer.defaultState = layer.FindState(defaultState) ?? throw Fault(path, $"starts in unknown state '{defaultState}'");
    }

    private static void ReadState(AnimatorControllerLayer layer, JsonElement obj, string path)
    {
        OnlyKeys(obj, path, "name", "length", "speed", "loop", "blendParameterX", "blendParameterY", "events", "transitions");
        var state = layer.AddState(RequiredString(obj, "name", path), PositiveNumber(obj, "length", path, 0f), OptionalBool(obj, "loop", path) ?? false);
        state.speed = Number(obj, "speed", path, 1f, 0f, float.MaxValue);
        state.SetBlendParameters(OptionalString(obj, "blendParameterX", path), OptionalString(obj, "blendParameterY", path));
    }

    private static void ReadEvent(AnimatorState state, JsonElement obj, string path)
    {
        OnlyKeys(obj, path, "time", "function", "stringParameter", "floatParameter", "intParameter");
        // Checked separately because the read below falls back to 0: a forgotten time would
        // otherwise place the event silently at the start of the state.
        if (!obj.TryGetProperty("time", out _)) throw Fault(path, "needs a 'time'");
        var animationEvent = state.AddEvent(Number(obj, "time", path, 0f, 0f, 1f), RequiredString(obj, "function", path));
        // An absent key keeps the event's initial string, but an explicit null is a fault, since
        // its kind is not String.
        if (obj.TryGetProperty("stringParameter", out var text))
        {
            if (text.ValueKind != JsonValueKind.String) throw Fault(path, "'stringParameter' must be a string");
            animationEvent.stringParameter = text.GetString()!;
        }
        animationEvent.floatParameter = Number(obj, "floatParameter", path, 0f, float.MinValue, float.MaxValue);
        animationEvent.intParameter = WholeNumber(obj, "intParameter", path, 0);
    }

    /// <summary>
    /// Searches the given layer only, so a transition cannot lead to a state of another layer.
    /// </summary>
    private static AnimatorState Destination(AnimatorControllerLayer layer, JsonElement obj, string path)
    {
        OnlyKeys(obj, path, "to", "conditions", "hasExitTime", "exitTime", "duration", "canTransitionToSelf");
        var name = RequiredString(obj, "to", path);
        return layer.FindState(name) ?? throw Fault(path, $"leads to unknown state '{name}' (not on layer '{layer.name}')");
    }

    private static void ReadTransition(AnimatorStateTransition transition, JsonElement obj, string path, bool anyState)
    {
        var exitGiven = obj.TryGetProperty("exitTime", out _);
        transition.exitTime = Number(obj, "exitTime", path, 1f, 0f, float.MaxValue);
        // An explicit "hasExitTime" wins. Otherwise an "exitTime" of 0.5 alone gives true on a
        // state's transition, but false on an any-state one, where the 0.5 is stored without
        // turning the wait on. With "hasExitTime" true and no "exitTime", the time is the fallback
        // 1, one full pass of the state.
        transition.hasExitTime = OptionalBool(obj, "hasExitTime", path) ?? (exitGiven && !anyState);
        transition.duration = Number(obj, "duration", path, 0f, 0f, float.MaxValue);
        transition.canTransitionToSelf = OptionalBool(obj, "canTransitionToSelf", path) ?? false;
        var conditions = Items(obj, "conditions", path);
        for (var i = 0; i < conditions.Length; i++)
        {
            var c = conditions[i];
            var conditionPath = $"{path}.conditions[{i}]";
            OnlyKeys(c, conditionPath, "parameter", "mode", "threshold");
            var mode = Enum<AnimatorConditionMode>(c, "mode", conditionPath);
            // The parameter is taken by name without a lookup; Freeze checks that it exists and
            // suits the mode. A missing threshold becomes 0, so "Greater" on Speed without one
            // tests for Speed above 0.
            transition.AddCondition(mode, Number(c, "threshold", conditionPath, 0f, float.MinValue, float.MaxValue), RequiredString(c, "parameter", conditionPath));
        }
    }
}
