using System.Collections;
using System.Reflection;
using Skyvane.Battle.Cube;
using Skyvane.Battle.Player;
using Skyvane.Battle.Virus;
using Skyvane.Engine.Host;
using Skyvane.Engine.Scene;

namespace Skyvane.Bench;

/// <summary>
/// A count, between two rounds of the soak, of what a leak would make grow: every pool's live and parked objects
/// (the class pools, the bullet, effect, virus, virus item and pickup lists, the physics' colliders and contact
/// records), the scene's objects by name, and the loop's timers, tweens, routines and draw items. The pools'
/// stores are private, so they are read by reflection; this runs once a round, never in a frame.
/// </summary>
internal sealed class SoakCensus
{
    private const BindingFlags Fields = BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public;

    /// <summary>Per pool: objects in use and objects parked.</summary>
    public SortedDictionary<string, (int Live, int Free)> Pools { get; } = new(StringComparer.Ordinal);

    /// <summary>Per object name (clone suffix dropped): objects in the scene.</summary>
    public SortedDictionary<string, int> ObjectsByName { get; } = new(StringComparer.Ordinal);

    public int SceneObjects { get; private set; }

    public int ActiveSceneObjects { get; private set; }

    public int Components { get; private set; }

    public int Updaters { get; private set; }

    public int DrawItems { get; private set; }

    public int Timers { get; private set; }

    public int Tweens { get; private set; }

    public int Mediators { get; private set; }

    /// <summary>Screens' listenings to notifications, summed over the notifications.</summary>
    public int Observers { get; private set; }

    public static SoakCensus Take(GameLoop loop)
    {
        var census = new SoakCensus();
        census.CountScene(loop);
        census.CountPools(loop);
        census.Updaters = loop.Scene.UpdateCount;
        census.DrawItems = loop.Render.Count;
        census.Timers = loop.Timers.Count;
        census.Tweens = loop.Tweens.Count;
        census.Mediators = Field(ApplicationFacade.Instance, "_mediators") is ICollection m ? m.Count : -1;
        if (Field(ApplicationFacade.Instance, "_observers") is IDictionary observers)
            foreach (DictionaryEntry entry in observers) census.Observers += ((ICollection)entry.Value!).Count;
        return census;
    }

    private void CountScene(GameLoop loop)
    {
        foreach (var root in loop.RootObjects) Walk(root.Transform);
    }

    private void Walk(Transform t)
    {
        var go = t.GameObject;
        SceneObjects++;
        if (go.ActiveInHierarchy) ActiveSceneObjects++;
        Components += go.Components.Count;
        string name = go.Name.EndsWith("(Clone)", StringComparison.Ordinal) ? go.Name[..^7] : go.Name;
        ObjectsByName[name] = ObjectsByName.GetValueOrDefault(name) + 1;
        for (int i = 0; i < t.ChildCount; i++) Walk(t.GetChild(i));
    }

    private void CountPools(GameLoop loop)
    {
        // The class pools: parked objects in the pool; the live ones are the class's other objects in the scene.
        if (Field(BehviourObjectPoolMgr.Instance, "_dic") is IDictionary classPools)
        {
            foreach (DictionaryEntry entry in classPools)
            {
                var type = (Type)entry.Key;
                int parked = (int)entry.Value!.GetType().GetProperty("Count")!.GetValue(entry.Value)!;
                int all = CountComponents(loop, type);
                Pools["class pool " + type.Name] = (all - parked, parked);
            }
        }
        var bullets = BulletManager.Instance;
        foreach (var name in new[] { "_poolDic", "_smallDic" })
        {
            if (Field(bullets, name) is not IDictionary lists) continue;
            foreach (DictionaryEntry entry in lists)
            {
                int live = 0, parked = 0;
                int shown = 0;
                foreach (Bullet b in (IList)entry.Value!)
                {
                    if (b.isDirty) parked++;
                    else live++;
                    if (!b.isDirty && GameObject.IsAlive(b) && b.GameObject.ActiveInHierarchy) shown++;
                }
                Pools["bullets " + entry.Key] = (live, parked);
                if (shown > 0) Pools["bullets shown " + entry.Key] = (shown, 0);
            }
        }
        if (Field(EffectManager.Instance, "_poolDic") is IDictionary effects)
            foreach (DictionaryEntry entry in effects)
                Pools["effects " + entry.Key] = ActiveAndIdle((IList)entry.Value!);
        if (Field(GameItemManager.Instance, "_poolDic") is IDictionary virusItems)
            foreach (DictionaryEntry entry in virusItems)
                Pools["virus items " + entry.Key] = ActiveAndIdle((IList)entry.Value!);
        if (GameManager.cubeMgr is { } field)
        {
            if (Field(field, "_list") is IList cubes) Pools["cubes on the field"] = (cubes.Count, 0);
            if (field.GetLevelHelp<ILevelHelp>() is BallLevelHelp virusHelp)
            {
                foreach (var levelName in new[] { "_levelCommon", "_levelBoss" })
                {
                    if (Field(virusHelp, levelName) is not LevelBase level || Field(level, "_objPool") is not IDictionary pools) continue;
                    foreach (DictionaryEntry entry in pools)
                        Pools[$"viruses {levelName[6..].ToLowerInvariant()} {entry.Key}"] = ActiveAndIdle((IList)entry.Value!);
                }
            }
        }
        if (GameManager.itemMgr is { } pickups && Field(pickups, "_list") is IList flying && Field(pickups, "_cachelist") is IList parkedItems)
            Pools["cube pickups"] = (flying.Count, parkedItems.Count);

        var physics = loop.Physics;
        Pools["physics colliders"] = (physics.ColliderCount, Field(physics, "_freeIds") is ICollection ids ? ids.Count : -1);
        if (Field(physics, "_contacts") is { } contacts)
            Pools["physics contact records"] = ((int)contacts.GetType().GetProperty("Count")!.GetValue(contacts)!, Field(contacts, "_freeCount") is int free ? free : -1);
    }

    private static (int, int) ActiveAndIdle(IList list)
    {
        int live = 0, idle = 0;
        foreach (Component c in list)
        {
            // A pickup or coin is parked by its flag and may stay switched on; the others are switched off when parked.
            bool inUse = GameObject.IsAlive(c) && (c is VodozOzuvItem item ? !item.IsDirty : c.GameObject.ActiveSelf);
            if (inUse) live++;
            else idle++;
        }
        return (live, idle);
    }

    private static int CountComponents(GameLoop loop, Type type)
    {
        int n = 0;
        foreach (var root in loop.RootObjects)
            foreach (var c in root.GetComponentsInChildren<Component>(includeInactive: true))
                if (type.IsInstanceOfType(c) && GameObject.IsAlive(c)) n++;
        return n;
    }

    private static object? Field(object target, string name)
    {
        for (var type = target.GetType(); type != null; type = type.BaseType)
        {
            var field = type.GetField(name, Fields);
            if (field != null) return field.GetValue(target);
        }
        return null;
    }
}
