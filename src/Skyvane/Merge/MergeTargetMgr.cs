using Microsoft.Xna.Framework;
using Skyvane.Engine.Logging;
using Skyvane.Engine.Resources;
using Skyvane.Engine.Scene;

namespace Skyvane.Merge;

/// <summary>The planes on the board: spawning, earning, merging and the equal pair the idle hint points at.</summary>
public sealed class MergeTargetMgr
{
    public const string planePrefab = "Plane/plane_merget";

    /// <summary>Seconds between the bounce of two merging planes and the merged plane.</summary>
    public const float MergeDelay = 0.26f;

    /// <summary>Equal pairs at this id or above are not hinted.</summary>
    public const int HintMaxId = 50;

    public readonly List<MergeTarget> targetList = new();

    /// <summary>A plane was cleared; the next tick drops it.</summary>
    public bool isDirty;

    public float curTime;

    /// <summary>The pair found by <see cref="HasSame"/>.</summary>
    public readonly Transform?[] sameList = new Transform?[2];

    // A merge whose plane waits for the level-up offer: saved with the board until the offer is settled.
    private MergeTargetVO? _pending;

    public MergeTargetVO? PendingPlane => _pending;

    public void SpawnTargets(IReadOnlyList<MergePlace> places, MergeTargetVO[] saved, IReadOnlyList<MergeTargetData> datas)
    {
        foreach (var vo in saved)
        {
            if (vo.id < 1 || vo.id > datas.Count)
            {
                Log.Warning($"Saved board plane {vo.id} is not in the plane table; left out");
                continue;
            }
            var place = vo.placeIndex >= 0 && vo.placeIndex < places.Count && places[vo.placeIndex].GetPiece() == null
                ? places[vo.placeIndex]
                : FirstEmpty(places);
            if (place == null)
            {
                Log.Warning($"Saved board plane {vo.id} has no free place; left out");
                continue;
            }
            if (place.index != vo.placeIndex) Log.Warning($"Saved board plane {vo.id} moves from place {vo.placeIndex} to {place.index}");
            SpawnNewTarget(datas[vo.id - 1], place);
        }
    }

    public MergeTarget? SpawnNewTarget(MergeTargetData data, MergePlace place) =>
        SpawnNewTarget(ResourceLoader.Load<Template>(planePrefab), place, data);

    public MergeTarget? SpawnNewTarget(Template? template, MergePlace place, MergeTargetData data)
    {
        if (template == null) return null;
        var go = GameObject.Instantiate(template);
        var target = go.GetComponent<MergeTarget>();
        if (target == null)
        {
            Log.Error("Plane template has no MergeTarget: " + template.Name);
            GameObject.Destroy(go);
            return null;
        }
        target.data = data;
        target.id = data.id;
        target.SetSprite();
        target.UpatePlace(place, false, true);
        go.Transform.LocalScale = new Vector3(0.46f);
        go.Transform.LocalPosition = new Vector3(0f, 0.3f, 0f);
        targetList.Add(target);
        return target;
    }

    public bool IsEmpty()
    {
        for (int i = 0; i < targetList.Count; i++)
            if (!targetList[i].isDirty) return false;
        return true;
    }

    public IReadOnlyList<MergeTarget> GetList() => targetList;

    /// <summary>Gold per second of the planes not cleared.</summary>
    public double GetAllEarning()
    {
        double sum = 0;
        for (int i = 0; i < targetList.Count; i++)
        {
            var t = targetList[i];
            if (!t.isDirty && t.data != null) sum += ParseEarning(t.data);
        }
        return sum;
    }

    public void OnUpdate(float time)
    {
        if (isDirty)
        {
            for (int i = targetList.Count - 1; i >= 0; i--)
                if (targetList[i].isDirty) targetList.RemoveAt(i);
            isDirty = false;
        }
        curTime += time;
        for (int i = 0; i < targetList.Count; i++) targetList[i].OnEarning(time);
    }

    public void Remove(MergeTarget target)
    {
        target.OnClear();
        isDirty = true;
    }

    public static bool CanMerge(MergeTarget a, MergeTarget b) => a.id == b.id;

    /// <summary>A drop of <paramref name="drag"/> on <paramref name="target"/>: swap, refuse the top plane, or merge.</summary>
    public void OnMerge(MergeTarget target, MergeTarget drag, bool auto)
    {
        var targetPlace = target.place;
        var dragPlace = drag.place;
        if (targetPlace == null || dragPlace == null) return;
        if (!CanMerge(target, drag))
        {
            target.UpatePlace(dragPlace, true, true);
            drag.UpatePlace(targetPlace, false, false);
            AudioManager.Instance.PlaySound(ResourcePath.CHANGE);
            return;
        }
        int mergeID = drag.data?.mergeID ?? -1;
        if (mergeID < 0)
        {
            drag.OnUnset();
            return;
        }
        var p = targetPlace.Transform.Position;
        target.DomoveX(p, new Vector3(1f, 0f, 0f), new Vector3(3f, 0f, 0f));
        drag.DomoveX(p, new Vector3(-1f, 0f, 0f), new Vector3(-3f, 0f, 0f));
        Skyvane.Engine.Timers.Timer.Register(MergeDelay, () => FinishMerge(target, drag, targetPlace, mergeID, auto));
    }

    private void FinishMerge(MergeTarget target, MergeTarget drag, MergePlace place, int mergeID, bool auto)
    {
        target.OnClear();
        drag.OnClear();
        isDirty = true;
        var board = MergeSystem.Instance;
        board.RaiseTargetChange();
        if (auto || !PlaneUpManager.Instance.MergeAndPlaneUp(mergeID))
        {
            board.SpawnNewTargetByMerge(mergeID, place);
            AudioManager.Instance.PlaySound(ResourcePath.FIT);
            VibrateUtil.ShowVibratorNoDelay(15);
        }
        else
        {
            _pending = new MergeTargetVO { id = mergeID, placeIndex = place.index };
            ApplicationFacade.Instance.SendNotification("PLANE_UP_VIEW_INIT", mergeID);
        }
        PlaneUpManager.Instance.AddMergeTime();
    }

    /// <summary>A bought plane offered as a level-up waits, like a merged one, in the saved board until the offer is settled.</summary>
    public void HoldPending(int id) => _pending = new MergeTargetVO { id = id, placeIndex = -1 };

    /// <summary>The level-up offer of the pending merge is settled: its plane no longer waits in the saved board.</summary>
    public void SettlePending() => _pending = null;

    /// <summary>Finds the highest equal pair below <see cref="HintMaxId"/> for the idle hint.</summary>
    public bool HasSame()
    {
        sameList[0] = null;
        sameList[1] = null;
        int best = -1;
        for (int i = 0; i < targetList.Count; i++)
        {
            var a = targetList[i];
            if (a.isDirty || a.id >= HintMaxId) continue;
            for (int j = 0; j < targetList.Count; j++)
            {
                var b = targetList[j];
                if (i == j || b.isDirty || b.id != a.id || a.id <= best) continue;
                best = a.id;
                sameList[0] = a.Transform;
                sameList[1] = b.Transform;
            }
        }
        return best >= 0;
    }

    public Transform?[] GetSameList() => sameList;

    public static double ParseEarning(MergeTargetData data) =>
        double.TryParse(data.earning, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out double v) ? v : 0;

    private static MergePlace? FirstEmpty(IReadOnlyList<MergePlace> places)
    {
        for (int i = 0; i < places.Count; i++)
            if (places[i].IsEmptyAndFree) return places[i];
        return null;
    }
}
