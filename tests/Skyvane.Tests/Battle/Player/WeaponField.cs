using Microsoft.Xna.Framework;
using Skyvane.Battle.Player;
using Skyvane.Battle.Virus;
using Skyvane.Data;
using Skyvane.Engine.Scene;
using Skyvane.Tests.Battle.Virus;

namespace Skyvane.Tests.Battle.Player;

/// <summary>
/// The game booted headless into a virus battle whose spawner is held back, with the chosen side weapon made on the
/// plane: helpers to take weapon bullets from their pools, place viruses and test targets, and step time.
/// </summary>
internal sealed class WeaponField : IDisposable
{
    public const float Frame = 1f / 60f;

    public WeaponField(int weaponId = 0)
    {
        Field = new VirusField();
        GameGlobalData.WeaponID = weaponId;
        GameGlobalData.venomLevelID = 0;
        Help = Field.StartQuietBattle();
        Level = (LevelCommon)Help.CurrentLevel!;
        // Viruses never touch the plane in these tests.
        GameGlobalData.IsHurt = true;
    }

    public VirusField Field { get; }

    public BallLevelHelp Help { get; }

    public LevelCommon Level { get; }

    public Skyvane.Battle.Player.Player Leader => PlayerManager.Instance.Leader!;

    /// <summary>The battle layer the player's bullets and effects live in.</summary>
    public static Transform Layer75 => UIViewManager.Instance.GetLayerTran(GameGlobalData.LAYER_SPRITE_75)!;

    public void Dispose() => Field.Dispose();

    public void Step(int frames = 1) => Field.Step(frames);

    public void StepSeconds(float seconds) => Field.Step((int)MathF.Round(seconds / Frame));

    /// <summary>Steps until the condition holds; the seconds it took, or −1 when it never did.</summary>
    public float StepUntil(Func<bool> done, float maxSeconds)
    {
        for (int i = 1; i <= (int)(maxSeconds / Frame); i++)
        {
            Step();
            if (done()) return i * Frame;
        }
        return -1f;
    }

    public static T Take<T>(BulletType type, string path) where T : Bullet
    {
        var bullet = BulletManager.Instance.Spawn<T>(type, path);
        Assert.NotNull(bullet);
        return bullet!;
    }

    /// <summary>A test target on the battle layer that writes down each bullet hit.</summary>
    public static HitProbe Probe(float x, float y, float radius = 0.3f) => HitProbe.Place(Layer75, new Vector2(x, y), radius);

    /// <summary>An ordinary virus of the first row with plenty of hit points, standing still at the point.</summary>
    public VenomCommon Virus(float x, float y, float hitCount = 1e6f)
    {
        var virus = Field.Spawn(Level, VirusField.Record(1, hitCount, new Vector2(x, y)));
        virus.Transform.LocalPosition = new Vector3(x, y, 0f);
        return virus;
    }
}
