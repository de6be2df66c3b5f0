using Code.Application.PlayerPresenters;
using Code.Application.PlayerPresenters.DTOs;
using Code.Domain;
using Engine.Core;

namespace Code.Infrastructure.LootResources;

/// <summary>
/// The player's bag as the scene sees it: the one door through which pickups put resources in (shown on
/// the resource bar and reported), and the model the silos and the trader spend from. Sits on the
/// character's object, beside its collider, where the pickups look for it.
/// </summary>
public class PlayerResourcesBag : Behaviour
{
    public AddResourcesToPlayerBag addResourcesPresenter = null!;

    public PlayerBag model = null!;

    public PlayerBag Model => model;

    public void Configure(AddResourcesToPlayerBag addResources, PlayerBag bag)
    {
        addResourcesPresenter = addResources;
        model = bag;
    }

    public void AddGold(int goldToAdd) => addResourcesPresenter.Execute(ResourceDto.Gold, goldToAdd);

    /// <summary>Wood, shown on the bar as bones.</summary>
    public void AddWood(int bonesToAdd) => addResourcesPresenter.Execute(ResourceDto.Wood, bonesToAdd);

    /// <summary>Rocks, shown on the bar as rotten meat.</summary>
    public void AddRocks(int rottenMeatToAdd) => addResourcesPresenter.Execute(ResourceDto.Rocks, rottenMeatToAdd);

    public void AddDarkOrbs(int amountOfResource) => addResourcesPresenter.Execute(ResourceDto.DarkOrbs, amountOfResource);

    /// <summary>Runes, shown on the bar as souls.</summary>
    public void AddRunes(int amountOfResource) => addResourcesPresenter.Execute(ResourceDto.Souls, amountOfResource);

    public void AddMetal(int amountOfResource) => addResourcesPresenter.Execute(ResourceDto.Metal, amountOfResource);
}
