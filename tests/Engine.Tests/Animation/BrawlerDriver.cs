using Engine.Animation;
using Engine.Core;

namespace Engine.Tests.Animation;

/// <summary>Drives a brawler's animator the way a game does, by hashes kept from the start: walks, attacks
/// every 1.5 s, takes a hit now and then, and reads the pose as a renderer would.</summary>
public class BrawlerDriver : Behaviour
{
    private static readonly int InputMagnitude = Animator.StringToHash("InputMagnitude");
    private static readonly int HorizontalInput = Animator.StringToHash("HorizontalInput");
    private static readonly int IsAttacking = Animator.StringToHash("IsAttacking");
    private static readonly int IsTakingDamage = Animator.StringToHash("IsTakingDamage");

    public Animator animator = null!;
    private int frame;

    public float LastPhase { get; private set; }

    protected override void Update()
    {
        frame++;
        animator.SetFloat(InputMagnitude, 1f);
        animator.SetFloat(HorizontalInput, MathF.Sin(frame * 0.1f));
        if (frame % 96 == 0) animator.SetBool(IsAttacking, true);
        if (frame % 250 == 0) animator.SetTrigger(IsTakingDamage);
        var pose = animator.GetLayerPose(0);
        LastPhase = pose.phase + pose.blendX;
        if (animator.GetCurrentAnimatorStateInfo(0).IsName("Hit")) LastPhase += 1f;
    }
}
