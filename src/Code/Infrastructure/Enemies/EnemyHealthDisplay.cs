using System.Collections;
using Code.Application;
using Code.Application.EnemyPresenters;
using Code.Domain.Enemies;
using Engine.Core;
using Engine.Physics;
using Engine.UI;

namespace Code.Infrastructure.Enemies;

/// <summary>
/// The enemy's damage port and its health bar above the body. Every hit and kill runs the damage action
/// and then the death check; the bar shows the whole-number percentage and hides again
/// <see cref="hideSliderDelayInSeconds"/> of real time after the last hit. The death takes the body out
/// of physics at once and removes it <see cref="RemoveAfterDeathSeconds"/> of game time later.
/// </summary>
public class EnemyHealthDisplay : Behaviour, Damageable, HealthDisplayer
{
    /// <summary>Seconds of game time between the death and the removal of the body.</summary>
    public const float RemoveAfterDeathSeconds = 1.5f;

    /// <summary>The bar above the enemy (scene value).</summary>
    public Slider healthSlider = null!;

    /// <summary>Seconds of real time the bar stays after a hit (scene value).</summary>
    public float hideSliderDelayInSeconds;

    public DoDamageToEnemy doDamagePresenter = null!;

    public Enemy model = null!;

    public CheckForDeadEnemy checkForDeadPresenter = null!;

    private readonly List<Collider> ownColliders = new();
    private Coroutine? hideRoutine;
    private Coroutine? removeRoutine;

    public void Configure(DoDamageToEnemy doDamage, CheckForDeadEnemy checkForDead, Enemy enemy)
    {
        doDamagePresenter = doDamage;
        checkForDeadPresenter = checkForDead;
        model = enemy;
        healthSlider.minValue = 0f;
        healthSlider.maxValue = enemy.HealthSystem.GetCurrentHealthPercent();
    }

    /// <summary>A hit; <paramref name="source"/> is not used.</summary>
    public void TakeDamage(int damageAmount, string source)
    {
        doDamagePresenter.Execute(damageAmount);
        checkForDeadPresenter.Execute();
    }

    /// <summary>An instant kill; <paramref name="source"/> is not used.</summary>
    public void Kill(string source)
    {
        doDamagePresenter.ExecuteKill();
        checkForDeadPresenter.Execute();
    }

    /// <summary>Shows <paramref name="health"/> (0 to 100) truncated to a whole number; each hit restarts the hiding delay.</summary>
    public void DisplayHealth(float health)
    {
        // A report that still reaches the body after its death (two shots in one physics step) leaves the
        // bar hidden, and above all leaves the removal running: only the hiding delay is restarted here.
        if (removeRoutine is not null)
        {
            return;
        }

        healthSlider.value = (int)health;
        healthSlider.gameObject.SetActive(true);
        StopCoroutine(hideRoutine);
        hideRoutine = StartCoroutine(HideAfterDelay());
    }

    /// <summary>The death: hides the bar, switches the body's colliders off and removes the body soon after.</summary>
    public void Disable()
    {
        if (removeRoutine is not null)
        {
            return;
        }

        StopCoroutine(hideRoutine);
        healthSlider.gameObject.SetActive(false);
        ownColliders.Clear();
        gameObject.GetComponents(ownColliders);
        for (var i = 0; i < ownColliders.Count; i++)
        {
            ownColliders[i].enabled = false;
        }

        removeRoutine = StartCoroutine(RemoveAfterDeath());
    }

    protected override void Awake()
    {
        healthSlider.gameObject.SetActive(false);
    }

    protected override void Update()
    {
        model.HealthSystem.UpdateStunStatus(Time.deltaTime);
    }

    private IEnumerator HideAfterDelay()
    {
        yield return new WaitForSecondsRealtime(hideSliderDelayInSeconds);
        healthSlider.gameObject.SetActive(false);
        hideRoutine = null;
    }

    private IEnumerator RemoveAfterDeath()
    {
        yield return new WaitForSeconds(RemoveAfterDeathSeconds);
        Destroy(gameObject);
    }
}
