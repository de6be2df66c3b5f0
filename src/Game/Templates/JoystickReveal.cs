using Code.Infrastructure.Input;
using Engine.Core;

namespace Game.Templates;

/// <summary>
/// Shows the floating joystick's ring and knob while a finger drives it. The joystick hides its images
/// when it wakes and nothing in its code shows them again, so the scene does it: this sits on the
/// joystick's object, which the touch input switches on under the thumb and off when it lifts.
/// </summary>
public sealed class JoystickReveal : Behaviour
{
    public DynamicJoystick joystick = null!;

    public TouchInput input = null!;

    protected override void LateUpdate()
    {
        if (input.MovementFinger is not null && !joystick.Background.enabled) joystick.Show();
    }
}
