/*
 * Minimal service whose fixed name lets a test tell instances apart.
 */
namespace Code.Infrastructure.Tests.Fakes;

public class FakeService : IFakeService
{
    public FakeService(string name)
    {
        Name = name;
    }

    public string Name { get; }
}
