/*
 * Builds the player's plane, its shield bubble and the side-weapon holder in code, and makes them
 * available by resource path. Register pairs those paths with builder methods, and a builder fills
 * in the root object it is given. BuildPlane makes the child objects and both trail groups first
 * and attaches Player afterwards, because Player's fields are filled with references to those
 * parts. The animation samplers capture the transform of the sprite being built, so one plane's
 * clips do not touch another's. The class keeps no mutable state; its order constants are also
 * used by WeaponTemplates for the wingman.
 */
using Microsoft.Xna.Framework;
using Skyvane.Battle.Cube;
using Skyvane.Art.Sprites;
using Skyvane.Battle.Player;
using Skyvane.Data;
using Skyvane.Engine.Effects;
using Skyvane.Engine.Physics2D;
using Skyvane.Engine.Render;
using Skyvane.Engine.Resources;
using Skyvane.Engine.Scene;

namespace Skyvane.Art.Effects;

/// <summary>
/// The object templates of the player's plane, its shield bubble and its weapon holder. The plane is a mount for
/// its 3D model (chosen per battle), with its gun mount, muzzle flash, trails, shield mount and magnet range;
/// sprite orders are relative to the battle layer, the other renderers' orders include it.
/// </summary>
public static class PlayerTemplates
{
    /// <summary>Drawing orders on the battle layer: trails under the plane, the muzzle over it, the shield on top.</summary>
    public const int TrailOrder = 1;
    /// <summary>
    /// Side weapon bodies (3) and their loaded shots (4) in WeaponTemplates rely on staying below
    /// this value. The wingman's body uses it too.
    /// </summary>
    public const int PlaneOrder = 5;
    public const int MuzzleOrder = 6;
    public const int ShieldOrder = 7;

    /// <summary>Where the main gun's bullets leave, above the plane's centre.</summary>
    public static readonly Vector3 GunMount = new(0f, 0.8f, 0f);

    /// <summary>
    /// Base that BuildShield adds to ShieldOrder for the bubble's renderer.
    /// </summary>
    private const int Layer = GameGlobalData.LAYER_SPRITE_75;

    public static void Register(ResourceRegistry resources)
    {
        resources.Register(ResourcePath.PLAYER_PLANE, new Template("player_plane", BuildPlane));
        resources.Register(ResourcePath.PLANE_SHIELD, new Template("plane_shield", BuildShield));
        resources.Register(ResourcePath.WEAPONBEAR, new Template("Weapon", BuildHolder));
    }

