/*
 * Checks the settings store against real files, since backups, files set aside and refused writes
 * show up on disk. A test saves through the store or writes the file's text itself, then usually
 * loads through a second store on the same folder, so the values have to come from disk and not
 * from the first store's memory. Warnings arrive through the engine's static log event and are
 * gathered in a list that the tests search.
 */
using Code.Infrastructure.Settings;
using Code.Infrastructure.Tests.SaveLoad;
using Engine.Core;

namespace Code.Infrastructure.Tests.Settings;

/// <summary>"settings.json" in a real temporary data folder: what is written comes back, and a broken file gives
/// a warning and the defaults (or, for one value out of range, that value's default alone) without throwing.</summary>
public sealed class SettingsStoreTests : IDisposable
{
    private readonly TempDataFolder folder = new();
    private readonly List<string> warnings = new();

    /// <summary>
    /// The event is static and xUnit makes a new instance for each test case, so Dispose must
    /// unsubscribe, or finished instances would go on listening.
    /// </summary>
    public SettingsStoreTests() => Log.MessageLogged += Listen;

    public void Dispose()
    {
        Log.MessageLogged -= Listen;
        folder.Dispose();
    }

    [Fact]
    public void WhatIsSaved_IsReadBack_AndTheOldFileStaysAsItsBackup()
    {
        var store = new SettingsStore(folder.Path);
        var first = new GameSettings { masterVolume = 0.4f };
        // Gives fields values of their own, so that one lost in writing or reading differs from
        // what was saved.
        var changed = new GameSettings
        {
            masterVolume = 0.25f, effectsVolume = 0.5f, musicVolume = 0f, fullscreen = true, uiScale = 1.15f,
            pauseOnFocusLoss = false, showFrameRate = true, graphicsQuality = GameSettings.LowQuality, analytics = false,
        };

        Assert.True(store.Save(first));
        // The second save is what creates the backup: the file holding 0.4 becomes the .bak and
        // 0.25 takes its place.
        Assert.True(store.Save(changed));
        var read = new SettingsStore(folder.Path).Load();

        Assert.Equivalent(changed, read);
        // Parsed as plain JSON instead of through the store, so this looks at the backup itself
        // and at the field name written in it.
        var backup = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(folder.File(SettingsStore.FileName + ".bak")))!;
        Assert.Equal(0.4f, backup["masterVolume"]!.GetValue<float>());
        Assert.Empty(warnings);
    }

    [Fact]
    public void NoFile_GivesTheDefaults_WithoutAWarning()
    {
        Assert.Equivalent(new GameSettings(), new SettingsStore(folder.Path).Load());
        Assert.Empty(warnings);
    }

    /// <summary>
    /// Covers text that breaks off, text that is no JSON, valid JSON that is not an object, and
    /// values of the wrong type. One such value costs the whole file, unlike a number that is
    /// merely out of range.
    /// </summary>
    [Theory]
    [InlineData("{\"masterVolume\":0.5,", "could not be read")]
    [InlineData("not json at all", "could not be read")]
    [InlineData("null", "could not be read")]
    [InlineData("[1,2,3]", "could not be read")]
    [InlineData("{\"masterVolume\":\"loud\"}", "could not be read")]
    [InlineData("{\"fullscreen\":1}", "could not be read")]
    [InlineData("{\"masterVolume\":NaN}", "could not be read")]
    public void AnUnreadableFile_IsKeptAside_AndTheDefaultsAreUsedWithAWarning(string text, string warning)
    {
        File.WriteAllText(folder.File(SettingsStore.FileName), text);

        var read = new SettingsStore(folder.Path).Load();

        Assert.Equivalent(new GameSettings(), read);
        Assert.Contains(warnings, w => w.Contains(SettingsStore.FileName) && w.Contains(warning));
        // The bad file must survive under a name starting with the settings file's name and
        // ".corrupt-", so its contents are not lost when defaults are saved later.
        Assert.Contains(folder.FileNames(), n => n.StartsWith(SettingsStore.FileName + ".corrupt-", StringComparison.Ordinal));
    }

    /// <summary>
    /// Each text pairs one bad value with a good musicVolume of 0.3, which must survive. "low" is
    /// refused as well as "Ultra", so quality names are matched with their case.
    /// </summary>
    [Theory]
    [InlineData("{\"masterVolume\":1.5,\"musicVolume\":0.3}", "masterVolume")]
    [InlineData("{\"effectsVolume\":-0.1,\"musicVolume\":0.3}", "effectsVolume")]
    [InlineData("{\"uiScale\":9,\"musicVolume\":0.3}", "uiScale")]
    [InlineData("{\"uiScale\":0.1,\"musicVolume\":0.3}", "uiScale")]
    [InlineData("{\"graphicsQuality\":\"Ultra\",\"musicVolume\":0.3}", "graphicsQuality")]
    [InlineData("{\"graphicsQuality\":\"low\",\"musicVolume\":0.3}", "graphicsQuality")]
    public void AValueOutOfRange_TakesItsDefault_AndTheOthersAreKept(string text, string field)
    {
        File.WriteAllText(folder.File(SettingsStore.FileName), text);

        var read = new SettingsStore(folder.Path).Load();

        Assert.Equal(0.3f, read.musicVolume);
        var defaults = new GameSettings();
        // Looks the field up by the name in the test data, so renaming a settings field means
        // changing the strings above too; otherwise GetField returns null and the test throws.
        Assert.Equal(typeof(GameSettings).GetField(field)!.GetValue(defaults), typeof(GameSettings).GetField(field)!.GetValue(read));
        Assert.Contains(warnings, w => w.Contains($"\"{field}\"") && w.Contains("the default is used"));
    }

    [Fact]
    public void ABrokenFileBesideAGoodBackup_GivesTheBackupsSettings()
    {
        var store = new SettingsStore(folder.Path);
        store.Save(new GameSettings { musicVolume = 0.1f });
        store.Save(new GameSettings { musicVolume = 0.2f });
        // At this point the backup holds 0.1 and the main file held 0.2 until it was overwritten.
        // Loading 0.1 therefore proves the backup was used, not the defaults or the lost file.
        File.WriteAllText(folder.File(SettingsStore.FileName), "{\"musicVolume\":");

        Assert.Equal(0.1f, new SettingsStore(folder.Path).Load().musicVolume);
        Assert.Contains(warnings, w => w.Contains("restored from its backup"));
    }

    [Fact]
    public void AFolderThatRefusesTheWrite_IsReportedAndNothingThrows()
    {
        // A plain file stands where the store expects its folder, so nothing can be written
        // beneath it, whatever rights the test runs with.
        var blocked = Path.Combine(folder.Path, "a-file-not-a-folder");
        File.WriteAllText(blocked, "");

        Assert.False(new SettingsStore(blocked).Save(new GameSettings()));
        Assert.Equivalent(new GameSettings(), new SettingsStore(blocked).Load());
        Assert.Contains(warnings, w => w.Contains("could not be written"));
    }

    private void Listen(LogLevel level, string message)
    {
        // Other log levels are dropped, so the checks for an empty list mean no warnings, not a
        // silent log.
        if (level == LogLevel.Warning) warnings.Add(message);
    }
}
