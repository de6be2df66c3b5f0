using System.Globalization;
using System.Text;
using Code.Domain.Resources;

namespace Code.Domain.Rooms;

/// <summary>A door to the next room: open once every one of its silos is full.</summary>
public class Door
{
    public Door()
    {
        Silos = new List<ResourcesSilo>();
    }

    /// <summary>The door's identifier, also its key in the saved game.</summary>
    public string Id { get; set; } = "";

    /// <summary>In the order rocks, wood, dark orbs, runes, metal (only the kinds the door asks for).</summary>
    public List<ResourcesSilo> Silos { get; set; }

    /// <summary>True when every silo holds what it asks for; a door without silos is open.</summary>
    public bool IsOpen
    {
        get
        {
            for (var i = 0; i < Silos.Count; i++)
            {
                if (!Silos[i].IsFull) return false;
            }

            return true;
        }
    }

    public void EnableSilos() => SetCanDeposit(true);

    public void DisableSilos() => SetCanDeposit(false);

    /// <summary>Each silo's whole percent by kind in list order, as in "rocks_40-wood_100"; "" without silos.</summary>
    public string GetCompletionPercentage()
    {
        var text = new StringBuilder();
        for (var i = 0; i < Silos.Count; i++)
        {
            var pattern = PatternOf(Silos[i]);
            if (pattern is null) continue;
            text.AppendFormat(CultureInfo.InvariantCulture, pattern, Silos[i].CompletionPercentage);
        }

        return text.ToString().TrimEnd('-');
    }

    private static string? PatternOf(ResourcesSilo silo) => silo switch
    {
        RocksSilo => "rocks_{0}-",
        WoodSilo => "wood_{0}-",
        RunesSilo => "runes_{0}-",
        DarkOrbSilo => "dark_orb_{0}-",
        MetalSilo => "metal_{0}-",
        _ => null,
    };

    private void SetCanDeposit(bool canDeposit)
    {
        for (var i = 0; i < Silos.Count; i++)
        {
            Silos[i].CanDeposit = canDeposit;
        }
    }
}
