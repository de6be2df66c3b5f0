/*
 * Logs the amount shown for each resource under a separate call name, so that a mix-up between two
 * resources fails a test. The number is the one passed in: 260 gold less 250 spent appears as
 * "DisplayGold(10)".
 */
using Code.Application.PlayerPresenters;

namespace Code.Application.Tests.Fakes;

public sealed class FakePlayerResourcesDisplayer : PlayerResourcesDisplayer
{
    private readonly CallLog log;

    public FakePlayerResourcesDisplayer(CallLog log)
    {
        this.log = log;
    }

    public void DisplayGold(int amount) => log.Add($"DisplayGold({amount})");

    public void DisplayBones(int amount) => log.Add($"DisplayBones({amount})");

    public void DisplayRottenMeat(int amount) => log.Add($"DisplayRottenMeat({amount})");

    public void DisplayDarkOrbs(int amount) => log.Add($"DisplayDarkOrbs({amount})");

    public void DisplaySouls(int amount) => log.Add($"DisplaySouls({amount})");

    public void DisplayMetal(int metalAmount) => log.Add($"DisplayMetal({metalAmount})");
}
