using Microsoft.Xna.Framework;
using Skyvane.Engine.Logging;
using Skyvane.Engine.Maths;
using Skyvane.Engine.Resources;
using Skyvane.Engine.Scene;

namespace Skyvane.Merge;

/// <summary>
/// The places of the board in board order, laid out in three rows (the first nine fill the rows three by three,
/// the next ones add a fourth column), each row centred; the locked ones are always the last.
/// </summary>
public sealed class MergePlaceMgr
{
    public const int RowCount = 3;

    public readonly List<MergePlace> places = new();

    /// <summary>Where a dropped plane is sold (world units).</summary>
    public RectF saleBounds;

    /// <summary>Where a dropped plane becomes the battle plane (world units).</summary>
    public RectF showModel;

    public readonly MergePlaceSetting setting;

    /// <summary>Called with the plane id of a plane dropped on the show-model area.</summary>
    public Action<int>? dragUpAction;

    private readonly int[] _rowInts = new int[RowCount];

    public MergePlaceMgr(MergePlaceSetting setting)
    {
        this.setting = setting;
    }

    public void SpawnPlaces(int count, string template, Transform? parent)
    {
        for (int i = 0; i < count; i++) SpawnNewPlace(template, parent, places.Count, layout: false);
        UpdatePlacePosition();
    }

    public MergePlace? SpawnNewPlace(string template, Transform? parent) => SpawnNewPlace(template, parent, places.Count, layout: true);

    public MergePlace? SpawnNewPlace(string template, Transform? parent, int index) => SpawnNewPlace(template, parent, index, layout: true);

    private MergePlace? SpawnNewPlace(string template, Transform? parent, int index, bool layout)
    {
        var tpl = ResourceLoader.Load<Template>(template);
        if (tpl == null) return null;
        var go = GameObject.Instantiate(tpl, parent);
        var place = go.GetComponent<MergePlace>();
        if (place == null)
        {
            Log.Error("Place template has no MergePlace: " + template);
            GameObject.Destroy(go);
            return null;
        }
        go.Transform.LocalPosition = Vector3.Zero;
        go.Transform.LocalScale = Vector3.One;
        place.index = index;
        if (place is PlaneMPlace planePlace) planePlace.SetPlaceEnableClick(false);
        else place.IsLock = false;
        places.Add(place);
        if (layout) UpdatePlacePosition();
        return place;
    }

    public IReadOnlyList<MergePlace> GetPlaces() => places;

    public bool IsMax() => places.Count >= setting.maxCount;

    public MergePlace? GetEmptyPlace()
    {
        for (int i = 0; i < places.Count; i++)
            if (places[i].IsEmptyAndFree) return places[i];
        return null;
    }

    /// <summary>Up to count empty and free places, in board order.</summary>
    public List<MergePlace> GetEmptyPlaces(int count)
    {
        var found = new List<MergePlace>();
        for (int i = 0; i < places.Count && found.Count < count; i++)
            if (places[i].IsEmptyAndFree) found.Add(places[i]);
        return found;
    }

    /// <summary>The number of places in each row (6 places: 3, 3, 0; 10: 4, 3, 3).</summary>
    public int[] CalRowInts()
    {
        Array.Clear(_rowInts);
        for (int i = 0; i < places.Count; i++) _rowInts[RowOf(i)]++;
        return _rowInts;
    }

    public static int RowOf(int index) => index < 9 ? index / 3 : (index - 9) % RowCount;

    public static int ColumnOf(int index) => index < 9 ? index % 3 : 3 + (index - 9) / RowCount;

    public void UpdatePlacePosition()
    {
        var rows = CalRowInts();
        for (int i = 0; i < places.Count; i++)
        {
            int r = RowOf(i), c = ColumnOf(i);
            float x = setting.initX + setting.rowOffest * c - (setting.initX + setting.rowOffest * (rows[r] - 1) * 0.5f);
            float y = setting.inttY - setting.columnOffset * r;
            places[i].Transform.LocalPosition = new Vector3(x, y, 0f);
        }
    }

    /// <summary>The first place in board order nearer than the distance to the position (world units).</summary>
    public MergePlace? GetNearestPlace(Vector3 position, float distance)
    {
        var p = new Vector2(position.X, position.Y);
        for (int i = 0; i < places.Count; i++)
        {
            var w = places[i].Transform.Position;
            if (Vector2.Distance(new Vector2(w.X, w.Y), p) < distance) return places[i];
        }
        return null;
    }

    public bool IsSalePlace(Vector3 position) => Inside(saleBounds, position);

    public bool IsShowModel(Vector3 position) => Inside(showModel, position);

    // An area not set yet (empty) holds nothing, not even its corner.
    private static bool Inside(RectF area, Vector3 position) =>
        area.Width > 0f && area.Height > 0f && area.Contains(new Vector2(position.X, position.Y));

    /// <summary>Unlocks every place, then locks the last count.</summary>
    public void SetLockPlace(int count)
    {
        for (int i = 0; i < places.Count; i++) SetLock(places[i], false);
        for (int i = Math.Max(0, places.Count - count); i < places.Count; i++) SetLock(places[i], true);
    }

    public void SetLockPlaceIdOpen(int index)
    {
        if (index >= 0 && index < places.Count) SetLock(places[index], false);
    }

    public void DragUpAction(int id)
    {
        if (dragUpAction == null) return;
        dragUpAction(id);
        Skyvane.Data.GameGlobalData.planeID = id;
    }

    private static void SetLock(MergePlace place, bool locked)
    {
        if (place is PlaneMPlace planePlace) planePlace.SetPlaceEnableClick(locked);
        else place.IsLock = locked;
    }
}
