namespace Engine.Animation;

/// <summary>The kind of value an animator parameter holds.</summary>
public enum AnimatorControllerParameterType
{
    /// <summary>A number, set with <see cref="Animator.SetFloat(string, float)"/>.</summary>
    Float,

    /// <summary>A whole number, set with <see cref="Animator.SetInteger(string, int)"/>.</summary>
    Int,

    /// <summary>A flag, set with <see cref="Animator.SetBool(string, bool)"/>.</summary>
    Bool,

    /// <summary>A flag that stays set until a transition that tests it is taken (or it is reset).</summary>
    Trigger,
}
