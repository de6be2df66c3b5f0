/*
 * Checks how a controller is read from JSON: a valid text plays the brawler's attack, a faulty one
 * is refused with a message naming the fault, and loading by path answers failure with null and a
 * logged error. FromJson throws on a bad text, while Load turns such a fault into null.
 * BrawlerJson is the valid text for both the playing test and the file test. The engine loop, the
 * log and Resources are static state, so the constructor prepares them before each test, and the
 * file test restores the resource root itself.
 */
using Engine.Animation;
using Engine.Core;
using static Engine.Tests.Animation.AnimationTestKit;

namespace Engine.Tests.Animation;

public sealed class ControllerJsonTests : IDisposable
{
    // The brawler controller of the kit, as a content file would hold it.
    private const string BrawlerJson = """
        {
          "name": "Brawler",
          // Hashes of these names are what a character's animation view keeps.
          "parameters": [
            { "name": "InputMagnitude", "type": "Float" },
            { "name": "HorizontalInput", "type": "Float" },
            { "name": "VerticalInput", "type": "Float", "default": 0.5 },
            { "name": "IsDead", "type": "Bool" },
            { "name": "IsAttacking", "type": "Bool", "default": false },
            { "name": "IsTakingDamage", "type": "Trigger" },
            { "name": "Variant", "type": "Int", "default": 3 }
          ],
          "layers": [
            {
              "name": "Base Layer",
              "defaultState": "Locomotion",
              "anyStateTransitions": [
                { "to": "Death", "conditions": [ { "parameter": "IsDead", "mode": "If" } ] },
                { "to": "Hit", "conditions": [ { "parameter": "IsTakingDamage", "mode": "If" } ] }
              ],
              "states": [
                { "name": "Attack", "length": 1,
                  "events": [ { "time": 0.4, "function": "DoDamage" }, { "time": 1, "function": "StopAttack" } ],
                  "transitions": [ { "to": "Locomotion", "conditions": [ { "parameter": "IsAttacking", "mode": "IfNot" } ] } ] },
                { "name": "Locomotion", "length": 0.8, "loop": true,
                  "blendParameterX": "HorizontalInput", "blendParameterY": "VerticalInput",
                  "transitions": [ { "to": "Attack", "duration": 0.1, "conditions": [ { "parameter": "IsAttacking", "mode": "If" } ] } ] },
                { "name": "Hit", "length": 0.5, "transitions": [ { "to": "Locomotion", "exitTime": 1 } ] },
                { "name": "Death", "length": 2 },
              ]
            },
            { "name": "Face", "weight": 0.5, "states": [ { "name": "Blink", "length": 3, "loop": true, "speed": 2 } ] }
          ]
        }
        """;

    /// <summary>
    /// xUnit builds a new instance for each test and each theory row, so this runs before every one
    /// of them.
    /// </summary>
    public ControllerJsonTests()
    {
        EngineLoop.Reset();
        Resources.Unload();
        Log.ConsoleEnabled = false;
    }

    /// <summary>
    /// Runs after each test, even a failed one, so that content loaded here does not linger in the
    /// static Resources for later test classes.
    /// </summary>
    public void Dispose() => Resources.Unload();

    [Fact]
    public void ControllerFromJson_PlaysTheAttackLikeOneBuiltInCode()
    {
        // The text holds a // comment and a comma after the last state, so the reader has to
        // accept both.
        var controller = AnimatorController.FromJson(BrawlerJson);
        // FromJson hands out a controller that is already frozen; no animator has to take it
        // first.
        Assert.True(controller.isFrozen);
        var (animator, receiver) = Brawler(controller);
        // Locomotion stands second in the list of states, so starting there shows that
        // defaultState decides and not the order.
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Locomotion"));
        Assert.Equal(0.5f, animator.GetFloat("VerticalInput"));
        Assert.Equal(3, animator.GetInteger("Variant"));
        Assert.Equal(0.5f, animator.GetLayerWeight(1));
        Assert.Equal(2f, animator.GetCurrentAnimatorStateInfo(1).speed);

        animator.SetBool("IsAttacking", true);
        // The attack hits at 0.4 s and ends at 1 s, where StopAttack clears IsAttacking and so
        // opens the way back to Locomotion. If the flag stayed set, the attack could not be left
        // and the state check below would fail.
        Seconds(1.5f);
        Assert.Equal(1, receiver.Hits);
        Assert.Equal(1, receiver.Stops);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Locomotion"));

        animator.SetTrigger("IsTakingDamage");
        // The transition to Hit leaves from any state and has neither a duration nor an exit time,
        // so a single frame is enough.
        Frames(1);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Hit"));
        // Hit lasts 0.5 s and leaves at exit time 1, which is its end, so 0.6 s passes it with a
        // margin.
        Seconds(0.6f);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Locomotion"));
    }

