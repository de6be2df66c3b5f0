using System.Numerics;
using Code.Infrastructure.Player;
using Code.Infrastructure.Tests.Weapons;
using Code.Infrastructure.Weapons;
using Engine.Animation;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;

namespace Code.Infrastructure.Tests.Player;

/// <summary>
/// What the two whole-character rigs (<see cref="PlayerStage"/> and the arena's player) build alike: the human
/// and beast models with their animators, the beast form with its effects on the energy gauge, and a pistol in
/// the human's hand; with the small scene helpers both use.
/// </summary>
internal static class CharacterModels
{
    /// <summary>Adds the models, the animation, the transformation and its effects to <paramref name="body"/>, in that order.</summary>
    public static (GameObject Human, GameObject Beast) Add(
        GameObject body, CharacterController controller, Image energyFill, Vector3 recoilScale)
    {
        var human = Child(body, "Human");
        var beast = Child(body, "Beast");
        var animation = body.AddComponent<PlayerAnimation>();
        animation.humanAnimator = Animator(human, TestControllers.Human());
        animation.beastAnimator = Animator(beast, TestControllers.Beast());
        beast.SetActive(false);

        var transformation = body.AddComponent<PlayerTransformation>();
        transformation.enemyLayer = LayerMask.Bit(TestLayers.Enemy);
        transformation.playerCollider = controller;
        transformation.colliderRadiusInBeastForm = 0.8f;
        transformation.humanModel = human;
        transformation.beastModel = beast;

        var vfx = body.AddComponent<TransformationVfx>();
        vfx.transformationTrailTemplate = Particles("Test Trail");
        vfx.potentiationParticlesTemplate = Particles("Test Potentiation");
        vfx.potentiationFill = energyFill;
        vfx.potentiationFillBackground = energyFill.transform.parent!.gameObject.GetComponent<Image>()!;
        vfx.scaleInDuration = 0.3f;
        vfx.potentiationParticles = Child(body, "Aura").AddComponent<ParticleSystem>();
        vfx.potentiationParticles.main.playOnAwake = false;
        AddPistol(human, recoilScale);
        return (human, beast);
    }

    /// <summary>A registered template of a still particle system named <paramref name="name"/>.</summary>
    public static Template Particles(string name) =>
        Templates.Register(name, () =>
        {
            var go = new GameObject(name);
            go.AddComponent<ParticleSystem>().main.playOnAwake = false;
            return go;
        });

    /// <summary>A new child of <paramref name="parent"/> on its layer.</summary>
    public static GameObject Child(GameObject parent, string name)
    {
        var child = new GameObject(name) { layer = parent.layer };
        child.transform.SetParent(parent.transform, false);
        return child;
    }

    /// <summary>A respawn point at <paramref name="position"/>.</summary>
    public static Transform Point(Vector3 position)
    {
        var point = new GameObject("Respawn Point").transform;
        point.position = position;
        return point;
    }

    private static void AddPistol(GameObject human, Vector3 recoilScale)
    {
        var pistol = Child(human, "Pistol");
        var muzzle = Child(pistol, "Muzzle").transform;
        muzzle.localPosition = new Vector3(0f, 1.2f, 0.5f);
        var factory = pistol.AddComponent<ProjectileFactory>();
        factory.projectileTemplate = ProjectileRig.Template<LinearProjectile>("Test Bullet");
        factory.weaponFirePoint = muzzle;
        var effect = pistol.AddComponent<WeaponVfx>();
        effect.targetScale = recoilScale;
        effect.scaleDuration = 0.05f;
        effect.muzzleFlash = Particles("Test Muzzle Flash");
        effect.muzzleTransform = muzzle;
        pistol.AddComponent<WeaponSoundEffects>().shotSfx = "Pistol shot";
    }

    private static Animator Animator(GameObject model, AnimatorController controller)
    {
        var animator = model.AddComponent<Animator>();
        animator.runtimeAnimatorController = controller;
        return animator;
    }
}
