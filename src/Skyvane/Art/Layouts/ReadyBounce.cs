using Microsoft.Xna.Framework;
using Skyvane.Engine.Host;
using Skyvane.Engine.Scene;

namespace Skyvane.Art.Layouts;

/// <summary>The reward-ready mark's bounce: a gentle pulse while it is shown.</summary>
public sealed class ReadyBounce : Component
{
    private float _time;

    protected override void OnEnable() => _time = 0f;

    protected override void Update()
    {
        _time += Time.UnscaledDeltaTime;
        float s = 1f + 0.15f * MathF.Abs(MathF.Sin(_time * 4f));
        Transform.LocalScale = new Vector3(s, s, 1f);
    }
}
