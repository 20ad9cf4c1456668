/*
 * Builds the side weapons, the laser's halo and the wingman in code and registers them under their
 * resource paths. The generic Weapon method does the shared part: it draws the body, adds the
 * weapon component, then calls a builder that adds the moving parts and stores them in the
 * component's fields. Motion comes from clip samplers that write directly to captured transforms,
 * so a sampler has to set whatever another clip of the same animator may have changed. The wingman
 * borrows its drawing orders and muzzle frames from the player's plane.
 */
using System.Globalization;
using Microsoft.Xna.Framework;
using quillnest;
using Skyvane.Art.Sprites;
using Skyvane.Battle.Player;
using Skyvane.Engine.Effects;
using Skyvane.Engine.Render;
using Skyvane.Engine.Resources;
using Skyvane.Engine.Scene;

namespace Skyvane.Art.Effects;

/// <summary>
/// The object templates of the virus mode's side weapons (one per weapon, each with its "ShooterPos"), the laser
/// weapon's glow on the plane and the wingman. Weapons are drawn at full size here and shown at half size on the
/// holder's mounts; sprite orders are relative to the battle layer.
/// </summary>
public static class WeaponTemplates
{
    /// <summary>Weapon bodies draw under the plane, the loaded shot over the body.</summary>
    public const int BodyOrder = 3;
    /// <summary>
    /// One below PlayerTemplates.PlaneOrder, so a loaded shot covers its weapon's body but still
    /// passes under the plane.
    /// </summary>
    public const int ShotOrder = 4;
    /// <summary>
    /// Used by the laser's lens, which therefore draws over the plane, unlike the other weapon
    /// parts.
    /// </summary>
    public const int GlowOrder = 6;

    /// <summary>The laser glow widget's number: the laser weapon's id + 1.</summary>
    public const int LaserGlowId = 3;

    /// <summary>
    /// Name of the coil's resting state. BuildThunder also passes it to Then, so the turn falls
    /// back to it.
    /// </summary>
    public const string ThunderIdle = "Idle";

    /// <summary>Seconds of the thunder coil's turn; its shot comes halfway.</summary>
    public const float ThunderTurnTime = 0.5f;

    public static void Register(ResourceRegistry resources)
    {
        Weapon<GreenBallWeapon>(resources, 1, BuildGreenBall);
        // The fire ball weapon has no moving part to wire up, so its builder ignores the component
        // and only adds the mount.
        Weapon<FireBallWeapon>(resources, 2, static (root, _) => Mount(root, new Vector3(0f, 0.95f, 0f)));
        Weapon<LaserWeapon>(resources, 3, BuildLaser);
        Weapon<FollowRocketWeapon>(resources, 4, BuildRocket);
        Weapon<ThunderWeapon>(resources, 5, BuildThunder);
        resources.Register(ResourcePath.WINGMAN, new Template("player_wingman", BuildWingman));
        // The number goes into the path with the invariant culture, as in Weapon, so the key does
        // not depend on the system's language.
        resources.Register(string.Format(CultureInfo.InvariantCulture, ResourcePath.WEAPONPARTICLE, LaserGlowId),
            new Template("LayserWeaponParticle_" + LaserGlowId, BuildLaserGlow));
    }

    /// <summary>
    /// The component is added before the builder runs because the builder fills its fields. Numbers
    /// start at 1 while body pictures start at 0: number 3 registers "player_weapon_3" and draws
    /// Body(2).
    /// </summary>
    private static void Weapon<T>(ResourceRegistry resources, int number, Action<GameObject, T> build) where T : Weapon, new()
    {
        string path = string.Format(CultureInfo.InvariantCulture, ResourcePath.WEAPON, number);
        resources.Register(path, new Template("player_weapon_" + number, root =>
        {
            Sprite(root.Transform, "Body", WeaponSprites.Body(number - 1), Vector3.Zero, BodyOrder);
            var weapon = root.AddComponent<T>();
            build(root, weapon);
        }));
    }

    // The green ball sits between the cradle's prongs; its picture is drawn five times the ball's scale.
    private static void BuildGreenBall(GameObject root, GreenBallWeapon weapon)
    {
        // Mount and ball share this point, so a shot leaves from where the loaded ball is seen.
        var at = new Vector3(0f, 0.3f, 0f);
        Mount(root, at);
        var ball = Child(root.Transform, "Ball", at);
        // The factor 5 is on the picture and not on Ball, the transform the weapon receives.
        // Scales multiply, so Ball at 0.2 shows the picture at its plain size.
        Sprite(ball.Transform, "BallSprite", WeaponSprites.GreenBall, Vector3.Zero, ShotOrder).Transform.LocalScale = new Vector3(5f);
        weapon.tranBullet = ball.Transform;
    }