    /// <summary>
    /// The picture and trails hang under View, while the gun mount, flash, shield mount and magnet
    /// hang directly under the root. Moving View therefore moves the first group and leaves the
    /// second, and the root's collider, where they are.
    /// </summary>
    private static void BuildPlane(GameObject root)
    {
        root.Tag = Player.TAG;
        root.Layer = Skyvane.Battle.Virus.VenomScanner.PlaneLayer;
        var body = root.AddComponent<BoxCollider2D>();
        body.Size = new Vector2(0.8f, 0.95f);
        body.IsTrigger = true;
        root.AddComponent<Rigidbody2D>().IsKinematic = true;

        var view = Child(root.Transform, "View", Vector3.Zero);
        var sprite = Child(view.Transform, "PlaneSprite", Vector3.Zero);
        var planeRenderer = sprite.AddComponent<SpriteRenderer>();
        planeRenderer.SortingOrder = PlaneOrder;
        var playerTail = Exhaust(view.Transform);
        // VapourTrails hands its group back switched off, whereas the exhaust is active from the
        // start.
        var modelTail = VapourTrails(view.Transform);

        // No reference to this mount is kept, so code that needs it has to find it by its name.
        Child(root.Transform, "ShooterPos", GunMount);
        // Sits 0.1 above the gun mount, at y = 0.9, so the flash shows just ahead of the point
        // where bullets leave.
        var fire = Child(root.Transform, "Fire", GunMount + new Vector3(0f, 0.1f, 0f));
        var muzzle = fire.AddComponent<SpriteRenderer>();
        muzzle.Sprite = PlayerSprites.Muzzle(0);
        muzzle.Blend = BlendMode.Additive;
        muzzle.SortingOrder = MuzzleOrder;
        fire.Transform.LocalScale = new Vector3(0.8f);
        var muzzleFrames = new Sprite?[PlayerSprites.MuzzleFrameCount];
        for (int i = 0; i < muzzleFrames.Length; i++) muzzleFrames[i] = PlayerSprites.Muzzle(i);
        var gunFire = fire.AddComponent<FrameAnimator>();
        gunFire.AddState("fire", AnimationClip.FromSprites("plane_muzzle", muzzleFrames, 30f, loop: true));
        // The flash starts hidden. Player receives both the object and its animator below, so it
        // can switch the flash on and play "fire".
        fire.SetActive(false);

        var shieldMount = Child(root.Transform, "Shield", Vector3.Zero);
        var magnet = Child(root.Transform, "Magnet", Vector3.Zero);
        // The tag and the separate trigger circle let a contact with the pickup range be told
        // apart from one with the plane's own box.
        magnet.Tag = GameItem.TAG_MAGNET;
        var range = magnet.AddComponent<CircleCollider2D>();
        range.Radius = PlayerManager.MagnetRadius;
        range.IsTrigger = true;

        // The animator sits on the root, but its samplers write only to the sprite child, so dying
        // does not shrink the collider, the magnet range or the shield mount.
        var anim = root.AddComponent<FrameAnimator>();
        var spriteTran = sprite.Transform;
        // Six frames at 12 a second last half a second. Writing scale one on each sample brings
        // back a sprite that the death clip has shrunk to nothing.
        anim.AddState(Player.RECOVER, new AnimationClip("plane_recover", 6, 12f)
        {
            Sampler = (_, _, _) => spriteTran.LocalScale = Vector3.One,
        });
        // Eight frames at 12 a second, about 0.67 seconds. At t = 0.5 the sprite is at half scale
        // and turned 270 degrees; at t = 1 its scale is zero after one and a half turns.
        anim.AddState(Player.DIE, new AnimationClip("plane_die", 8, 12f)
        {
            // The plane tumbles and shrinks into its explosion.
            Sampler = (_, _, t) =>
            {
                float s = MathF.Max(0f, 1f - t);
                spriteTran.LocalScale = new Vector3(s);
                spriteTran.LocalEulerAngles = new Vector3(0f, 0f, t * 540f);
            },
        });

        // Must be on the root before the GetComponent call below, which passes this same instance
        // to Player.
        root.AddComponent<WeaponParticleBear>();
        var player = root.AddComponent<Player>();
        player.sprPlaneRenderer = planeRenderer;
        player.objFire = fire;
        player.animGunFire = gunFire;
        player.tranShield = shieldMount.Transform;
        player.colliderMagnet = range;
        player.anim = anim;
        player.WeaponParticle = root.GetComponent<WeaponParticleBear>();
        player.playerTail = playerTail;
        player.modelTail = modelTail;
        // Comes last because it needs the finished Player, and it goes on View rather than on the
        // root.
        view.AddComponent<FlyOutView>().player = player;
    }

