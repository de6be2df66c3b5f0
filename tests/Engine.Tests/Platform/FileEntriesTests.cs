/*
 * Checks how paths are classified and whether one lies inside another, using real files and
 * symbolic links. Each test gets its own temporary folder, which Dispose deletes with its
 * contents.
 */
using Engine.Platform;

namespace Engine.Tests.Platform;

public sealed class FileEntriesTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("bleakmoor-entries-").FullName;

    public void Dispose() => Directory.Delete(dir, true);

    [SkippableFact]
    public void KindOf_TellsFilesFoldersDevicesAndMissingPathsApart_FollowingLinks()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "devices are told apart on Linux");
        var file = Path.Combine(dir, "report.json");
        File.WriteAllText(file, "{}");
        var toDevice = Path.Combine(dir, "to-null");
        // Reported as Special below, so the kind is that of the link's target and not of the link.
        File.CreateSymbolicLink(toDevice, "/dev/null");

        Assert.Equal(EntryKind.RegularFile, FileEntries.KindOf(file));
        Assert.Equal(EntryKind.Folder, FileEntries.KindOf(dir));
        Assert.Equal(EntryKind.Missing, FileEntries.KindOf(Path.Combine(dir, "new.json")));
        Assert.Equal(EntryKind.Special, FileEntries.KindOf("/dev/null"));
        Assert.Equal(EntryKind.Special, FileEntries.KindOf(toDevice));
    }

    [Fact]
    public void IsInside_SeesThroughALinkedFolderOnTheWay()
    {
        var data = Directory.CreateDirectory(Path.Combine(dir, "data")).FullName;
        var linked = Path.Combine(dir, "elsewhere");
        Directory.CreateSymbolicLink(linked, data);

        // Neither logs nor game.log exists, so the link has to be resolved from the part of the
        // path that does.
        Assert.True(FileEntries.IsInside(Path.Combine(linked, "logs", "game.log"), data));
        Assert.True(FileEntries.IsInside(data, data + Path.DirectorySeparatorChar));
        // As text, this path starts with the data folder's path. A plain prefix test would wrongly
        // accept it; the match has to end at a separator.
        Assert.False(FileEntries.IsInside(Path.Combine(dir, "data-old", "r.json"), data));
        Assert.False(FileEntries.IsInside(Path.Combine(dir, "r.json"), data));
    }
}