    private static void BuildLaser(GameObject root, LaserWeapon weapon)
    {
        Mount(root, new Vector3(0f, 0.9f, 0f));
        var point = Sprite(root.Transform, "Point", WeaponSprites.LaserPoint, new Vector3(0f, 0.72f, 0f), GlowOrder);
        point.Blend = BlendMode.Additive;
        // The same constant is the centre of the idle clip's swing, so the lens does not jump when
        // that clip starts.
        point.Transform.LocalScale = new Vector3(LaserWeapon.PointIdleScale);
        weapon.point = point.Transform;
        weapon.shooterThunder = Child(root.Transform, "ShooterThunder", new Vector3(0f, 0.9f, 0f));
        var animator = root.AddComponent<FrameAnimator>();
        // The idle clip scales this transform by 1 + 0.25 sin: 1.25 times the resting size at t =
        // 0.25 and 0.75 times at t = 0.75. Sine is zero at both ends, so the loop has no visible
        // seam.
        var pointTran = point.Transform;
        // The idle glow: the lens breathes softly round its resting size.
        animator.AddState(LaserWeapon.IDEL, new AnimationClip("weapon_laser_idle", 24, 24f, loop: true)
        {
            Sampler = (_, _, t) => pointTran.LocalScale = new Vector3(LaserWeapon.PointIdleScale * (1f + 0.25f * MathF.Sin(t * MathF.Tau))),
        });
        // The weapon is given the widget wrapped round the animator, not the animator itself, so
        // the two must be linked here.
        weapon.anim = root.AddComponent<AnimatorWidget>();
        weapon.anim.Animer = animator;
    }

    private static void BuildRocket(GameObject root, FollowRocketWeapon weapon)
    {
        var at = new Vector3(0f, 0.3f, 0f);
        Mount(root, at);
        var rocket = Sprite(root.Transform, "Rocket", WeaponSprites.RocketShape, at, ShotOrder);
        rocket.Transform.LocalScale = new Vector3(1.8f);
        // The rocket is a separate object from the body, so the weapon can hide or show it without
        // touching the rest.
        weapon.ObjRocket = rocket.GameObject;
    }

    // The coil turns a full circle and swells each interval; the shot leaves halfway through the turn.
    private static void BuildThunder(GameObject root, ThunderWeapon weapon)
    {
        var at = new Vector3(0f, 0.45f, 0f);
        Mount(root, at);
        var coil = Sprite(root.Transform, "Coil", WeaponSprites.ThunderCoil, at, ShotOrder);
        coil.Transform.LocalScale = new Vector3(1.1f);
        var coilTran = coil.Transform;
        var animator = root.AddComponent<FrameAnimator>();
        // Twenty-four frames at 12 a second: a slow quarter turn over two seconds. The sampler
        // also writes the scale, which clears any swelling left by a turn that was cut short.
        animator.AddState(ThunderIdle, new AnimationClip("weapon_thunder_idle", 24, 12f, loop: true)
        {
            Sampler = (_, _, t) =>
            {
                coilTran.LocalEulerAngles = new Vector3(0f, 0f, -t * 90f);
                coilTran.LocalScale = new Vector3(1.1f);
            },
        });
        const int frames = 12;
        // Dividing the frame count by the turn time gives 24 frames a second, so the turn lasts
        // ThunderTurnTime whatever the count is.
        var turn = new AnimationClip(ThunderWeapon.ANIM_SCALE, frames, frames / ThunderTurnTime)
        {
            Sampler = (_, _, t) =>
            {
                // Smoothstep: slow at both ends and fastest in the middle. At t = 0.25 it gives
                // about 0.16, a turn of 56 degrees; at t = 0.5 it gives exactly half, 180 degrees.
                float eased = t * t * (3f - 2f * t);
                coilTran.LocalEulerAngles = new Vector3(0f, 0f, -eased * 360f);
                coilTran.LocalScale = new Vector3(1.1f + 0.45f * MathF.Sin(t * MathF.PI));
            },
        };
        // Frame 6 of 12, where the coil is at its largest, 1.55. Keep the count even, since
        // integer division would otherwise place the event before the middle.
        turn.AddEvent(frames / 2, ThunderWeapon.FIRE_EVENT);
        // The turn ends at 360 degrees and scale 1.1, which looks the same as the idle clip's
        // first pose, so the handover does not jump.
        animator.AddState(ThunderWeapon.ANIM_SCALE, turn).Then(ThunderIdle);
        weapon.anim = animator;
    }

