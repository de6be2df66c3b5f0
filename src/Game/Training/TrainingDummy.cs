using System.Numerics;
using Code.Application;
using Code.Application.PlayerPresenters;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;
using Game.Art;

namespace Game.Training;

/// <summary>
/// A target that stands in for an enemy: it walks to and fro between two points, takes hits through the
/// damage port the projectiles and the beast's claws use, flashes and shows its bar when hit, and at 0
/// health tips over, counts as a kill for the energy gauge (as an enemy's death does) and stands up again
/// a moment later with full health. It records what happened to it, for the training scene's tests.
/// </summary>
public sealed class TrainingDummy : Behaviour, Damageable
{
    // Seconds: the hit flash, the fall, and the wait before standing up again.
    private const float FlashSeconds = 0.12f;
    private const float FallSeconds = 0.35f;
    public const float RecoverSeconds = 2.5f;

    // Degrees it tips over when it dies.
    private const float FallDegrees = 82f;

    public CapsuleCollider body = null!;
    public Transform pivot = null!;
    public MeshRenderer flashRenderer = null!;
    public Slider healthBar = null!;

    /// <summary>The energy step its death gives the player (set by the training installer).</summary>
    public IncreasePlayerEnergy? presenter;

    /// <summary>The two ends of its walk (world positions) and its pace in metres per second.</summary>
    public Vector3 pointA;
    public Vector3 pointB;
    public float speed = 1.2f;

    /// <summary>Set while the game is paused: it stands still, and a fallen dummy waits to stand up.</summary>
    public bool isStopped;

    private float health = TrainingDummyModel.MaxHealth;
    private float walk;
    private float flash;
    private float downFor;
    private Color restingEmission;

    public bool isDown => downFor > 0f;

    public float currentHealth => health;

    /// <summary>Hits taken (not counting kills), all the damage they dealt, deaths, and the last source.</summary>
    public int hits { get; private set; }

    public int damageTaken { get; private set; }

    public int deaths { get; private set; }

    public string? lastSource { get; private set; }

    public void TakeDamage(int damageAmount, string source)
    {
        if (isDown) return;
        hits++;
        damageTaken += damageAmount;
        lastSource = source;
        health -= damageAmount;
        flash = FlashSeconds;
        healthBar.value = MathF.Max(0f, health);
        healthBar.gameObject.SetActive(true);
        if (health <= 0f) Die();
    }

    public void Kill(string source)
    {
        if (isDown) return;
        lastSource = source;
        health = 0f;
        Die();
    }

    protected override void Start()
    {
        restingEmission = flashRenderer.sharedMaterial?.emission ?? Color.Black;
        healthBar.gameObject.SetActive(false);
        // Each dummy starts somewhere else on its walk, from where it stands.
        walk = Start01(transform.position);
    }

    protected override void Update()
    {
        if (isStopped) return;
        var dt = Time.deltaTime;
        if (isDown)
        {
            StayDown(dt);
            return;
        }
        Walk(dt);
        Flash(dt);
    }

    private void Walk(float dt)
    {
        var length = Vector3.Distance(pointA, pointB);
        if (length < 1e-3f) return;
        walk += speed * dt / length;
        // There and back again, easing at either end.
        var t = 0.5f - 0.5f * MathF.Cos(walk * MathF.PI);
        transform.position = Vector3.Lerp(pointA, pointB, t);
    }

    private void Flash(float dt)
    {
        if (flash <= 0f) return;
        flash = MathF.Max(0f, flash - dt);
        var k = flash / FlashSeconds;
        flashRenderer.material.emission = Color.Lerp(restingEmission, Palette.HitFlash, k);
    }

    private void Die()
    {
        deaths++;
        downFor = FallSeconds + RecoverSeconds;
        flashRenderer.material.emission = restingEmission;
        flash = 0f;
        // Out of reach while down: the radar stops seeing it and the claws stop touching it.
        body.enabled = false;
        healthBar.gameObject.SetActive(false);
        presenter?.Execute();
    }

    private void StayDown(float dt)
    {
        downFor -= dt;
        var fallen = FallSeconds + RecoverSeconds - downFor;
        var tip = downFor <= 0f ? 0f : Mathf.Clamp01(fallen / FallSeconds);
        pivot.localRotation = Rotations.Euler(FallDegrees * tip * tip, 0f, 0f);
        if (downFor > 0f) return;
        downFor = 0f;
        health = TrainingDummyModel.MaxHealth;
        healthBar.value = health;
        body.enabled = true;
    }

    private float Start01(Vector3 at)
    {
        var length = Vector3.Distance(pointA, pointB);
        if (length < 1e-3f) return 0f;
        var along = Math.Clamp(Vector3.Dot(at - pointA, pointB - pointA) / (length * length), 0f, 1f);
        return MathF.Acos(1f - 2f * along) / MathF.PI;
    }
}
