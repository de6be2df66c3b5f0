/*
 * Checks that the human and beast animator controllers fit the component that drives them. One
 * test runs once per row of the parameter table and looks the name up in both controllers, and the
 * other looks at the upper body layer, where the two bodies differ in states and in starting
 * weight. The controllers are read as data, with no scene and no stepping.
 */
using Code.Infrastructure.Player;
using Engine.Animation;
using Game.Art.Animation;

namespace Game.Tests.Templates;

public class PlayerAnimatorControllerTests
{
    /// <summary>
    /// Pairs each parameter name with the kind the controllers must declare. A parameter added to
    /// the animation component needs a row here to be covered.
    /// </summary>
    public static TheoryData<string, AnimatorControllerParameterType> Parameters => new()
    {
        { PlayerAnimatorParameters.MovementSpeed, AnimatorControllerParameterType.Float },
        { PlayerAnimatorParameters.MovementX, AnimatorControllerParameterType.Float },
        { PlayerAnimatorParameters.MovementZ, AnimatorControllerParameterType.Float },
        { PlayerAnimatorParameters.BodyValue1, AnimatorControllerParameterType.Float },
        { PlayerAnimatorParameters.BodyValue2, AnimatorControllerParameterType.Float },
        { PlayerAnimatorParameters.GunType, AnimatorControllerParameterType.Int },
        { PlayerAnimatorParameters.IdleToAim, AnimatorControllerParameterType.Float },
        { PlayerAnimatorParameters.CrouchToStand, AnimatorControllerParameterType.Float },
        { PlayerAnimatorParameters.IsUsingWeapon, AnimatorControllerParameterType.Bool },
        { PlayerAnimatorParameters.ArmLift, AnimatorControllerParameterType.Float },
        { PlayerAnimatorParameters.ImmediateAim, AnimatorControllerParameterType.Trigger },
    };

    // The animation component may set any of them on whichever body is current, so both bodies carry all.
    [Theory]
    [MemberData(nameof(Parameters))]
    public void BothControllers_CarryEveryParameterOfTheAnimationComponent_AsTheKindItSets(string name, AnimatorControllerParameterType type)
    {
        // A missing parameter gives null through the ?. and so fails the comparison, just as one
        // of the wrong kind does.
        Assert.Equal(type, PlayerAnimatorControllers.Human.FindParameter(name)?.type);
        Assert.Equal(type, PlayerAnimatorControllers.Beast.FindParameter(name)?.type);
    }

    [Fact]
    public void Layer1_HoldsTheAimOfTheHuman_AndTheStrikeOfTheBeast()
    {
        // The layer constant serves as an index into the layers array, so reordering the layers of
        // either controller breaks this lookup.
        var human = PlayerAnimatorControllers.Human.layers[PlayerAnimatorParameters.UpperBodyLayer];
        var beast = PlayerAnimatorControllers.Beast.layers[PlayerAnimatorParameters.UpperBodyLayer];

        Assert.NotNull(human.FindState(PlayerAnimatorParameters.AimState));
        Assert.NotNull(beast.FindState(PlayerAnimatorParameters.BeastAttackState));
        // The beast's upper body shows only while the animation component raises it.
        Assert.Equal(0f, beast.defaultWeight);
        // The human's aim layer counts from the start, without anyone raising its weight.
        Assert.Equal(1f, human.defaultWeight);
    }
}