    // The escort: a small teal plane with its own muzzle flash and jet.
    private static void BuildWingman(GameObject root)
    {
        var body = Sprite(root.Transform, "PlaneSprite", WeaponSprites.Wingman, Vector3.Zero, PlayerTemplates.PlaneOrder);
        body.Transform.LocalScale = new Vector3(0.9f);
        var jet = PlayerEffects.Emitter(root.Transform, "jet", 1f, loop: true, PlayerTemplates.TrailOrder);
        jet.Transform.LocalPosition = new Vector3(0f, -0.5f, 0f);
        // World space leaves the jet's particles behind as the wingman moves, as with the plane's
        // own exhaust.
        jet.SimulationSpace = ParticleSpace.World;
        jet.RateOverTime = 40f;
        jet.Direction = -90f;
        jet.Spread = 12f;
        jet.StartSpeed = new FloatRange(2f, 3f);
        jet.StartSize = new FloatRange(0.15f, 0.24f);
        jet.StartLifetime = new FloatRange(0.14f, 0.22f);
        jet.SizeOverLifetime = ParticleCurve.Linear(1f, 0.15f);
        jet.ColorOverLifetime = new ParticleGradient(new Color(240, 255, 250), new Color(110, 230, 210, 200), new Color(40, 150, 160, 0));

        var gun = new Vector3(0f, 0.6f, 0f);
        Mount(root, gun);
        var fire = Sprite(root.Transform, "Fire", PlayerSprites.Muzzle(0), gun + new Vector3(0f, 0.08f, 0f), PlayerTemplates.MuzzleOrder);
        fire.Blend = BlendMode.Additive;
        fire.Transform.LocalScale = new Vector3(0.6f);
        var frames = new Sprite?[PlayerSprites.MuzzleFrameCount];
        for (int i = 0; i < frames.Length; i++) frames[i] = PlayerSprites.Muzzle(i);
        var gunFire = fire.GameObject.AddComponent<FrameAnimator>();
        gunFire.AddState("fire", AnimationClip.FromSprites("wingman_muzzle", frames, 30f, loop: true));
        // The flash starts hidden; the wingman gets the object and its animator below to show and
        // play it.
        fire.GameObject.SetActive(false);

        var wingman = root.AddComponent<Wingman>();
        wingman.objFire = fire.GameObject;
        wingman.animGunFire = gunFire;
    }

    // The laser weapon's glow round the plane: a soft cyan halo at rest, a brighter, quicker one while it fires.
    private static void BuildLaserGlow(GameObject root)
    {
        var glow = Sprite(root.Transform, "Glow", EffectSprites.Glow, Vector3.Zero, 4);
        glow.Blend = BlendMode.Additive;
        // Holds only until a clip samples, since both states write their own colour.
        glow.Color = new Color(90, 230, 255, 90);
        var tran = glow.Transform;
        var animator = root.AddComponent<FrameAnimator>();
        animator.AddState(WeaponParticleBear.IDEL, new AnimationClip("laser_glow_idle", 24, 12f, loop: true)
        {
            Sampler = (_, _, t) =>
            {
                tran.LocalScale = new Vector3(1.5f + 0.1f * MathF.Sin(t * MathF.Tau));
                glow.Color = new Color(90, 230, 255, 70);
            },
        });
        // Half a second a loop against two seconds at rest, with the scale swinging between 1.6
        // and 2.2. Like the idle state it writes both scale and colour, so switching states leaves
        // nothing behind.
        animator.AddState(WeaponParticleBear.ANIM_NAME, new AnimationClip("laser_glow_point", 12, 24f, loop: true)
        {
            Sampler = (_, _, t) =>
            {
                tran.LocalScale = new Vector3(1.9f + 0.3f * MathF.Sin(t * MathF.Tau));
                // Alpha swings between 60 and 160. The cast matters: with a float here the call
                // would pick Color's float constructor, which expects 0 to 1, and the halo would
                // turn white.
                glow.Color = new Color(110, 240, 255, (int)(110 + 50 * MathF.Sin(t * MathF.Tau)));
            },
        });
        root.AddComponent<AnimatorWidget>().Animer = animator;
    }

    /// <summary>
    /// Adds an empty, unrendered object. The builders keep no reference to it, so its name is the
    /// only handle on it and must not change.
    /// </summary>
    private static void Mount(GameObject root, Vector3 at) => Child(root.Transform, "ShooterPos", at);

    /// <summary>
    /// Leaves the scale at its default; callers set scale and blend through the renderer it
    /// returns.
    /// </summary>
    private static SpriteRenderer Sprite(Transform parent, string name, Sprite sprite, Vector3 at, int order)
    {
        var renderer = Child(parent, name, at).AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingOrder = order;
        return renderer;
    }

    private static GameObject Child(Transform parent, string name, Vector3 at)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = at;
        return go;
    }
}
