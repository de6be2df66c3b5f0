namespace Code.Infrastructure.Tests.Reviews;

/// <summary>Stands for the system's launch of an address: records each address it is handed, whole.</summary>
internal sealed class RecordingOpener
{
    public readonly List<string> opened = new();

    public bool succeeds { get; set; } = true;

    public bool Launch(string address)
    {
        opened.Add(address);
        return succeeds;
    }
}
