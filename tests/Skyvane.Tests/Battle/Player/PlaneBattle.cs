/*
 * Boots the game to its main screen and replaces its input with a scripted pointer, so tests can
 * start battles and steer the plane in world coordinates. Pointer calls only set state; the frame
 * stepped after each one lets the game react to it, which is why the helpers do both.
 */
using Microsoft.Xna.Framework;
using Skyvane.Battle.Player;
using Skyvane.Engine.Input;
using Skyvane.Engine.Render;
using Skyvane.Tests.Core;

namespace Skyvane.Tests.Battle.Player;

/// <summary>The whole game booted headless with a scripted pointer, ready to start battles and drive the plane.</summary>
internal sealed class PlaneBattle : IDisposable
{
    public const float Frame = 1f / 60f;

    private readonly GameTestSession _session = GameTestReset.Fresh(loadTables: false);

    public PlaneBattle()
    {
        TestBoot.ToMainScreen(_session);
        _session.Loop.Input.Source = Pointer;
    }

    public ScriptedPointer Pointer { get; } = new();

    public GameTestSession Session => _session;

    public Skyvane.Battle.Player.Player Leader => PlayerManager.Instance.Leader!;

    public Vector3 PlanePos => Leader.Transform.LocalPosition;

    public void Start(LevelType type)
    {
        ApplicationFacade.Instance.SendNotification("GAME_START", type);
        // One frame is run so the battle has begun when the caller goes on.
        Step();
    }

    public void Step(int frames = 1) => _session.Loop.StepFrames(frames, Frame);

    /// <summary>
    /// The frame count is rounded to the nearest whole number: 0.4 seconds at 60 frames a second
    /// makes 24.
    /// </summary>
    public void StepSeconds(float seconds, float frame = Frame) => _session.Loop.StepFrames((int)MathF.Round(seconds / frame), frame);

    /// <summary>Logical screen pixels of a world point on the battle field.</summary>
    public static Vector2 Screen(float x, float y)
    {
        // The main camera does the conversion, so it must exist before any press or drag.
        var s = Camera.Main!.WorldToScreenPoint(new Vector3(x, y, 0f));
        return new Vector2(s.X, s.Y);
    }

    public void Press(float x, float y)
    {
        Pointer.Press(Screen(x, y));
        Step();
    }

    public void DragTo(float x, float y, int frames = 1)
    {
        Pointer.MoveTo(Screen(x, y));
        Step(frames);
    }

    public void Release()
    {
        Pointer.Release();
        Step();
    }

    public void Dispose() => _session.Dispose();
}
