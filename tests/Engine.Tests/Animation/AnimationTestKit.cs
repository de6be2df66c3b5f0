using Engine.Animation;
using Engine.Core;

namespace Engine.Tests.Animation;

/// <summary>Controllers and a clock for the animator tests. Frames of 1/64 s are exact in binary, so
/// seconds add up to the bit and event times fall where the test says.</summary>
internal static class AnimationTestKit
{
    public const float Dt = 1f / 64f;

    public static void Frames(int count, float dt = Dt)
    {
        for (var i = 0; i < count; i++) EngineLoop.Step(dt);
    }

    public static void Seconds(float seconds) => Frames((int)MathF.Round(seconds / Dt));

    /// <summary>A brawler's state machine: a looping walk blended by direction; an attack of 1 s that
    /// calls DoDamage at 0.4 and StopAttack at its end; a hit reaction on a trigger; death from any state.
    /// With <paramref name="leaveAttackAtExitTime"/> the attack ends by its exit time instead of waiting for
    /// "IsAttacking" to clear.</summary>
    public static AnimatorController BrawlerController(bool leaveAttackAtExitTime = false)
    {
        var c = new AnimatorController("Brawler");
        c.AddParameter("InputMagnitude", AnimatorControllerParameterType.Float);
        c.AddParameter("HorizontalInput", AnimatorControllerParameterType.Float);
        c.AddParameter("VerticalInput", AnimatorControllerParameterType.Float);
        c.AddParameter("IsDead", AnimatorControllerParameterType.Bool);
        c.AddParameter("IsAttacking", AnimatorControllerParameterType.Bool);
        c.AddParameter("IsTakingDamage", AnimatorControllerParameterType.Trigger);
        var layer = c.AddLayer("Base Layer");
        var walk = layer.AddState("Locomotion", 0.8f, loop: true).SetBlendParameters("HorizontalInput", "VerticalInput");
        var attack = layer.AddState("Attack", 1f);
        var hit = layer.AddState("Hit", 0.5f);
        var death = layer.AddState("Death", 2f);
        attack.AddEvent(0.4f, "DoDamage");
        attack.AddEvent(1f, "StopAttack");
        walk.AddTransition(attack).AddCondition(AnimatorConditionMode.If, 0f, "IsAttacking");
        if (leaveAttackAtExitTime) attack.AddTransition(walk).WithExitTime(1f);
        else attack.AddTransition(walk).AddCondition(AnimatorConditionMode.IfNot, 0f, "IsAttacking");
        hit.AddTransition(walk).WithExitTime(1f);
        layer.AddAnyStateTransition(death).AddCondition(AnimatorConditionMode.If, 0f, "IsDead");
        layer.AddAnyStateTransition(hit).AddCondition(AnimatorConditionMode.If, 0f, "IsTakingDamage");
        return c;
    }

    /// <summary>A body with an animator playing <paramref name="controller"/> and an attack receiver.</summary>
    public static (Animator animator, AttackReceiver receiver) Brawler(AnimatorController controller, string name = "Brawler")
    {
        var body = new GameObject(name);
        var animator = body.AddComponent<Animator>();
        animator.runtimeAnimatorController = controller;
        var receiver = body.AddComponent<AttackReceiver>();
        receiver.animator = animator;
        return (animator, receiver);
    }

    /// <summary>Collects warnings and errors written to the log while it is alive.</summary>
    public sealed class LogCapture : IDisposable
    {
        public List<string> Warnings { get; } = new();

        public List<string> Errors { get; } = new();

        public LogCapture() => Log.MessageLogged += OnMessage;

        public void Dispose() => Log.MessageLogged -= OnMessage;

        private void OnMessage(LogLevel level, string message)
        {
            if (level == LogLevel.Warning) Warnings.Add(message);
            else if (level == LogLevel.Error) Errors.Add(message);
        }
    }
}
