/*
 * Contract that lets a test register FakeService under an interface.
 */
namespace Code.Infrastructure.Tests.Fakes;

public interface IFakeService
{
    string Name { get; }
}
