namespace Game.Tests.Support;

/// <summary>The stored game's files in a data folder, as a test sets them up before a stage loads.</summary>
internal static class SavedGameFiles
{
    public const string GameData = "GameData";

    /// <summary>Removes the stored game with its backup and temporary file, then stores <paramref name="text"/>
    /// when given.</summary>
    public static void Replace(string dataFolder, string? text)
    {
        var path = Path.Combine(dataFolder, GameData);
        File.Delete(path + ".tmp");
        File.Delete(path + ".bak");
        File.Delete(path);
        if (text is not null) File.WriteAllText(path, text);
    }

    /// <summary>The stored game's text, or "" when nothing is stored.</summary>
    public static string Read(string dataFolder)
    {
        var path = Path.Combine(dataFolder, GameData);
        return File.Exists(path) ? File.ReadAllText(path) : "";
    }
}
