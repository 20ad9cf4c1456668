namespace Skyvane.Battle.Cube;

/// <summary>A missile falls with the field (Ready), shows its warning (Wait, Waiting), then drops (Fall).</summary>
public enum MissileState
{
    Ready = 0,
    Wait = 1,
    Waiting = 2,
    Fall = 3,
}
