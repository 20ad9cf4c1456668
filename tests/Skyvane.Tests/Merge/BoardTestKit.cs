using Microsoft.Xna.Framework;
using Skyvane.Data;
using Skyvane.Engine.Input;
using Skyvane.Engine.Render;
using Skyvane.Merge;
using Skyvane.Tests.Core;

namespace Skyvane.Tests.Merge;

/// <summary>The booted game's board, emptied or laid out as a test needs, and a scripted finger to drag its planes.</summary>
internal sealed class BoardTestKit
{
    public const float Frame = 1f / 60f;

    private readonly GameTestSession _session;

    public BoardTestKit(GameTestSession session, bool tutorialOver = true)
    {
        _session = session;
        TestBoot.ToMainScreen(session);
        GameGlobalData.NewPlayerGuideIndex = tutorialOver ? -1 : 0;
        // The local ad network fills after real seconds: a board test decides for itself whether videos are there.
        Videos(false);
        Pointer = new ScriptedPointer();
        session.Loop.Input.Source = Pointer;
    }

    public ScriptedPointer Pointer { get; }

    public static MergeSystem Board => MergeSystem.Instance;

    public MergePlace Place(int index) => Board.placeMgr.places[index];

    /// <summary>Takes every plane off the board.</summary>
    public void Clear()
    {
        foreach (var t in Board.targetMgr.GetList().ToArray())
            if (!t.isDirty) Board.Remove(t);
        Step(1);
    }

    /// <summary>Puts plane ids on places 0, 1, ... (0 leaves the place empty).</summary>
    public MergeTarget?[] Lay(params int[] ids)
    {
        Clear();
        var planes = new MergeTarget?[ids.Length];
        for (int i = 0; i < ids.Length; i++)
            if (ids[i] > 0) planes[i] = Board.SpawnNewTarget(ids[i], Place(i));
        Step(1);
        return planes;
    }

    public void Step(int frames) => _session.Loop.StepFrames(frames, Frame);

    public void Seconds(float seconds) => Step((int)MathF.Ceiling(seconds / Frame));

    /// <summary>Presses on a world point, drags in small moves to another and lets go there.</summary>
    public void Drag(Vector3 from, Vector3 to, int moves = 12)
    {
        Pointer.Press(Screen(from));
        Step(1);
        for (int i = 1; i <= moves; i++)
        {
            Pointer.MoveTo(Screen(Vector3.Lerp(from, to, i / (float)moves)));
            Step(1);
        }
        Pointer.Release();
        Step(1);
    }

    public void Drag(MergePlace from, MergePlace to) => Drag(PlaneSpot(from), PlaneSpot(to));

    /// <summary>Whether each place's highlight ring is showing.</summary>
    public Func<IEnumerable<bool>> Board_Rings() =>
        () => Board.placeMgr.places.Select(p => ((PlaneMPlace)p).tranLine!.GameObject.ActiveSelf).ToList();

    public static Vector3 PlaneSpot(MergePlace place) => place.Transform.Position + new Vector3(0f, 0.3f, 0f);

    public static Vector2 Screen(Vector3 world)
    {
        var s = Camera.Main!.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }

    /// <summary>
    /// Videos of the ad layer: loaded means ad-test mode (granted at once); not loaded means the network never
    /// started, so no video can load behind the test's back.
    /// </summary>
    public static void Videos(bool loaded)
    {
        Mossgrove.AdManager.Instance.isTest = loaded;
        if (!loaded) GameGlobalData.InitAd = false;
    }

    public static int? IdOn(MergePlace place) => place.GetPiece() is MergeTarget t ? t.id : null;
}