    /// <summary>
    /// Each row pairs a faulty text with a fragment of the expected message. The misspelt
    /// hasExitTme is deliberate: if unknown keys were ignored, a typing error would silently drop a
    /// setting. Mode '1' has its own row because Enum.Parse accepts numeric strings, so a plain
    /// parse would let it through. Some rows hold a second fault, such as the empty layer list
    /// beside a trigger's default; there the bad value has to be reported and not the missing
    /// layer.
    /// </summary>
    [Theory]
    [InlineData("""{ "layers": [ { "name": "L", "states": [ { "name": "A", "length": 1, "transitions": [ { "to": "B", "exitTime": 1 } ] } ] } ] }""",
        "layers[0].states[0].transitions[0] leads to unknown state 'B'")]
    [InlineData("""{ "layers": [ { "name": "L", "states": [ { "name": "A", "length": 1, "transitions": [ { "to": "A", "hasExitTme": true } ] } ] } ] }""",
        "has unknown key 'hasExitTme'")]
    [InlineData("""{ "layers": [ { "name": "L", "states": [ { "name": "A", "length": 0 } ] } ] }""",
        "layers[0].states[0] 'length' is 0; it must be more than 0")]
    [InlineData("""{ "layers": [ { "name": "L", "states": [ { "name": "A" } ] } ] }""",
        "layers[0].states[0] needs a 'length'")]
    [InlineData("""{ "layers": [ { "name": "L", "states": [ { "name": "A", "length": 1, "events": [ { "time": 1.5, "function": "F" } ] } ] } ] }""",
        "events[0] 'time' is 1.5; it must lie in 0..1")]
    [InlineData("""{ "parameters": [ { "name": "P", "type": "Float" } ], "layers": [ { "name": "L", "states": [ { "name": "A", "length": 1, "transitions": [ { "to": "A", "conditions": [ { "parameter": "P", "mode": "Bigger" } ] } ] } ] } ] }""",
        "'mode' is 'Bigger'")]
    [InlineData("""{ "parameters": [ { "name": "P", "type": "Float" } ], "layers": [ { "name": "L", "states": [ { "name": "A", "length": 1, "transitions": [ { "to": "A", "conditions": [ { "parameter": "P", "mode": "1" } ] } ] } ] } ] }""",
        "'mode' is '1'")]
    [InlineData("""{ "parameters": [ { "name": "P", "type": "Bool" } ], "layers": [ { "name": "L", "states": [ { "name": "A", "length": 1, "transitions": [ { "to": "A", "conditions": [ { "parameter": "P", "mode": "Greater" } ] } ] } ] } ] }""",
        "tests Bool parameter 'P' with Greater")]
    [InlineData("""{ "layers": [ { "name": "L", "states": [ { "name": "A", "length": 1, "transitions": [ { "to": "A" } ] } ] } ] }""",
        "has neither a condition nor an exit time")]
    [InlineData("""{ "parameters": [ { "name": "T", "type": "Trigger", "default": true } ], "layers": [ ] }""",
        "parameters[0] is a trigger, which has no default")]
    [InlineData("""{ "parameters": [ { "name": "I", "type": "Int", "default": 1.5 } ], "layers": [ ] }""",
        "parameters[0] 'default' must be a whole number")]
    [InlineData("""{ "layers": [ { "name": "L", "states": [ { "name": "A", "length": 1 }, { "name": "A", "length": 2 } ] } ] }""",
        "layer 'L' has two states named 'A'")]
    [InlineData("""{ "layers": [ ] }""", "has no layer")]
    [InlineData("""{ "layers": [ { "name": "L", "weight": 2, "states": [ ] } ] }""", "'weight' is 2; it must lie in 0..1")]
    [InlineData("""{ "layers": [ { "name": "L", "states": [ { "name": "A", "length": "1" } ] } ] }""", "'length' must be a number")]
    [InlineData("""{ "layers": [ { "name": "L", "states": [ { "name": "A", "length": 1, "length": 2 } ] } ] }""", "has key 'length' twice")]
    [InlineData("""{ "layers": [ { "name": "L" """, "not valid JSON")]
    public void InvalidController_IsRefusedWithThePlaceAndTheFault(string json, string message)
    {
        // Malformed JSON, a bad value and a bad graph reach the caller as the same exception type,
        // although Freeze itself throws InvalidOperationException for a fault in the graph.
        var e = Assert.Throws<InvalidDataException>(() => AnimatorController.FromJson(json));
        Assert.Contains(message, e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Load_ReadsAnAssetByPath_AndLogsAndGivesNullForAMissingOrBrokenOne()
    {
        // The random folder name keeps parallel or aborted runs from meeting each other's files.
        var root = Path.Combine(Path.GetTempPath(), "anim-" + Guid.NewGuid().ToString("N"));
        var oldRoot = Resources.Root;
        try
        {
            Directory.CreateDirectory(Path.Combine(root, "Animators"));
            File.WriteAllText(Path.Combine(root, "Animators", "Brawler.json"), BrawlerJson);
            File.WriteAllText(Path.Combine(root, "Animators", "Broken.json"), """{ "layers": [ { "name": "L", "states": [ { "name": "A", "length": -1 } ] } ] }""");
            Resources.Root = root;
            // Capturing starts before the first load, so the good loads are shown to log no error
            // and the count further down belongs to the failed ones.
            using var log = new LogCapture();

            var loaded = AnimatorController.Load("Animators/Brawler");
            Assert.NotNull(loaded);
            Assert.Equal("Brawler", loaded.name);
            // A second load of the same path gives a new controller, so two callers do not share
            // one.
            Assert.NotSame(loaded, AnimatorController.Load("Animators/Brawler"));
            Assert.Empty(log.Errors);

            Assert.Null(AnimatorController.Load("Animators/Broken"));
            Assert.Null(AnimatorController.Load("Animators/Missing"));
            // A path that climbs above the root gets the same answer as a missing asset: null and
            // a logged error.
            Assert.Null(AnimatorController.Load("../outside"));
            // One error for each failed load, in the order of the calls, so the first entry is
            // about Broken and its length.
            Assert.Equal(3, log.Errors.Count);
            Assert.Contains("'length' is -1", log.Errors[0]);
        }
        finally
        {
            // The root goes back before the delete, so a delete that throws cannot leave later
            // tests reading from this folder.
            Resources.Root = oldRoot;
            Directory.Delete(root, recursive: true);
        }
    }
}
