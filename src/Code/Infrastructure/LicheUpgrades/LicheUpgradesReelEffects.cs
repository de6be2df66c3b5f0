using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Code.Infrastructure.LicheUpgrades;

/// <summary>
/// The reel's spin. Each spin makes a fresh set of cards from <see cref="reelItemsTemplate"/> in a random
/// order, stands them in a column one card apart from the centre line up, and moves the column down: at
/// <see cref="reelSpeed"/> for <see cref="minimumDuration"/> seconds, then slowing for
/// <see cref="delerationDuration"/> seconds with the seconds left as the speed factor (so a slowing of more
/// than a second first runs faster). A card that falls a card's height below the line goes back to the top.
/// The card nearest the line when it stops is the one won. A new spin first stops the one under way and
/// removes its cards, so two spins never run side by side.
/// </summary>
public class LicheUpgradesReelEffects : Behaviour
{
    /// <summary>Where the cards of a spin are placed (the reel's window).</summary>
    public RectTransform reelTransform = null!;

    public Template[] reelItemsTemplate = [];

    /// <summary>Seconds of the full-speed spin.</summary>
    public float minimumDuration;

    /// <summary>Seconds of slowing down.</summary>
    public float delerationDuration;

    /// <summary>Canvas units per second at full speed.</summary>
    public float reelSpeed;

    /// <summary>The cards of the current spin, in their shuffled order.</summary>
    public RectTransform[] reelItemsInstances = [];

    private Coroutine? spin;

    /// <summary>True while a spin is under way.</summary>
    public bool IsSpinning => spin is { isDone: false };

    public void StartReelAnimation(ApplyUpgradeButton applyUpgradeButton)
    {
        StopReelAnimation();
        if (reelItemsTemplate.Length == 0)
        {
            Log.Warning("[LicheUpgradesReelEffects] The reel has no cards to spin.");
            return;
        }

        CreateReelInstances();
        SetReelItemsPositions();
        spin = StartCoroutine(AnimateReel(applyUpgradeButton));
    }

    /// <summary>Stops the spin under way, if any, and removes the cards of the last spin.</summary>
    public void StopReelAnimation()
    {
        if (spin is not null)
        {
            StopCoroutine(spin);
            spin = null;
        }

        for (var i = 0; i < reelItemsInstances.Length; i++)
        {
            var card = reelItemsInstances[i];
            if (card == null) continue;
            // Hidden at once: the removal itself waits for the end of the frame.
            card.gameObject.SetActive(false);
            Destroy(card.gameObject);
        }

        reelItemsInstances = [];
    }

    public void CreateReelInstances()
    {
        var order = new Guid[reelItemsTemplate.Length];
        var cards = new RectTransform[reelItemsTemplate.Length];
        for (var i = 0; i < cards.Length; i++)
        {
            var card = reelItemsTemplate[i].Instantiate(reelTransform.transform);
            cards[i] = card.GetComponent<RectTransform>()
                ?? throw new InvalidOperationException($"Reel card '{reelItemsTemplate[i].name}' has no RectTransform.");
            order[i] = Rng.NewId();
        }

        Array.Sort(order, cards);
        reelItemsInstances = cards;
    }

    public void SetReelItemsPositions()
    {
        var height = reelItemsInstances[0].rect.height;
        for (var i = 0; i < reelItemsInstances.Length; i++)
        {
            reelItemsInstances[i].anchoredPosition = new Vector2(0f, height * i);
        }
    }

    public IEnumerator AnimateReel(ApplyUpgradeButton applyUpgradeButton)
    {
        var elapsedTime = 0f;
        var reelItemYSize = reelItemsInstances[0].rect.height;
        while (elapsedTime < minimumDuration)
        {
            MoveDown(reelSpeed * Time.deltaTime, reelItemYSize);
            elapsedTime += Time.deltaTime;
            yield return null;
        }

        var decelerationTime = delerationDuration;
        while (decelerationTime > 0f)
        {
            MoveDown(reelSpeed * Time.deltaTime * decelerationTime, reelItemYSize);
            decelerationTime -= Time.deltaTime;
            yield return null;
        }

        var chosen = SelectRandomItem();
        applyUpgradeButton.gameObject.SetActive(true);
        applyUpgradeButton.SetUpgradeToApply(chosen.type, chosen.increaseValue);
        spin = null;
    }

    /// <summary>
    /// The card nearest the centre line (on a tie the earlier in the shuffled order) stays, at the line;
    /// every other card is hidden.
    /// </summary>
    public ReelItem SelectRandomItem()
    {
        var chosen = 0;
        var nearest = float.MaxValue;
        for (var i = 0; i < reelItemsInstances.Length; i++)
        {
            var distance = MathF.Abs(reelItemsInstances[i].anchoredPosition.Y);
            if (distance < nearest)
            {
                nearest = distance;
                chosen = i;
            }
        }

        for (var i = 0; i < reelItemsInstances.Length; i++)
        {
            reelItemsInstances[i].gameObject.SetActive(i == chosen);
        }

        reelItemsInstances[chosen].anchoredPosition = Vector2.Zero;
        return reelItemsInstances[chosen].GetComponent<ReelItem>()
            ?? throw new InvalidOperationException($"Reel card '{reelItemsInstances[chosen].name}' has no ReelItem.");
    }

    private void MoveDown(float distance, float reelItemYSize)
    {
        var column = reelItemYSize * reelItemsInstances.Length;
        for (var i = 0; i < reelItemsInstances.Length; i++)
        {
            var card = reelItemsInstances[i];
            var y = card.anchoredPosition.Y - distance;
            // A long frame may carry a card past more than one turn of the column.
            while (y < -reelItemYSize && column > 0f)
            {
                y += column;
            }

            card.anchoredPosition = new Vector2(0f, y);
        }
    }
}
