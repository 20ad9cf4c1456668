using Microsoft.Xna.Framework;
using Skyvane.Engine.Host;
using Skyvane.Engine.Physics2D;
using Skyvane.Engine.Scene;

namespace Skyvane.Battle.Virus;

/// <summary>
/// A circle scan after the frame's updates: "stay" for every object in range at each scan, "remove" once when one
/// leaves (or is switched off), then "process" every frame. Only the first 25 colliders of a scan are seen.
/// </summary>
public sealed class VenomScanner : Component
{
    public const int MaxResults = 25;

    /// <summary>Physics layer of the ordinary viruses (mask 256).</summary>
    public const int VenomLayer = VirusLayers.Virus;

    /// <summary>Physics layer of the player's plane.</summary>
    public const int PlaneLayer = VirusLayers.Plane;

    public float Radius = 1f;

    /// <summary>Physics layers of the objects it looks for.</summary>
    public int LayerMask = PhysicsWorld2D.AllLayers;

    /// <summary>Seconds between two scans; 0 scans every frame.</summary>
    public float Delay;

    public readonly EventHealerScannerTargetStay EventOnTargetStay = new();

    public readonly EventHealerScannerRemoveTarget EventOnRemoveTarget = new();

    public readonly EventHealerScannerProcessTarget EventOnProcessTarget = new();

    private readonly Collider2D[] _scannerResults = new Collider2D[MaxResults];
    private readonly List<GameObject> _vodozOzuvObjects = new(MaxResults);
    private readonly List<GameObject> _cacheVodozOzuvObjects = new(MaxResults);
    private float _tempSinceTime;
    private bool _isUpdate;

    protected override void LateUpdate()
    {
        _tempSinceTime += Time.DeltaTime;
        if (_tempSinceTime > Delay)
        {
            var at = Transform.Position;
            int n = GameLoop.Current.Physics.OverlapCircle(new Vector2(at.X, at.Y), Radius, LayerMask, _scannerResults);
            if (n > 0 || !_isUpdate)
            {
                _isUpdate = n == 0;
                TargetPass(n);
            }
            _tempSinceTime = 0f;
        }
        EventOnProcessTarget.Invoke();
    }

    private void TargetPass(int n)
    {
        _vodozOzuvObjects.Clear();
        for (int i = 0; i < n; i++)
        {
            var go = _scannerResults[i].GameObject;
            _scannerResults[i] = null!;
            if (!_vodozOzuvObjects.Contains(go)) _vodozOzuvObjects.Add(go);
        }
        for (int i = 0; i < _cacheVodozOzuvObjects.Count; i++)
        {
            var old = _cacheVodozOzuvObjects[i];
            if (!_vodozOzuvObjects.Contains(old) && GameObject.IsAlive(old)) EventOnRemoveTarget.Invoke(old);
        }
        _cacheVodozOzuvObjects.Clear();
        for (int i = 0; i < _vodozOzuvObjects.Count; i++)
        {
            var go = _vodozOzuvObjects[i];
            EventOnTargetStay.Invoke(go);
            _cacheVodozOzuvObjects.Add(go);
        }
    }

    /// <summary>Objects seen at the last scan.</summary>
    public IReadOnlyList<GameObject> InRange => _cacheVodozOzuvObjects;
}
