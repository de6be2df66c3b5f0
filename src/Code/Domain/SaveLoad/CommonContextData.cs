using System.Globalization;
using System.Text;

namespace Code.Domain.SaveLoad;

/// <summary>
/// Player-level totals that every analytics event carries: progress, balances, play time, the room path of
/// the stage last started and the developer-mode flag. Numbers are written with the invariant culture so a
/// report reads the same on every machine.
/// </summary>
public class CommonContextData : IStoredRecord
{
    // Metal is reported as "metal" but its balance entry has always been stored as "iron_bar".
    private const string MetalType = "metal";
    private const string MetalEntryName = "iron_bar";
    private const int StagesPerLap = 5;

    public string previousVersion = "";

    // Seconds of play, all sessions.
    public float totalTimePlayed;
    public int totalSecondsPlayed;
    public int lapNumber;
    public int levelsCompleted;
    public bool isDevModeActive;
    public string currencyBalance = "";
    public List<string> itemsBalance = new() { "WeaponId1" };
    public List<string> resourcesBalance = new() { "wood:0", "stone:0", "iron_bar:0", "runes:0", "dark_orbs:0" };
    public List<string> transitions = new();
    public List<int> transitionCounts = new();

    /// <summary>Counts a stage end; every fifth one starts a new lap.</summary>
    public void UpdateProgressLevel()
    {
        levelsCompleted++;
        if (levelsCompleted % StagesPerLap == 0) lapNumber++;
    }

    public string GetProgressLevel(string stageId) =>
        string.Format(CultureInfo.InvariantCulture, "{0}_{1}", stageId, lapNumber);

    public void UpdateCurrencyBalance(int amount)
    {
        currencyBalance = amount.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Appends an unlocked weapon id; no duplicate check.</summary>
    public void UpdateItemsBalance(string itemId)
    {
        itemsBalance.Add(itemId);
    }

    public string GetItemsBalance() => string.Join('_', itemsBalance);

    /// <summary>
    /// Replaces the first entry named <paramref name="type"/> with the new amount; "metal" updates the
    /// "iron_bar" entry, which keeps its stored name. An unknown type changes nothing.
    /// </summary>
    public void UpdateResourcesBalance(string type, int amount)
    {
        var entryName = string.Equals(type, MetalType, StringComparison.Ordinal) ? MetalEntryName : type;
        var prefix = entryName + ":";
        for (var i = 0; i < resourcesBalance.Count; i++)
        {
            if (!resourcesBalance[i].StartsWith(prefix, StringComparison.Ordinal)) continue;
            resourcesBalance[i] = string.Format(CultureInfo.InvariantCulture, "{0}:{1}", entryName, amount);
            return;
        }
    }

    /// <summary>The amounts of the balance entries (the text after the first ":"), joined by "_".</summary>
    public string GetResourcesBalance()
    {
        var text = new StringBuilder();
        for (var i = 0; i < resourcesBalance.Count; i++)
        {
            if (i > 0) text.Append('_');
            var entry = resourcesBalance[i];
            var colon = entry.IndexOf(':', StringComparison.Ordinal);
            if (colon >= 0) text.Append(entry, colon + 1, entry.Length - colon - 1);
        }

        return text.ToString();
    }

    public void UpdateTotalTimePlayed(float seconds)
    {
        totalTimePlayed += seconds;
        totalSecondsPlayed = WholeSeconds.Of(totalTimePlayed);
    }

    /// <summary>Counts one more pass of a known transition, or appends a new one with count 1.</summary>
    public void UpdateRoomTransition(string transition)
    {
        var index = transitions.IndexOf(transition);
        if (index >= 0 && index < transitionCounts.Count)
        {
            transitionCounts[index]++;
            return;
        }

        transitions.Add(transition);
        transitionCounts.Add(1);
    }

    public string GetTransitions() => string.Join(' ', transitions);

    /// <summary>Each count with at least two digits ("01", "12", "123"), joined by "_".</summary>
    public string GetTransitionCounts()
    {
        var text = new StringBuilder();
        for (var i = 0; i < transitionCounts.Count; i++)
        {
            if (i > 0) text.Append('_');
            text.Append(transitionCounts[i].ToString("D2", CultureInfo.InvariantCulture));
        }

        return text.ToString();
    }

    public void ResetTransitionData()
    {
        transitions.Clear();
        transitionCounts.Clear();
    }

    /// <summary>
    /// Stored transitions and their counts are parallel lists. Read back with unequal lengths, a transition
    /// without a count gets 1 (it was recorded, so it happened at least once) and a count without a
    /// transition is dropped, so every count keeps naming the transition it belongs to.
    /// </summary>
    public void AfterRead()
    {
        if (transitions.Count == transitionCounts.Count) return;
        ContextLog.Warning(string.Format(
            CultureInfo.InvariantCulture,
            "[Context] The stored room transitions ({0}) and their counts ({1}) differ in number; they were made equal.",
            transitions.Count,
            transitionCounts.Count));
        if (transitionCounts.Count > transitions.Count)
        {
            transitionCounts.RemoveRange(transitions.Count, transitionCounts.Count - transitions.Count);
            return;
        }

        while (transitionCounts.Count < transitions.Count) transitionCounts.Add(1);
    }
}
