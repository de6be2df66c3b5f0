using System.Diagnostics;

namespace TestSupport;

/// <summary>Runs a system command (mount, umount) for a test, with its arguments passed one by one.</summary>
public static class SystemCommand
{
    /// <summary>The exit code and what the command printed; -1 and the reason when it could not start.</summary>
    public static (int Code, string Text) Run(string command, params string[] args)
    {
        var start = new ProcessStartInfo(command) { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var a in args) start.ArgumentList.Add(a);
        try
        {
            using var process = Process.Start(start)!;
            var text = process.StandardError.ReadToEnd() + process.StandardOutput.ReadToEnd();
            process.WaitForExit();
            return (process.ExitCode, text);
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            return (-1, e.Message);
        }
    }
}
