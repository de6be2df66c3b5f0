namespace Game.Art.Enemies;

/// <summary>How a kind's attack animation moves its arms.</summary>
public enum EnemyAttackStyle
{
    /// <summary>One arm raises the blade overhead and chops down (the skeleton).</summary>
    Chop,

    /// <summary>Both arms reach out and the body lunges after them (the putrid zombie).</summary>
    Lunge,

    /// <summary>Both fists rise over the head and hammer down (the metal zombie).</summary>
    Slam,
}
