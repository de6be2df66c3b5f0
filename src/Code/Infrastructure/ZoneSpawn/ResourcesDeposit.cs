using System.Globalization;
using Code.Application.ResourcesSiloPresenters;
using Code.Domain.Resources;
using Engine.Core;
using Engine.UI;

namespace Code.Infrastructure.ZoneSpawn;

/// <summary>
/// One silo of a door, on the door's object: runs its deposit action every frame tick and shows what the
/// silo holds on the door's counter, sending a flying resource into the door with each deposit. A kind that
/// asks for nothing hides its whole door. The kinds say which counter, action and effect index they use.
/// </summary>
public abstract class ResourcesDeposit : Behaviour, DoorResourcesDisplayer
{
    // From this requirement up the counters of the kinds that count in thousands read "1.25K/2.5K".
    private const int ThousandsFrom = 1000;
    private const float Thousand = 1000f;
    private const int ThousandsDecimals = 2;

    /// <summary>The silo, given by the installer.</summary>
    public ResourcesSilo? model;

    /// <summary>The silo's key in the saved game (scene value).</summary>
    public string Id = "";

    /// <summary>What the silo asks for (scene value); 0 hides the door.</summary>
    public int resourcesNeeded;

    public ZoneDoorEffects? effects;

    /// <summary>Where the flying resources land; taken from the door at creation.</summary>
    public Transform depositTransform = null!;

    /// <summary>Where the flying resources start; taken from the door at creation.</summary>
    public Transform depositOrigin = null!;

    public ResourcesSilo? Model => model;

    public int ResourcesNeeded => resourcesNeeded;

    /// <summary>The door's counter for this silo.</summary>
    protected abstract Text? Counter { get; }

    /// <summary>Which of the door effects' templates flies in.</summary>
    protected abstract int EffectIndex { get; }

    /// <summary>Whether a large requirement is shown in thousands.</summary>
    protected abstract bool CountsInThousands { get; }

    /// <summary>Sets the counter to <paramref name="resources"/> deposited and sends one resource flying in.</summary>
    public virtual void UpdateDisplay(int resources)
    {
        ShowDeposited(resources);
        effects?.DoDepositEffect(depositOrigin, depositTransform, EffectIndex);
    }

    /// <summary>Sets the counter to <paramref name="resources"/> deposited, with nothing flying in (a restored silo).</summary>
    public void ShowDeposited(int resources)
    {
        var counter = Counter;
        if (counter is not null)
        {
            counter.text = CounterText(resources);
        }
    }

    /// <summary>The counter's text for <paramref name="deposited"/>: "40/250", or "0.5K/2K" from a thousand up
    /// for the kinds that count in thousands.</summary>
    public string CounterText(int deposited)
    {
        if (!CountsInThousands || resourcesNeeded < ThousandsFrom)
        {
            return string.Create(CultureInfo.InvariantCulture, $"{deposited}/{resourcesNeeded}");
        }

        var depositedThousands = Math.Round((double)(deposited / Thousand), ThousandsDecimals, MidpointRounding.ToEven);
        var neededThousands = resourcesNeeded / Thousand;
        return string.Create(CultureInfo.InvariantCulture, $"{depositedThousands}K/{neededThousands}K");
    }

    /// <summary>One deposit step of the frame.</summary>
    protected abstract void Deposit(float timeInSeconds);

    protected override void Awake()
    {
        if (resourcesNeeded == 0)
        {
            gameObject.SetActive(false);
        }

        var counter = Counter;
        if (counter is not null)
        {
            counter.text = string.Create(CultureInfo.InvariantCulture, $"0/{resourcesNeeded}");
        }

        TakeDoorPoints();
    }

    /// <summary>Takes where the flying resources start and land from the door on the same object.</summary>
    protected void TakeDoorPoints()
    {
        var door = GetComponent<DoorToRoom>();
        if (door is not null)
        {
            depositOrigin = door.DepositOrigin;
            depositTransform = door.DepositEnd;
        }
    }

    protected override void OnEnable()
    {
        if (model is not null)
        {
            UpdateDisplay(model.DepositedResources);
        }
    }

    protected override void Update()
    {
        Deposit(Time.deltaTime);
    }
}
