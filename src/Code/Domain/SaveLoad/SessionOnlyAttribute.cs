namespace Code.Domain.SaveLoad;

/// <summary>
/// Marks a field that lives for one run of the game only: the record's stored form leaves it out, so it
/// comes back at its constructor value after every load.
/// </summary>
[AttributeUsage(AttributeTargets.Field, Inherited = false)]
public sealed class SessionOnlyAttribute : Attribute
{
}
