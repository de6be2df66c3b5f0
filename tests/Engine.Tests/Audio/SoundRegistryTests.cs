/*
 * Checks the registry that maps a sound id to a clip count and a recipe called once per clip
 * index. Registering only stores the recipe; GetClips runs it on first use and keeps the list.
 * Registrations are static and survive an engine reset, so each test uses ids of its own.
 */
using Engine.Audio;
using Engine.Core;

namespace Engine.Tests.Audio;

public class SoundRegistryTests
{
    [Fact]
    public void ASound_IsMadeOnlyWhenItsClipsAreFirstAsked_AndThenKept()
    {
        var made = new List<int>();
        SoundRegistry.Register("Lazy bell", 2, v =>
        {
            made.Add(v);
            return new AudioClip($"bell {v}", new float[10 + v], 8000);
        });

        Assert.True(SoundRegistry.Contains("Lazy bell"));
        Assert.Equal(2, SoundRegistry.ClipCount("Lazy bell"));
        // Neither Contains nor ClipCount may run the recipe; the count comes from the
        // registration.
        Assert.Empty(made);

        var clips = SoundRegistry.GetClips("Lazy bell");

        Assert.Equal([0, 1], made);
        Assert.Equal(["bell 0", "bell 1"], clips.Select(c => c.name));
        Assert.Same(clips, SoundRegistry.GetClips("Lazy bell"));
        // Still one call for each index, so the second GetClips did not run the recipe again.
        Assert.Equal([0, 1], made);
    }

    [Fact]
    public void RegisteringAnIdAgain_ReplacesItsClips_AndKeepsItsPlaceInTheList_EvenThroughAnEngineReset()
    {
        SoundRegistry.Register("Swapped", 1, _ => new AudioClip("old", new float[1], 8000));
        // Builds the old clips first, so the new registration has to discard a finished list and
        // not just an unused recipe.
        SoundRegistry.GetClips("Swapped");
        SoundRegistry.Register("Swapped", 2, v => new AudioClip($"new {v}", new float[1], 8000));

        EngineLoop.Reset();

        Assert.Equal(["new 0", "new 1"], SoundRegistry.GetClips("Swapped").Select(c => c.name));
        Assert.Single(SoundRegistry.soundIds, id => id == "Swapped");
    }

    [Fact]
    public void UnknownIds_BadRegistrations_AndARecipeThatMakesNothing_AreRefused()
    {
        Assert.False(SoundRegistry.Contains("Never registered"));
        // Contains answers false even for null, while the lookups below throw for an unknown id.
        Assert.False(SoundRegistry.Contains(null!));
        Assert.Throws<KeyNotFoundException>(() => SoundRegistry.GetClips("Never registered"));
        Assert.Throws<KeyNotFoundException>(() => SoundRegistry.ClipCount("Never registered"));
        Assert.Throws<ArgumentException>(() => SoundRegistry.Register("", 1, _ => new AudioClip("x", new float[1], 8000)));
        Assert.Throws<ArgumentOutOfRangeException>(() => SoundRegistry.Register("None", 0, _ => new AudioClip("x", new float[1], 8000)));
        Assert.Throws<ArgumentNullException>(() => SoundRegistry.Register("No recipe", 1, null!));

        // Registering succeeds because the recipe is not run yet; the null clip is found in
        // GetClips, whose error names the id.
        SoundRegistry.Register("Empty recipe", 1, _ => null!);
        var fault = Assert.Throws<InvalidOperationException>(() => SoundRegistry.GetClips("Empty recipe"));
        Assert.Contains("'Empty recipe'", fault.Message);
    }
}