    // The jet of the battle: a hot stream left behind as the plane moves.
    private static GameObject Exhaust(Transform parent)
    {
        var tail = Child(parent, "PlayerTail", Vector3.Zero);
        // Emits in world space, as set by TrailEmitter, so particles stay behind when the plane
        // moves. They shoot downwards at 2.5 to 4 units a second for 0.16 to 0.26 seconds, which
        // gives a jet roughly 0.4 to 1 unit long.
        var core = TrailEmitter(tail.Transform, "jet", new Vector3(0f, -0.62f, 0f));
        core.RateOverTime = 60f;
        core.Direction = -90f;
        core.Spread = 12f;
        core.StartSpeed = new FloatRange(2.5f, 4f);
        core.StartSize = new FloatRange(0.22f, 0.34f);
        core.StartLifetime = new FloatRange(0.16f, 0.26f);
        core.SizeOverLifetime = ParticleCurve.Linear(1f, 0.15f);
        core.ColorOverLifetime = new ParticleGradient(new Color(255, 250, 235), new Color(120, 200, 255, 200), new Color(60, 110, 255, 0));
        var glow = TrailEmitter(tail.Transform, "glow", new Vector3(0f, -0.55f, 0f));
        glow.Sprite = EffectSprites.Glow;
        // Overrides the world space set by TrailEmitter. With zero speed as well, the glow stays
        // at the nozzle and travels with the plane instead of smearing behind it.
        glow.SimulationSpace = ParticleSpace.Local;
        glow.RateOverTime = 20f;
        glow.StartSpeed = 0f;
        glow.StartSize = new FloatRange(0.5f, 0.65f);
        glow.StartLifetime = 0.12f;
        glow.ColorOverLifetime = ParticleGradient.FadeOut(new Color(140, 210, 255, 150));
        return tail;
    }

    // The fly-out's two white streams from the wing tips.
    private static GameObject VapourTrails(Transform parent)
    {
        var tail = Child(parent, "ModelTail", Vector3.Zero);
        // The step of 2 skips zero, so the loop runs for -1 and 1 and puts the emitters at x =
        // -0.55 and 0.55.
        for (int side = -1; side <= 1; side += 2)
        {
            var trail = TrailEmitter(tail.Transform, side < 0 ? "left" : "right", new Vector3(0.55f * side, -0.15f, 0f));
            // Large, overlapping puffs: the plane climbs a quarter of a unit a frame.
            trail.RateOverTime = 120f;
            // The puffs do not move by themselves; the streak comes from the plane leaving them
            // behind in world space. At 120 a second and 0.7 seconds of life, about 84 are alive
            // per side.
            trail.StartSpeed = 0f;
            trail.StartSize = new FloatRange(0.24f, 0.3f);
            trail.StartLifetime = 0.7f;
            trail.SizeOverLifetime = ParticleCurve.Linear(0.8f, 1.8f);
            trail.ColorOverLifetime = new ParticleGradient(new Color(255, 255, 255, 150), new Color(230, 240, 255, 80), new Color(220, 235, 255, 0));
        }
        tail.SetActive(false);
        return tail;
    }

    /// <summary>
    /// Shared start for the plane's emitters: looping, under the plane and in world space. Callers
    /// set rate, size and colour afterwards and may override the space.
    /// </summary>
    private static ParticleEmitter TrailEmitter(Transform parent, string name, Vector3 at)
    {
        var emitter = PlayerEffects.Emitter(parent, name, 1f, loop: true, TrailOrder);
        emitter.Transform.LocalPosition = at;
        emitter.SimulationSpace = ParticleSpace.World;
        return emitter;
    }

    /// <summary>
    /// The bubble is a template of its own; BuildPlane only leaves an empty "Shield" mount for it.
    /// </summary>
    private static void BuildShield(GameObject root)
    {
        var renderer = root.AddComponent<SpriteRenderer>();
        renderer.Sprite = PlayerSprites.Shield;
        renderer.SortingOrder = Layer + ShieldOrder;
        root.AddComponent<PlaneShield>().sprRenderer = renderer;
    }

    // The holder of the two side weapons, one mount either side of the plane.
    private static void BuildHolder(GameObject root)
    {
        var holder = root.AddComponent<WeaponBear>();
        // The array index is the weapon slot: 0 is the left mount and 1 the right, so swapping the
        // entries swaps the sides.
        holder.weaponParents = new Transform?[]
        {
            Child(root.Transform, "WeaponPos0", new Vector3(-0.8f, 0.2f, 0f)).Transform,
            Child(root.Transform, "WeaponPos1", new Vector3(0.8f, 0.2f, 0f)).Transform,
        };
    }

    private static GameObject Child(Transform parent, string name, Vector3 at)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = at;
        return go;
    }
}
