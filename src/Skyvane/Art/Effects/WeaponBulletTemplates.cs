using Microsoft.Xna.Framework;
using Skyvane.Art.Sprites;
using Skyvane.Battle.Player;
using Skyvane.Engine.Effects;
using Skyvane.Engine.Physics2D;
using Skyvane.Engine.Render;
using Skyvane.Engine.Resources;
using Skyvane.Engine.Scene;

namespace Skyvane.Art.Effects;

/// <summary>
/// The object templates of the side weapons' bullets and blasts: pictures, trigger colliders with a kinematic body,
/// and trails. Sizes are at scale 1 (the weapon levels scale them up); drawing orders are relative to the battle layer.
/// </summary>
public static class WeaponBulletTemplates
{
    /// <summary>Weapon bullets draw over the main gun's and under the plane.</summary>
    public const int Order = 3;

    /// <summary>Radius of a rocket's blast and of the thunder net at scale 1.</summary>
    public const float RocketBlastRadius = 1.1f;
    public const float NetRadius = 1.4f;

    /// <summary>The thunder net's frames a second.</summary>
    public const float NetFrameRate = 12f;

    public static void Register(ResourceRegistry resources)
    {
        Add(resources, ResourcePath.BULLET_GREEN_BALL, BuildGreenBall);
        Add(resources, ResourcePath.BULLET_FIRE_BULLET, BuildFireBall);
        Add(resources, ResourcePath.BULLET_LASER, BuildLaser);
        Add(resources, ResourcePath.BULLET_ROCKET, BuildRocket);
        Add(resources, ResourcePath.BULLET_ROCKET_BOMB, BuildRocketBlast);
        Add(resources, ResourcePath.BULLET_THUNDER, BuildThunder);
        Add(resources, ResourcePath.BULLET_THUNDER_NET, BuildNet);
    }

    private static void Add(ResourceRegistry resources, string path, Action<GameObject> build)
    {
        resources.Register(path, new Template(Path.GetFileName(path), root =>
        {
            root.AddComponent<Rigidbody2D>().IsKinematic = true;
            build(root);
        }));
    }

    // The ball's picture is on a child, so it can spin while the ball flies straight.
    private static void BuildGreenBall(GameObject root)
    {
        var sprite = Picture(root.Transform, "Sprite", WeaponSprites.GreenBall);
        Circle(root, 0.32f);
        root.AddComponent<GreenBallBullet>().spriteRenderer = sprite;
    }

    private static void BuildFireBall(GameObject root)
    {
        var sprite = Picture(root.Transform, "Sprite", WeaponSprites.FireBall);
        var circle = Circle(root, 0.24f);
        circle.Offset = new Vector2(0f, 0.18f);
        var embers = PlayerEffects.Emitter(root.Transform, "embers", 1f, loop: true, Order - 1);
        embers.Transform.LocalPosition = new Vector3(0f, 0.05f, 0f);
        embers.SimulationSpace = ParticleSpace.World;
        embers.RateOverTime = 30f;
        embers.StartSpeed = new FloatRange(0.2f, 0.6f);
        embers.StartSize = new FloatRange(0.1f, 0.22f);
        embers.StartLifetime = new FloatRange(0.2f, 0.35f);
        embers.SizeOverLifetime = ParticleCurve.Linear(1f, 0.2f);
        embers.ColorOverLifetime = new ParticleGradient(new Color(255, 230, 150), new Color(255, 110, 40, 200), new Color(120, 30, 20, 0));
        root.AddComponent<FireBallBullet>().sprRenderer = sprite;
    }

    // The beam's picture has its pivot at its foot: sized to the beam, it reaches up from where the beam stands.
    private static void BuildLaser(GameObject root)
    {
        var sprite = Picture(root.Transform, "Sprite", WeaponSprites.Beam);
        sprite.Blend = BlendMode.Additive;
        var box = root.AddComponent<BoxCollider2D>();
        box.IsTrigger = true;
        box.Size = new Vector2(0.3f, 1f);
        var bullet = root.AddComponent<LaserBullet>();
        bullet.sprRenderer = sprite;
        bullet.collider2d = box;
    }

    private static void BuildRocket(GameObject root)
    {
        Picture(root.Transform, "Sprite", WeaponSprites.RocketShape);
        var box = root.AddComponent<BoxCollider2D>();
        box.IsTrigger = true;
        box.Size = new Vector2(0.26f, 0.6f);
        var smoke = PlayerEffects.Emitter(root.Transform, "smoke", 1f, loop: true, Order - 1);
        smoke.Transform.LocalPosition = new Vector3(0f, -0.36f, 0f);
        smoke.SimulationSpace = ParticleSpace.World;
        smoke.Blend = BlendMode.Alpha;
        smoke.RateOverTime = 40f;
        smoke.StartSpeed = new FloatRange(0.1f, 0.4f);
        smoke.StartSize = new FloatRange(0.14f, 0.24f);
        smoke.StartLifetime = new FloatRange(0.3f, 0.5f);
        smoke.SizeOverLifetime = ParticleCurve.Linear(0.8f, 1.8f);
        smoke.ColorOverLifetime = new ParticleGradient(new Color(255, 220, 160, 220), new Color(200, 200, 210, 120), new Color(160, 160, 170, 0));
        root.AddComponent<RockBullet>();
    }

    // A rocket's blast has no picture of its own: the rocket hit effect shows it.
    private static void BuildRocketBlast(GameObject root)
    {
        var range = Circle(root, RocketBlastRadius);
        root.AddComponent<RockBombBullet>().bombRange = range;
    }

    private static void BuildThunder(GameObject root)
    {
        var sprite = root.AddComponent<SpriteRenderer>();
        sprite.Sprite = WeaponSprites.ThunderBall;
        sprite.Blend = BlendMode.Additive;
        sprite.SortingOrder = Order;
        Circle(root, 0.34f);
        root.AddComponent<ThunderBullet>();
    }

    // The net spreads, crackles and fades; its last frame parks it.
    private static void BuildNet(GameObject root)
    {
        var sprite = root.AddComponent<SpriteRenderer>();
        sprite.Blend = BlendMode.Additive;
        sprite.SortingOrder = Order + 1;
        var frames = new Sprite?[WeaponSprites.NetFrameCount];
        for (int i = 0; i < frames.Length; i++) frames[i] = WeaponSprites.Net(i);
        sprite.Sprite = frames[0];
        var range = Circle(root, NetRadius);
        var animator = root.AddComponent<FrameAnimator>();
        var clip = AnimationClip.FromSprites(ThunderBombBullet.NAME, frames, NetFrameRate);
        clip.AddEvent(clip.FrameCount, ThunderBombBullet.CLEAN_EVENT);
        animator.AddState(ThunderBombBullet.NAME, clip);
        var bullet = root.AddComponent<ThunderBombBullet>();
        bullet.range = range;
        bullet.anim = animator;
    }

    private static SpriteRenderer Picture(Transform parent, string name, Sprite sprite)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingOrder = Order;
        return renderer;
    }

    private static CircleCollider2D Circle(GameObject root, float radius)
    {
        var circle = root.AddComponent<CircleCollider2D>();
        circle.Radius = radius;
        circle.IsTrigger = true;
        return circle;
    }
}
