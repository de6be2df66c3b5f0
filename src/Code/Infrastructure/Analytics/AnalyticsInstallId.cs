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
        catch (IOException)
        {
            return Guid.NewGuid().ToString("N");
        }
        catch (UnauthorizedAccessException)
        {
            return Guid.NewGuid().ToString("N");
        }
    }
}
