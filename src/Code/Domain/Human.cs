namespace Code.Domain;

/// <summary>The human form: shoots, can be hurt, turns towards enemies by itself.</summary>
public class Human : IPlayerState
{
}
