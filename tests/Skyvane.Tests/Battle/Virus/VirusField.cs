using Microsoft.Xna.Framework;
using Skyvane.Art.Sprites;
using Skyvane.Battle.Virus;
using Skyvane.Data;
using Skyvane.Data.Tables;
using Skyvane.Engine.Physics2D;
using Skyvane.Engine.Resources;
using Skyvane.Engine.Scene;
using Skyvane.Tests.Core;

namespace Skyvane.Tests.Battle.Virus;

/// <summary>The whole game booted headless to its main screen, with helpers to put viruses on the field.</summary>
internal sealed class VirusField : IDisposable
{
    public const float Frame = 1f / 60f;

    public VirusField()
    {
        Session = GameTestReset.Fresh(loadTables: false);
        TestBoot.ToMainScreen(Session);
    }

    public GameTestSession Session { get; }

    public Transform Layer => UIViewManager.Instance.GetLayerTran(GameGlobalData.LAYER_SPRITE_85)!;

    public void Dispose() => Session.Dispose();

    public static void Send(string name, object? body = null) => ApplicationFacade.Instance.SendNotification(name, body);

    public void Step(int frames = 1, float dt = Frame)
    {
        for (int i = 0; i < frames; i++) Session.Loop.Step(dt);
    }

    /// <summary>Registers a template of the ordinary virus look carrying a virus class of the test's own.</summary>
    public void RegisterVirus<T>(string path) where T : VenomCommon, new() =>
        Session.Loop.Resources.Register(path, new Template(Path.GetFileName(path), static root => VirusArt.BuildVirus<T>(root)));

    /// <summary>A record of the virus table's row, as a round virus gets it.</summary>
    public static BallVO Record(int row, float hitCount, Vector2 at)
    {
        var r = GameGlobalData.venomConifg[row - 1];
        return new BallVO
        {
            InitPos = new Vector3(at, 0f),
            BallID = row,
            Type = r.Type,
            DivideCount = r.DivideCount,
            DivideID = r.DivideID,
            MoveSpeed = (float)r.MoveSpeed,
            Scale = r.DivideCount,
            ShowValue = r.ShowValue,
            BombScale = (float)r.BombScale,
            Shake = (float)r.Shake,
            HitCount = hitCount,
        };
    }

    /// <summary>A battle as the game flow starts it, with the spawner kept from releasing anything.</summary>
    public BallLevelHelp StartQuietBattle()
    {
        Send("GAME_START", LevelType.Virus);
        var help = GameManager.cubeMgr!.GetLevelHelp<BallLevelHelp>()!;
        help.OnPause();
        GameGlobalData.GameState = GameState.Gaming;
        GameGlobalData.NeedHitCount = 0;
        GameGlobalData.ShowValue = 0;
        return help;
    }

    /// <summary>An ordinary virus spawned from the record into the virus layer by a spawner of its own.</summary>
    public VenomCommon Spawn(LevelCommon spawner, BallVO vo)
    {
        var virus = spawner.GetBall<VenomCommon>(ResourcePath.VENOM_0)!;
        virus.SetParent(Layer);
        virus.Spawn(vo);
        return virus;
    }

    /// <summary>A stand-in for the plane: a trigger tagged "Plane" at the point of the virus layer.</summary>
    public GameObject PlaneAt(Vector2 at, float radius = 0.4f)
    {
        var go = new GameObject("PlaneProbe") { Tag = "Plane" };
        go.Transform.SetParent(Layer, false);
        go.Transform.LocalPosition = new Vector3(at, 0f);
        var circle = go.AddComponent<CircleCollider2D>();
        circle.Radius = radius;
        circle.IsTrigger = true;
        go.AddComponent<Rigidbody2D>().IsKinematic = true;
        return go;
    }

    /// <summary>A level row of the given type whose only combine is the given one (placed as the table's only row).</summary>
    public static VenomModuleLevelStruct UseCombine(VenomModuleBarrierCombineStruct combine, int type = 0, int showBound = 0)
    {
        GameGlobalData.venomModuleBarrierCombineConifg = new[] { combine };
        return new VenomModuleLevelStruct
        {
            Type = type,
            CombineIDs = new[] { 1 },
            InitPos = new[] { 0.8, 1.6, 2.4, 3.2 },
            ShowBound = showBound,
            ItemsDropWeight = new[] { 20, 25, 20, 15, 0, 0, 0, 20 },
        };
    }
}
