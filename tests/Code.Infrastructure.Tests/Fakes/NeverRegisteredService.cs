namespace Code.Infrastructure.Tests.Fakes;

/// <summary>A key type that no test registers.</summary>
public class NeverRegisteredService
{
}
