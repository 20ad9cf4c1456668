using Skyvane.Battle.Cube;
using Skyvane.Data;
using Skyvane.Engine.Scene;
using Skyvane.Tests.Core;

namespace Skyvane.Tests.Battle.Cube;

/// <summary>The whole game booted headless to its main screen, with helpers for a cube battle.</summary>
internal sealed class CubeField : IDisposable
{
    public const float Frame = 1f / 60f;

    public CubeField()
    {
        Session = GameTestReset.Fresh(loadTables: false);
        TestBoot.ToMainScreen(Session);
    }

    public GameTestSession Session { get; }

    public static CubeManager Field => GameManager.cubeMgr!;

    public Transform Layer => UIViewManager.Instance.GetLayerTran(GameGlobalData.LAYER_SPRITE_75)!;

    public void Dispose() => Session.Dispose();

    public static void Send(string name, object? body = null) => ApplicationFacade.Instance.SendNotification(name, body);

    public void Step(int frames = 1, float dt = Frame)
    {
        for (int i = 0; i < frames; i++) Session.Loop.Step(dt);
    }

    /// <summary>The live cubes of a kind.</summary>
    public static List<T> Cubes<T>() where T : CubeObject => Field.Cubes.OfType<T>().Where(c => !c.isDirty).ToList();
}
