using System.Globalization;
using Skyvane.Art.Sprites;
using Skyvane.Data;
using Skyvane.Engine.Logging;
using Skyvane.Engine.Render;
using Skyvane.Engine.Resources;
using Skyvane.Engine.Scene;

namespace Skyvane.Art.Planes;

/// <summary>
/// The planes' art by resource id (the last "_"-separated part of a plane row's PrefabeName): a 3D model template
/// under "Skyvanes/Skyvane_" + id and a top-down picture under "Sprite/Plane/plane_" + id (the sprite itself is
/// named "plane_" + id). Each is made on first use and kept.
/// </summary>
public static class PlaneArt
{
    public const string ModelPathPrefix = "Skyvanes/Skyvane_";
    public const string SpritePathPrefix = "Sprite/Plane/plane_";
    public const string SpriteNamePrefix = "plane_";
    public const int PictureSize = 256;

    private static readonly object Gate = new();
    private static readonly Dictionary<int, MeshData> Meshes = new();
    private static readonly Dictionary<string, (int Level, Sprite Sprite)> Sprites = new(StringComparer.Ordinal);

    public static string ModelPath(string resId) => ModelPathPrefix + resId;

    public static string SpritePath(string resId) => SpritePathPrefix + resId;

    /// <summary>The resource id in a PrefabeName ("plane_7" → "7"); null for an empty name.</summary>
    public static string? ResIdOf(string? prefabeName)
    {
        if (string.IsNullOrEmpty(prefabeName)) return null;
        int cut = prefabeName.LastIndexOf('_');
        string id = cut < 0 ? prefabeName : prefabeName[(cut + 1)..];
        return id.Length == 0 ? null : id;
    }

    /// <summary>The resource ids of the plane table, in row order without repeats; 1..50 while it is not loaded.</summary>
    public static List<string> ResourceIds()
    {
        var ids = new List<string>();
        var rows = GameGlobalData.mergeTargetJson;
        if (GameGlobalData.TablesLoaded && rows.Length > 0)
        {
            var seen = new HashSet<string>(StringComparer.Ordinal);
            foreach (var row in rows)
            {
                string? id = ResIdOf(row.PrefabeName);
                if (id == null)
                {
                    Log.Warning($"Plane row {row.ID} has no PrefabeName; no model for it");
                    continue;
                }
                if (seen.Add(id)) ids.Add(id);
            }
            return ids;
        }
        for (int i = 1; i <= PlaneLooks.MaxLevel; i++) ids.Add(i.ToString(CultureInfo.InvariantCulture));
        return ids;
    }

    /// <summary>
    /// The level whose look a resource id wears: the Level of the plane row that names it when the table is loaded,
    /// else the id read as a number; clamped to 1..50.
    /// </summary>
    public static int LevelOf(string resId)
    {
        if (GameGlobalData.TablesLoaded)
        {
            foreach (var row in GameGlobalData.mergeTargetJson)
            {
                if (string.Equals(ResIdOf(row.PrefabeName), resId, StringComparison.Ordinal))
                    return Math.Clamp(row.Level, 1, PlaneLooks.MaxLevel);
            }
        }
        if (int.TryParse(resId, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n))
            return Math.Clamp(n, 1, PlaneLooks.MaxLevel);
        Log.Warning($"Plane resource id {resId} names no plane level; it looks like level 1");
        return 1;
    }

    public static MeshData GetMesh(string resId) => MeshForLevel(LevelOf(resId));

    internal static MeshData MeshForLevel(int level)
    {
        level = Math.Clamp(level, 1, PlaneLooks.MaxLevel);
        lock (Gate)
        {
            if (!Meshes.TryGetValue(level, out var mesh))
            {
                mesh = PlaneMeshBuilder.Build(PlaneLooks.For(level), "plane_mesh_" + level.ToString(CultureInfo.InvariantCulture));
                Meshes[level] = mesh;
            }
            return mesh;
        }
    }

    public static Sprite GetSprite(int resId) => GetSprite(resId.ToString(CultureInfo.InvariantCulture));

    /// <summary>The plane's top-down picture, nose up, 256 x 256 with a transparent background.</summary>
    public static Sprite GetSprite(string resId)
    {
        int level = LevelOf(resId);
        lock (Gate)
        {
            if (Sprites.TryGetValue(resId, out var kept) && kept.Level == level) return kept.Sprite;
            var look = PlaneLooks.For(level);
            var pixels = PlanePicture.Draw(MeshForLevel(level), look.Colors, PictureSize);
            var sprite = ShapeArt.ToSprite(SpriteNamePrefix + resId, PictureSize, PictureSize, pixels);
            Sprites[resId] = (level, sprite);
            return sprite;
        }
    }

    /// <summary>The model template: a root named "Skyvane_" + id with the plane's mesh renderer.</summary>
    public static Template CreateTemplate(string resId)
    {
        var mesh = GetMesh(resId);
        return new Template("Skyvane_" + resId, go => go.AddComponent<MeshRenderer>().Mesh = mesh);
    }

    /// <summary>Registers every plane's model and picture; nothing is made until it is first loaded.</summary>
    public static void Register(ResourceRegistry resources)
    {
        foreach (string id in ResourceIds())
        {
            resources.Register(ModelPath(id), () => CreateTemplate(id));
            resources.Register(SpritePath(id), () => GetSprite(id));
        }
    }
}
