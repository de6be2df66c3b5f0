namespace Code.Domain;

/// <summary>The beast form: faster, immortal, kills what it touches, never shoots.</summary>
public class Beast : IPlayerState
{
}
