using Microsoft.Xna.Framework;
using Skyvane.Battle.Cube;
using Skyvane.Battle.Player;
using Skyvane.Battle.Virus;
using Skyvane.Engine.Render;
using Skyvane.Data;
using Skyvane.Engine.Input;
using Skyvane.Engine.Logging;
using Skyvane.Engine.Scene;
using Skyvane.Engine.UI;
using Skyvane.Merge;

namespace Skyvane.Tests.Tour;

/// <summary>
/// A player's hand on the headless game: one scripted finger that taps what is on the screen, drags planes on the
/// board and steers the plane in battle. It only reads the game to decide where to touch and what to check.
/// </summary>
internal sealed class TourPlayer
{
    public const float Frame = 1f / 60f;

    private GameTestSession _session;

    public TourPlayer(GameTestSession session)
    {
        _session = session;
        Attach(session);
    }

    public ScriptedPointer Pointer { get; } = new();

    public GameTestSession Session => _session;

    /// <summary>The finger on a new launch's loop.</summary>
    public void Attach(GameTestSession session)
    {
        _session = session;
        session.Loop.Input.Source = Pointer;
    }

    public void Step(int frames = 1) => _session.Loop.StepFrames(frames, Frame);

    public void Seconds(float seconds) => Step((int)MathF.Ceiling(seconds / Frame));

    /// <summary>Steps until the condition holds, failing with <paramref name="what"/> after the time given.</summary>
    public void WaitFor(Func<bool> condition, string what, float seconds = 10f)
    {
        int frames = (int)(seconds / Frame);
        for (int i = 0; i < frames; i++)
        {
            if (condition()) return;
            Step();
        }
        Assert.True(condition(), "waited in vain for " + what);
    }

    public static T? View<T>() where T : UIView => UIViewManager.Instance.GetView<T>();

    public static string ShownViews() =>
        string.Join(", ", UIViewManager.Instance.Views.Where(v => v.Value.IsShow).Select(v => v.Key));

    public static bool Showing<T>() where T : UIView => View<T>() is { IsShow: true };

    public static TComponent Screen<TView, TComponent>() where TView : UIView where TComponent : Component
    {
        var view = View<TView>();
        Assert.True(view is { IsShow: true }, typeof(TView).Name + " is not on the screen");
        var component = view!.Root!.GetComponent<TComponent>();
        Assert.NotNull(component);
        return component!;
    }

