using Skyvane.Data;
using Skyvane.Engine.Effects;

namespace Skyvane.Battle.Cube;

/// <summary>Pickup: gold coins, doubled while double gold runs.</summary>
public sealed class GoldItem : GameItem
{
    /// <summary>Seconds of the coin's glide to the plane, re-aimed every tick.</summary>
    public const float MagnetGlide = 0.1f;

    /// <summary>The coin's spin, playing on its own.</summary>
    public FrameAnimator? animSprite;

    private double _gold;

    public double gold => _gold;

    protected override void SetValue(object? value) => _gold = value is double d ? d : 0d;

    /// <summary>
    /// The coin glides to the plane: each tick covers the share of the distance a 0.1 s glide would, aimed at
    /// where the plane is now (one glide at a time, never a pile of them).
    /// </summary>
    protected override void UpdateMagnet(float time)
    {
        if (GameGlobalData.isDie)
        {
            if (rigidbodyItem != null) rigidbodyItem.IsKinematic = false;
            return;
        }
        var leader = Skyvane.Battle.Player.PlayerManager.Instance.GetLeader();
        if (leader == null) return;
        var from = tran.LocalPosition;
        var to = leader.LocalPosition;
        float k = MathF.Min(1f, time / MagnetGlide);
        tran.LocalPosition = new Microsoft.Xna.Framework.Vector3(from.X + (to.X - from.X) * k, from.Y + (to.Y - from.Y) * k, from.Z);
    }

    /// <summary>Grants at once, without a flight (a gold cube touched).</summary>
    public void SetTriggerPlayer(double value)
    {
        StopBody(kinematic: false);
        _gold = value;
        TriggerCallback(value);
    }

    protected override void Grant() => TriggerCallback(_gold);

    public void TriggerCallback(double value)
    {
        GrantFeedback(ResourcePath.GETCOIN);
        Send("TEMP_GOLD_ADD", GameGlobalData.doubleGold * value);
        GameGlobalData.goldGainCount += 1;
        Recycle();
    }
}
