/*
 * Keeps the gift boxes of the board in one list, from their creation out of a saved or new record
 * to their removal. SpawnGifts and SpawnGift both end in SpawnNewGift, which checks the record,
 * builds the box from its table row's template and adds it to the list. GetData turns that list
 * back into records that SpawnGifts accepts. Pausing acts on the boxes' own timers, while frame
 * time is only handed on to the optional helper.
 */
using Microsoft.Xna.Framework;
using Skyvane.Engine.Logging;
using Skyvane.Engine.Resources;
using Skyvane.Engine.Scene;

namespace Skyvane.Merge;

/// <summary>The gift boxes on the board and the helper that drops them.</summary>
public sealed class MergeGiftMgr
{
    public readonly List<MergeGift> list = new();

    private readonly IMergeGiftHelper? _helper;
    private readonly IReadOnlyList<MergeGiftData> _giftData;

    public MergeGiftMgr(IReadOnlyList<MergeGiftData> giftData, IMergeGiftHelper? helper)
    {
        _giftData = giftData;
        _helper = helper;
    }

    public IReadOnlyList<MergeGiftData> Gifts => _giftData;

    /// <summary>What drops the boxes; none on a board without drops.</summary>
    public IMergeGiftHelper? Helper => _helper;

    public bool IsPaused { get; private set; }

    public void SpawnGifts(IReadOnlyList<MergePlace> places, MergeGiftVO[] saved)
    {
        foreach (var vo in saved)
        {
            // The range tests come first so that the lookup never gets a bad index: with 12
            // places, index 12 is skipped before GetPiece is reached.
            if (vo.placeIndex < 0 || vo.placeIndex >= places.Count || places[vo.placeIndex].GetPiece() != null)
            {
                Log.Warning($"Saved gift box {vo.id} has no free place {vo.placeIndex}; left out");
                continue;
            }
            SpawnNewGift(places[vo.placeIndex], vo);
        }
    }

    public MergeGift? SpawnNewGift(MergePlace place, MergeGiftVO vo)
    {
        // The id is the row's position in the table, not the row's own id field, so reordering the
        // table changes what saved boxes become.
        if (vo.id < 0 || vo.id >= _giftData.Count)
        {
            Log.Warning($"Gift id {vo.id} is not in the gift table; no box");
            return null;
        }
        var row = _giftData[vo.id];
        var template = ResourceLoader.Load<Template>(row.prefabeName);
        if (template == null) return null;
        var go = GameObject.Instantiate(template);
        var gift = go.GetComponent<MergeGift>();
        if (gift == null)
        {
            Log.Error("Gift template has no MergeGift: " + row.prefabeName);
            GameObject.Destroy(go);
            return null;
        }
        go.Transform.SetParent(place.tran ?? place.Transform, worldPositionStays: false);
        go.Transform.LocalPosition = Vector3.Zero;
        go.Transform.LocalScale = Vector3.One;
        go.Transform.LocalRotation = Quaternion.Identity;
        gift.place = place;
        gift.waitTime = (float)row.waitTime;
        gift.id = vo.id;
        // A plane id below 1 is raised to 1, so a record with targetID left at 0 holds plane 1.
        gift.targetID = Math.Max(1, vo.targetID);
        // OnShow reads the place to position the box, so it must follow the assignments above.
        gift.OnShow();
        list.Add(gift);
        // A box made during a pause missed the loop in Pause, so any timer it already has is held
        // here.
        if (IsPaused) gift.timer?.Pause();
        return gift;
    }

    public MergeGift? SpawnGift(MergePlace place, int giftID, int targetID) =>
        SpawnNewGift(place, new MergeGiftVO { id = giftID, placeIndex = place.index, targetID = targetID });

    public void OnDestroy(MergeGift gift)
    {
        gift.OnClear();
        list.Remove(gift);
    }

    /// <summary>The saved forms of the boxes on the board.</summary>
    public MergeGiftVO[] GetData()
    {
        // The first pass counts so the array fits exactly: three boxes with one dirty give a
        // length of 2.
        int n = 0;
        for (int i = 0; i < list.Count; i++)
            if (Live(list[i])) n++;
        var data = new MergeGiftVO[n];
        n = 0;
        for (int i = 0; i < list.Count; i++)
        {
            var g = list[i];
            if (!Live(g)) continue;
            data[n++] = new MergeGiftVO { id = g.id, placeIndex = g.place!.index, targetID = g.targetID };
        }
        return data;
    }

    public void Pause()
    {
        IsPaused = true;
        for (int i = 0; i < list.Count; i++) list[i].timer?.Pause();
    }

    public void Resume()
    {
        IsPaused = false;
        for (int i = 0; i < list.Count; i++) list[i].timer?.Resume();
    }

    public void OnPause() => Pause();

    public void OnResume() => Resume();

    public void OnUpdate(float time) => _helper?.OnUpdate(time);

    /// <summary>The helper as a <typeparamref name="T"/>; none when it is of another type.</summary>
    public T? GetHelper<T>() where T : class
    {
        if (_helper is T helper) return helper;
        if (_helper != null) Log.Error($"Gift helper is a {_helper.GetType().Name}, not a {typeof(T).Name}");
        return null;
    }

    /// <summary>
    /// A box cleared without going through OnDestroy stays in the list, so it is filtered out here;
    /// the place test also lets GetData read the index.
    /// </summary>
    private static bool Live(MergeGift g) => !g.isDirty && GameObject.IsAlive(g) && g.place != null;
}