    /// <summary>The middle of an interface element, in screen pixels.</summary>
    public static Vector2 Centre(Component element)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        ((RectTransform)element.Transform).GetWorldCorners(corners);
        var s = Camera.Main!.WorldToScreenPoint((corners[0] + corners[2]) * 0.5f);
        return new Vector2(s.X, s.Y);
    }

    /// <summary>Taps an element, as a finger does: it must be on the screen and the topmost thing at that spot.</summary>
    public void Tap(Component? element, string what)
    {
        Assert.True(element != null, what + " does not exist");
        Assert.True(element!.GameObject.ActiveInHierarchy, what + " is not on the screen");
        var at = Centre(element);
        var hit = _session.Loop.Events.RaycastUI(at);
        Assert.True(hit != null && (hit == element.GameObject || hit.Transform.IsChildOf(element.Transform)
            || element.Transform.IsChildOf(hit.Transform)),
            $"{what} is covered by {hit?.Name ?? "nothing that takes a touch"} ({hit?.Transform.Parent?.Name}); showing: {ShownViews()}");
        TapAt(at);
    }

    /// <summary>Whether a finger at the element's middle would touch it (on the screen, not covered, not scrolled away).</summary>
    public bool CanTap(Component? element)
    {
        if (element == null || !element.GameObject.ActiveInHierarchy) return false;
        var hit = _session.Loop.Events.RaycastUI(Centre(element));
        return hit != null && (hit == element.GameObject || hit.Transform.IsChildOf(element.Transform) || element.Transform.IsChildOf(hit.Transform));
    }

    public void TapAt(Vector2 screen)
    {
        Pointer.Press(screen);
        Step(2);
        Pointer.Release();
        Step(2);
    }

    /// <summary>A finger slid across the screen from one point to another in small moves (a list's scroll).</summary>
    public void Swipe(Vector2 from, Vector2 to, int moves = 15)
    {
        Pointer.Press(from);
        Step(1);
        for (int i = 1; i <= moves; i++)
        {
            Pointer.MoveTo(Vector2.Lerp(from, to, i / (float)moves));
            Step(1);
        }
        Pointer.Release();
        Step(1);
    }

    // ---- the board ----

    public static MergeSystem Board => MergeSystem.Instance;

    public static MergePlace Place(int index) => Board.placeMgr.places[index];

    public static int? IdOn(MergePlace place) => place.GetPiece() is MergeTarget t ? t.id : null;

    /// <summary>Plane ids on the board's places, 0 for an empty one.</summary>
    public static int[] Planes() => Board.placeMgr.places.Select(p => IdOn(p) ?? 0).ToArray();

    public static Vector2 ScreenOf(Vector3 world)
    {
        var s = Camera.Main!.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }

    public static Vector3 PlaneSpot(MergePlace place) => place.Transform.Position + new Vector3(0f, 0.3f, 0f);

    /// <summary>Presses on one place's plane, drags it in small moves to another and lets go there.</summary>
    public void Drag(MergePlace from, MergePlace to, int moves = 12) => Drag(from, PlaneSpot(to), moves);

    /// <summary>Presses on one place's plane, drags it to a world point and lets go there.</summary>
    public void Drag(MergePlace from, Vector3 b, int moves = 12)
    {
        var a = PlaneSpot(from);
        Pointer.Press(ScreenOf(a));
        Step(1);
        for (int i = 1; i <= moves; i++)
        {
            Pointer.MoveTo(ScreenOf(Vector3.Lerp(a, b, i / (float)moves)));
            Step(1);
        }
        Pointer.Release();
        Step(1);
    }

    /// <summary>Drags one of the lowest equal pair onto the other; false when the board holds no pair.</summary>
    public bool MergeLowestPair()
    {
        var places = Board.placeMgr.places;
        for (int id = 1; id < 60; id++)
        {
            int first = -1;
            for (int i = 0; i < places.Count; i++)
            {
                if (IdOn(places[i]) != id) continue;
                if (first < 0)
                {
                    first = i;
                    continue;
                }
                Drag(places[i], places[first]);
                Seconds(0.6f);
                return true;
            }
        }
        return false;
    }

    // ---- battle ----

    private static Vector2 FieldToScreen(Vector3 world)
    {
        var s = UIViewManager.Instance.mainCamera!.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }

    /// <summary>
    /// Flies a battle to its end as a player steering with one finger: held down on the field, slid each frame the
    /// way the command line's autopilot would steer. Returns once the battle is over (won or lost), telling whether a
    /// boss came onto the field.
    /// </summary>
    public bool Fly(float maxSeconds)
    {
        _bossSeen = false;
        int frames = (int)(maxSeconds / Frame);
        for (int i = 0; i < frames; i++)
        {
            bool fighting = GameGlobalData.GameState == GameState.Gaming && !GameGlobalData.isDie;
            var plane = PlayerManager.Instance.Leader;
            if (GameGlobalData.GameState is GameState.Pass or GameState.Fail or GameState.Result) break;
            if (!fighting || plane == null)
            {
                Step();
                continue;
            }
            var p = plane.Transform.Position;
            if (!Pointer.Pressed)
            {
                Pointer.Press(FieldToScreen(p));
                Step();
                continue;
            }
            float step = GameGlobalData.gameType == LevelType.Virus
                ? SteerInVirusBattle(new Vector2(p.X, p.Y))
                : CubeAutopilot.Steer(new Vector2(p.X, p.Y));
            var camera = UIViewManager.Instance.mainCamera!;
            var at = camera.ScreenToWorldPoint(new Vector3(Pointer.Position, 0f)) + new Vector3(step, 0f, 0f);
            Pointer.MoveTo(FieldToScreen(at));
            Step();
        }
        if (Pointer.Pressed)
        {
            Pointer.Release();
            Step();
        }
        return _bossSeen;
    }

    private bool _bossSeen;

    private readonly List<BossWeaponCollion> _bossParts = new();
    private float _threatX;
    private int _threatFrames;
    private float _threatReach;
    private float _threatDir;

    /// <summary>
    /// Under the lowest virus as the autopilot steers, but a player also watches a boss: its warning marker on the
    /// plane's spot, the lanes of its missiles and its thrown parts, and slides out of their way.
    /// </summary>
    private float SteerInVirusBattle(Vector2 plane)
    {
        var level = (GameManager.cubeMgr?.GetLevelHelp<ILevelHelp>() as BallLevelHelp)?.CurrentLevel;
        float step = VirusAutopilot.Steer(level, plane);
        if (level == null) return step;
        for (int k = 0; k < level.PoolCount; k++)
        {
            foreach (var b in level.Pool(k))
            {
                if (b is not VirusBoss boss || !boss.GameObject.ActiveSelf || boss.GetIsDie) continue;
                _bossSeen = true;
                // The hand lands on the marked spot a second after the marker and stays there a second more.
                if (boss is BossSelfSpeed && Visible(boss.ErrorRender)) Threat(boss.ErrorRender!.Transform.Position.X, plane, 2.8f, 110);
                if (boss is BossMissile missiles)
                    foreach (var lane in missiles.ErrorRenders)
                        if (Visible(lane)) Threat(lane!.Transform.Position.X, plane, 1.8f, 60);
                _bossParts.Clear();
                boss.GameObject.GetComponentsInChildren(_bossParts);
                foreach (var part in _bossParts)
                {
                    var at = part.Transform.Position;
                    if (at.Y < plane.Y + 7f && at.Y > plane.Y - 1.5f) Threat(at.X, plane, 2.2f, 20);
                }
            }
        }
        if (_threatFrames <= 0) return step;
        _threatFrames--;
        if (MathF.Abs(plane.X - _threatX) >= _threatReach) return step;
        return _threatDir * VirusAutopilot.MaxStep;
    }

    // A threat close enough sideways is remembered for a moment (a blinking marker is not seen every frame), and
    // the way out chosen once: away from it, or, with a wall too close on that side, past it to the other side.
    private void Threat(float x, Vector2 plane, float reach, int frames)
    {
        if (MathF.Abs(x - plane.X) >= reach) return;
        if (_threatFrames <= 0 || MathF.Abs(x - _threatX) > 0.5f)
        {
            float half = UIViewManager.Instance.screenWideHalf - 0.8f;
            _threatDir = plane.X >= x ? 1f : -1f;
            if (MathF.Abs(x + _threatDir * reach) > half) _threatDir = -_threatDir;
        }
        _threatX = x;
        _threatReach = reach;
        _threatFrames = Math.Max(_threatFrames, frames);
    }

    private static bool Visible(SpriteRenderer? marker) => marker != null && marker.GameObject.ActiveInHierarchy && marker.Color.A > 0;

    // ---- the log ----

    /// <summary>Warnings and errors of the log so far, but for the sound device missing on a test machine.</summary>
    public static IEnumerable<string> Faults(LogCapture log) =>
        log.Entries.Where(e => e.Level >= LogLevel.Warning && !e.Message.StartsWith("No audio device", StringComparison.Ordinal))
            .Select(e => e.Level + ": " + e.Message)
            .Concat(log.Entries.Where(e => e.Level < LogLevel.Warning && IsFaultText(e.Message)).Select(e => e.Level + ": " + e.Message));

    private static bool IsFaultText(string message) =>
        message.Contains("Resource not found", StringComparison.Ordinal) || message.Contains("is null", StringComparison.Ordinal)
        || message.Contains("Exception", StringComparison.Ordinal);
}
