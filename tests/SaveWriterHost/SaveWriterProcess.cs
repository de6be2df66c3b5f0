using System.Diagnostics;

namespace SaveWriterHost;

/// <summary>
/// Runs the SaveWriterHost child (built beside the assembly that starts it: the storage tests or the bench)
/// through the dotnet host that runs the caller, so it works in Debug and Release and wherever the SDK is.
/// </summary>
public sealed class SaveWriterProcess : IDisposable
{
    private static readonly TimeSpan StartTimeout = TimeSpan.FromSeconds(30);
    private readonly Process process;

    private SaveWriterProcess(Process process) => this.process = process;

    /// <summary>Starts the child and returns once it has saved at least once.</summary>
    public static SaveWriterProcess Start(string dataFolder, string name)
    {
        var dll = Path.Combine(AppContext.BaseDirectory, "SaveWriterHost.dll");
        if (!File.Exists(dll)) throw new FileNotFoundException($"The child process is missing: {dll}", dll);
        var info = new ProcessStartInfo(DotnetHost())
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        info.ArgumentList.Add("exec");
        info.ArgumentList.Add(dll);
        info.ArgumentList.Add(dataFolder);
        info.ArgumentList.Add(name);
        var process = Process.Start(info) ?? throw new InvalidOperationException("The child did not start.");
        var child = new SaveWriterProcess(process);
        var firstLine = process.StandardOutput.ReadLineAsync();
        if (!firstLine.Wait(StartTimeout) || firstLine.Result != "saving")
        {
            child.Dispose();
            throw new InvalidOperationException($"The child did not start saving: {process.StandardError.ReadToEnd()}");
        }

        return child;
    }

    public void Kill()
    {
        process.Kill(entireProcessTree: true);
        process.WaitForExit();
    }

    public void Dispose()
    {
        if (!process.HasExited) Kill();
        process.Dispose();
    }

    private static string DotnetHost()
    {
        var host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (!string.IsNullOrEmpty(host) && File.Exists(host)) return host;
        var current = Environment.ProcessPath;
        if (current is not null && Path.GetFileNameWithoutExtension(current) == "dotnet") return current;
        return "dotnet";
    }
}
