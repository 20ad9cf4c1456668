/*
 * Alternates between a normal and a faster phase by changing one speed factor, which SetMovingPos
 * multiplies into the movement step. The frame update advances the phase clock, InitState restarts
 * the cycle at normal speed, and death stops it. A pause holds the clock, so the phase resumes
 * where it stood.
 */
using Microsoft.Xna.Framework;
using Skyvane.Engine.Render;

namespace Skyvane.Battle.Virus;

/// <summary>The sprinter: 1.5 s at its normal speed, then 1.5 s at 1.4 times it, over and over.</summary>
public class VenomSprinter : VenomCommon
{
    public SpriteRenderer? Cross1;

    public SpriteRenderer? Cross2;

    private float _cd = 1.5f;
    private float _sprintDuration = 1.5f;
    private float _speedFactor = 1f;
    private float _sprintFactor = 1.4f;

    // Where the endless cycle stands: seconds into the current phase, and whether it is the burst.
    private float _phaseTime;
    private bool _isSprinting;
    private bool _isRunning;

    public float SpeedFactor => _speedFactor;

    public override void InitState(BallVO vo)
    {
        base.InitState(vo);
        StopSprint();
        StartSprint();
    }

    public void StartSprint()
    {
        _speedFactor = 1f;
        _phaseTime = 0f;
        _isSprinting = false;
        _isRunning = true;
    }

    public void StopSprint()
    {
        _isRunning = false;
        _speedFactor = 1f;
    }

    public void SetCrossRotate()
    {
    }

    protected override void OnUpdate(float dt)
    {
        if (_isRunning && !_isPaused && !_isDie)
        {
            _phaseTime += dt;
            float length = _isSprinting ? _sprintDuration : _cd;
            if (_phaseTime >= length)
            {
                // Subtracting the length instead of zeroing keeps the overshoot, so the cycle does
                // not drift: 1.49 s plus a 0.02 s frame leaves 0.01 s in the new phase.
                _phaseTime -= length;
                _isSprinting = !_isSprinting;
                _speedFactor = _isSprinting ? _sprintFactor : 1f;
            }
        }
        // Runs after the phase switch, so the base update already sees this frame's factor.
        base.OnUpdate(dt);
    }

    public override void SetMovingPos(Vector3 step) => base.SetMovingPos(step * _speedFactor);

    public override void OnDie()
    {
        base.OnDie();
        StopSprint();
    }
}
