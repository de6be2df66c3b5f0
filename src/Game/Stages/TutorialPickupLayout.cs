namespace Game.Stages;

/// <summary>
/// Tutorial pickups of one <see cref="kind"/> (rocks or wood, of <see cref="DepositKinds"/>), each worth
/// <see cref="amount"/>, dropped at <see cref="positions"/> once tutorial step <see cref="after"/> is reached
/// (0: at once). Once their own step (rocks 5, wood 8) is on record they are not dropped again.
/// </summary>
public sealed class TutorialPickupLayout
{
    public string kind = "";

    public int amount = 1;

    public int after;

    /// <summary>Points on the ground, each [x, y, z]; one pickup drops at each.</summary>
    public float[][] positions = [];
}
