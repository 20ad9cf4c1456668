/*
 * Waits below the screen, flies to the player on request and then follows it with damped motion.
 * Init must run first, since it stores the player and the waiting position. UseThis starts the
 * flight, and its end sets isUse, which hands the movement over to LateUpdate; Reset takes the
 * holder back to waiting.
 */
using Microsoft.Xna.Framework;
using Skyvane.Data;
using Skyvane.Engine.Host;
using Skyvane.Engine.Maths;
using Skyvane.Engine.Scene;
using Skyvane.Engine.Tweening;

namespace Skyvane.Battle.Player;

/// <summary>The weapon holder: carries the two side-weapon mounts, parked below the screen until a virus battle uses it.</summary>
public sealed class WeaponBear : Component
{
    public Transform? player;
    public Transform?[] weaponParents = Array.Empty<Transform?>();
    public Vector2 vector2 = new(0f, -0.45f);
    public Vector2 InitPos;
    public float speed = 5f;
    public float maxSpeed = 6f;
    public bool isUse;
    public Vector2 currentVelocity = new(1f, 1f);

    public void Init(Transform? parent, Transform? player)
    {
        this.player = player;
        Transform.SetParent(parent, false);
        InitPos = new Vector2(0f, -UIViewManager.Instance.uiHeight / 100f * 0.5f - 5f);
        Reset();
    }

    public void Reset()
    {
        // Killed before the holder is placed, or a running flight would go on moving it away from
        // InitPos.
        Transform.DoKill();
        isUse = false;
        Transform.LocalPosition = new Vector3(InitPos, 0f);
    }

    /// <summary>Flies to the plane in 1 s, then trails it.</summary>
    public void UseThis()
    {
        if (player == null) return;
        // The flight aims at where the player is now; LateUpdate makes up for any movement since.
        Transform.DoLocalMove(player.LocalPosition, 1f).SetEase(Ease.Linear).OnComplete(() => isUse = true);
    }

    protected override void LateUpdate()
    {
        if (GameGlobalData.gameType != LevelType.Virus || player == null || !isUse) return;
        float dt = GameLoop.Current.Time.DeltaTime;
        var target = new Vector2(player.LocalPosition.X, player.LocalPosition.Y) + vector2;
        var current = new Vector2(Transform.LocalPosition.X, Transform.LocalPosition.Y);
        // The smoothing time scales with the frame: 5 × dt is about 0.083 s at 60 frames a second.
        // currentVelocity carries over from call to call.
        var next = Mathf.SmoothDamp(current, target, ref currentVelocity, speed * dt, dt);
        Transform.LocalPosition = new Vector3(next, Transform.LocalPosition.Z);
    }
}
