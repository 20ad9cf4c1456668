/*
 * Registers a build callback for each main-gun bullet path, differing in bullet class, sprite, hit
 * box and state pictures. Register lists the variants and Add holds the recipe they share, so a
 * change in Add reaches all of them. When a callback runs, it puts the renderer, collider, body
 * and bullet component on the given root, and then lets the variant's looks callback adjust the
 * bullet.
 */
using Microsoft.Xna.Framework;
using Skyvane.Art.Sprites;
using Skyvane.Battle.Player;
using Skyvane.Engine.Physics2D;
using Skyvane.Engine.Render;
using Skyvane.Engine.Resources;
using Skyvane.Engine.Scene;

namespace Skyvane.Art.Effects;

/// <summary>
/// The object templates of the main-gun bullets: a sprite, a trigger box a little narrower than the picture and a
/// kinematic body, so any target with a collider feels them. Drawing orders are relative to the battle layer.
/// </summary>
public static class BulletTemplates
{
    public const string Main = ResourcePath.BULLET_MAIN1;
    public const string Shotgun = ResourcePath.BULLET_SHOTGUN;
    public const string Curve = ResourcePath.BULLET_CURVE;
    public const string Rebound = ResourcePath.BULLET_REBOUND;
    public const string Through = ResourcePath.BULLET_THROUGH;

    /// <summary>Bullets draw above the trails and below the plane.</summary>
    public const int Order = 2;

    public static void Register(ResourceRegistry resources)
    {
        // This variant alone gets separate pictures for the enhanced, coin and enhanced coin
        // states.
        Add<SmallBullet>(resources, Main, () => PlayerSprites.BoltNormal, new Vector2(0.26f, 0.7f), static b =>
        {
            b.NormalStateSp = PlayerSprites.BoltNormal;
            b.EnhancedStateSp = PlayerSprites.BoltEnhanced;
            b.CoinBulletStateSp = PlayerSprites.BoltCoin;
            b.EnhancedCoinBulletStateSp = PlayerSprites.BoltEnhancedCoin;
        });
        Add<SmallBullet>(resources, ResourcePath.BULLET_SMALL, () => PlayerSprites.BoltNormal, new Vector2(0.26f, 0.7f), NoLooks);
        // Same class and box as the plain small bullet, but the enhanced bolt becomes its
        // normal-state picture, because Add copies the starting sprite there.
        Add<SmallBullet>(resources, ResourcePath.BULLET_SMALL_ENHANCED, () => PlayerSprites.BoltEnhanced, new Vector2(0.26f, 0.7f), NoLooks);
        Add<ShotgunBullet>(resources, Shotgun, () => PlayerSprites.Pellet, new Vector2(0.3f, 0.3f), NoLooks);
        Add<CurveBullet>(resources, Curve, () => PlayerSprites.CurveBolt, new Vector2(0.26f, 0.7f), NoLooks);
        Add<ReboundBullet>(resources, Rebound, () => PlayerSprites.ReboundGem, new Vector2(0.3f, 0.5f), NoLooks);
        Add<ThroughBullet>(resources, Through, () => PlayerSprites.PierceOrb, new Vector2(0.8f, 0.8f), NoLooks);
    }

    /// <summary>
    /// For variants that need nothing beyond the normal-state sprite Add has already set; the other
    /// state sprites are left untouched.
    /// </summary>
    private static void NoLooks(SmallBullet bullet)
    {
    }

    /// <summary>
    /// The sprite comes as a function so that it is fetched when the callback runs, not while the
    /// variants are being listed. T must derive from SmallBullet because the normal-state sprite is
    /// set through that type.
    /// </summary>
    private static void Add<T>(ResourceRegistry resources, string path, Func<Sprite> sprite, Vector2 box, Action<T> looks)
        where T : SmallBullet, new()
    {
        string name = Path.GetFileName(path);
        resources.Register(path, new Template(name, root =>
        {
            var renderer = root.AddComponent<SpriteRenderer>();
            renderer.Sprite = sprite();
            renderer.SortingOrder = Order;
            var collider = root.AddComponent<BoxCollider2D>();
            collider.Size = box;
            collider.IsTrigger = true;
            root.AddComponent<Rigidbody2D>().IsKinematic = true;
            var bullet = root.AddComponent<T>();
            bullet.NormalStateSp = renderer.Sprite;
            // Runs last, so a variant can override anything set above, including the normal-state
            // sprite.
            looks(bullet);
        }));
    }
}
