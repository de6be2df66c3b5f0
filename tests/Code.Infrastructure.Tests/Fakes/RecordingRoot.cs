using Code.Infrastructure.Installers;

namespace Code.Infrastructure.Tests.Fakes;

/// <summary>A composition root that logs its own wiring and start.</summary>
public class RecordingRoot : GeneralInstaller
{
    private readonly List<string> log;

    public RecordingRoot(List<string> log)
    {
        this.log = log;
    }

    public Installer[] CollectedInstallers => installers;

    protected override void DoInstallDependencies() => log.Add("root:DoInstallDependencies");

    protected override void DoStart() => log.Add("root:DoStart");
}
