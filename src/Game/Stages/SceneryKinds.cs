namespace Game.Stages;

/// <summary>The props a stage may place. Tall ones (pillars, dead trees) may block the view and fade.</summary>
public static class SceneryKinds
{
    public const string Pillar = "Pillar";
    public const string DeadTree = "DeadTree";
    public const string Rock = "Rock";
    public const string Gravestone = "Gravestone";

    public static readonly string[] All = [Pillar, DeadTree, Rock, Gravestone];

    /// <summary>Whether the kind is tall enough to hide the character and so turns see-through.</summary>
    public static bool BlocksView(string kind) => kind is Pillar or DeadTree;
}
