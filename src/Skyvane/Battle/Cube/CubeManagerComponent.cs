using Skyvane.Engine.Host;
using Skyvane.Engine.Scene;

namespace Skyvane.Battle.Cube;

/// <summary>Ticks the battle field each frame with the scaled frame time.</summary>
public sealed class CubeManagerComponent : Component
{
    private CubeManager? _cubeMgr;

    public void Init(CubeManager cubeMgr) => _cubeMgr = cubeMgr;

    protected override void Update() => _cubeMgr?.OnUpdate(Time.DeltaTime);
}
