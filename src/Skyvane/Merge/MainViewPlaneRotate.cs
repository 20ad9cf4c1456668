using Microsoft.Xna.Framework;
using Skyvane.Engine.Scene;

namespace Skyvane.Merge;

/// <summary>Turns its object steadily about the chosen axes: the angle (radians) is the time since it started × the speed.</summary>
public sealed class MainViewPlaneRotate : Component
{
    public bool _IsTurn;
    public float m_speed = 1.1f;
    public bool m_x;
    public bool m_y;
    public bool m_z = true;

    private float _time;

    protected override void Start() => _IsTurn = true;

    protected override void Update()
    {
        if (!_IsTurn) return;
        _time += Skyvane.Engine.Host.GameLoop.Current.Time.DeltaTime;
        float a = _time * m_speed;
        Transform.LocalRotation = Quaternion.CreateFromYawPitchRoll(m_y ? a : 0f, m_x ? a : 0f, m_z ? a : 0f);
    }
}
