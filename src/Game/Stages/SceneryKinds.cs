namespace Game.Stages;

/// <summary>
/// The props a stage may place: the moor's (pillars, dead trees, boulders, gravestones, heather tufts,
/// standing stones), the chapel's (broken arches, pews, stone crosses), the barrow fields' (barrows, cairns),
/// the bog's (reeds) and the crypt's (torches, stone coffins, bones). Tall ones may block the view and fade.
/// </summary>
public static class SceneryKinds
{
    public const string Pillar = "Pillar";
    public const string DeadTree = "DeadTree";
    public const string Rock = "Rock";
    public const string Gravestone = "Gravestone";
    public const string Heather = "Heather";
    public const string StandingStone = "StandingStone";
    public const string BrokenArch = "BrokenArch";
    public const string Pew = "Pew";
    public const string StoneCross = "StoneCross";
    public const string Barrow = "Barrow";
    public const string Cairn = "Cairn";
    public const string Reeds = "Reeds";
    public const string Torch = "Torch";
    public const string Sarcophagus = "Sarcophagus";
    public const string Bones = "Bones";

    public static readonly string[] All = [Pillar, DeadTree, Rock, Gravestone, Heather, StandingStone, BrokenArch, Pew, StoneCross, Barrow, Cairn, Reeds, Torch, Sarcophagus, Bones];

    /// <summary>Whether the kind is tall enough to hide the character and so turns see-through.</summary>
    public static bool BlocksView(string kind) => kind is Pillar or DeadTree or StandingStone or BrokenArch or Barrow;

    /// <summary>Whether walkers, shots and sight pass through it (heather, reeds and bones are only ground cover).</summary>
    public static bool IsSoft(string kind) => kind is Heather or Reeds or Bones;
}
