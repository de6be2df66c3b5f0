using Engine.Platform;

namespace Code.Infrastructure.Analytics;

/// <summary>
/// A random id made at the first event and kept in the analytics folder: it tells installs apart and says
/// nothing about the player or the machine.
/// </summary>
internal static class AnalyticsInstallId
{
    private const string FileName = "install-id";

    public static string LoadOrCreate(string folder)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            if (File.Exists(path))
            {
                var text = File.ReadAllText(path).Trim();
                if (Guid.TryParseExact(text, "N", out _)) return text;
            }

            var fresh = Guid.NewGuid().ToString("N");
            Directory.CreateDirectory(folder);
            File.WriteAllText(path, fresh);
            return fresh;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The events of this run still carry one id; the next run makes another.
            WriteFailures.Add(AnalyticsService.FailureKind);
            return Guid.NewGuid().ToString("N");
        }
    }
}
