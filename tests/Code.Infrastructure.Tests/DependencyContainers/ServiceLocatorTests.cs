/*
 * Pins down the rules of the ServiceLocator registry: one entry for a type, found only by the
 * exact type it was registered under. The registry is one static instance, so the constructor
 * empties it and each test registers what it needs. FakeService and IFakeService give one object
 * two possible keys, while NeverRegisteredService is a key that stays absent. A missing, a doubled
 * and a null registration each fail with their own exception type, but removing a missing entry is
 * no error.
 */
using Code.Infrastructure.DependencyContainers;
using Code.Infrastructure.Tests.Fakes;

namespace Code.Infrastructure.Tests.DependencyContainers;

public class ServiceLocatorTests
{
    public ServiceLocatorTests()
    {
        // The registry lives for the whole process; each test starts from an empty one.
        ServiceLocator.Instance.Clear();
    }

    [Fact]
    public void Instance_IsTheSameObjectOnEveryAccess()
    {
        Assert.Same(ServiceLocator.Instance, ServiceLocator.Instance);
    }

    [Fact]
    public void GetService_OfUnregisteredType_FailsNamingTheFullTypeName()
    {
        var error = Assert.Throws<KeyNotFoundException>(
            () => ServiceLocator.Instance.GetService<NeverRegisteredService>());

        // The whole message is compared, namespace included, so rewording it or moving the fake to
        // another namespace breaks this test.
        Assert.Equal(
            "[ServiceLocator]: GetService Code.Infrastructure.Tests.Fakes.NeverRegisteredService not found",
            error.Message);
    }

    [Fact]
    public void GetService_ReturnsTheRegisteredInstance()
    {
        var service = new FakeService("context");
        // The type argument is inferred from the variable, so the key is FakeService and not the
        // interface.
        ServiceLocator.Instance.RegisterService(service);

        Assert.Same(service, ServiceLocator.Instance.GetService<FakeService>());
    }

    [Fact]
    public void RegisterService_Twice_FailsAndKeepsTheFirstInstance()
    {
        var first = new FakeService("first");
        var second = new FakeService("second");
        ServiceLocator.Instance.RegisterService<IFakeService>(first);

        // The interface is named in both calls so that they compete for one key; the lookup after
        // it shows that the refused call did not overwrite the entry.
        Assert.Throws<ArgumentException>(() => ServiceLocator.Instance.RegisterService<IFakeService>(second));

        Assert.Same(first, ServiceLocator.Instance.GetService<IFakeService>());
    }

    [Fact]
    public void RegisteredUnderInterface_CanOnlyBeFetchedByTheInterface()
    {
        var service = new FakeService("analytics");
        ServiceLocator.Instance.RegisterService<IFakeService>(service);

        // The lookup compares key types only. It does not search the entries for an object that
        // happens to be a FakeService.
        var error = Assert.Throws<KeyNotFoundException>(() => ServiceLocator.Instance.GetService<FakeService>());

        Assert.Equal("[ServiceLocator]: GetService Code.Infrastructure.Tests.Fakes.FakeService not found", error.Message);
        Assert.Same(service, ServiceLocator.Instance.GetService<IFakeService>());
    }

    [Fact]
    public void RegisteredUnderConcreteClass_CannotBeFetchedByItsInterface()
    {
        ServiceLocator.Instance.RegisterService(new FakeService("catalogue"));

        var error = Assert.Throws<KeyNotFoundException>(() => ServiceLocator.Instance.GetService<IFakeService>());

        Assert.Equal("[ServiceLocator]: GetService Code.Infrastructure.Tests.Fakes.IFakeService not found", error.Message);
    }

    [Fact]
    public void UnregisterService_RemovesTheEntrySoAReplacementCanBeRegistered()
    {
        var destroyed = new FakeService("old catalogue");
        var replacement = new FakeService("new catalogue");
        ServiceLocator.Instance.RegisterService(destroyed);

        // Without this removal the second registration would fail with an ArgumentException, as
        // the key would still be taken.
        ServiceLocator.Instance.UnregisterService<FakeService>();
        Assert.Throws<KeyNotFoundException>(() => ServiceLocator.Instance.GetService<FakeService>());
        ServiceLocator.Instance.RegisterService(replacement);

        Assert.Same(replacement, ServiceLocator.Instance.GetService<FakeService>());
    }

    [Fact]
    public void UnregisterService_OfMissingType_DoesNothing()
    {
        var service = new FakeService("kept");
        ServiceLocator.Instance.RegisterService<IFakeService>(service);

        // The key is absent, so the call must neither throw nor touch the entry of another type.
        ServiceLocator.Instance.UnregisterService<NeverRegisteredService>();

        Assert.Same(service, ServiceLocator.Instance.GetService<IFakeService>());
    }

    [Fact]
    public void Clear_RemovesEveryEntry()
    {
        // One entry goes in under the interface and one under the class, so Clear has two
        // different keys to remove.
        ServiceLocator.Instance.RegisterService<IFakeService>(new FakeService("a"));
        ServiceLocator.Instance.RegisterService(new FakeService("b"));

        ServiceLocator.Instance.Clear();

        Assert.Throws<KeyNotFoundException>(() => ServiceLocator.Instance.GetService<IFakeService>());
        Assert.Throws<KeyNotFoundException>(() => ServiceLocator.Instance.GetService<FakeService>());
    }

    [Fact]
    public void RegisterService_OfEmptyReference_FailsAndRegistersNothing()
    {
        // The exclamation mark only quiets the compiler; null does reach RegisterService. The
        // lookup after it shows that the key was not left behind with a null value.
        Assert.Throws<ArgumentNullException>(() => ServiceLocator.Instance.RegisterService<IFakeService>(null!));

        Assert.Throws<KeyNotFoundException>(() => ServiceLocator.Instance.GetService<IFakeService>());
    }
}
