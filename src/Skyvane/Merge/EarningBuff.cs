namespace Skyvane.Merge;

/// <summary>One earning multiplier: its added factor, its end in Unix seconds and how it stacks.</summary>
public sealed class EarningBuff
{
    public EarningBuff(double buff, double overTime, int type)
    {
        this.buff = buff;
        this.overTime = overTime;
        this.type = type;
    }

    public double buff;

    /// <summary>End time in Unix seconds (<see cref="MergeUtils.GetUnixTime"/>), so a change of time zone moves nothing.</summary>
    public double overTime;

    /// <summary><see cref="EarningBuffManager.AddType_Normal"/> or <see cref="EarningBuffManager.AddType_ChangeBuff"/>.</summary>
    public int type;

    public double GetBuff() => buff;

    public double GetOverTime() => overTime;

    public new int GetType() => type;

    public void AddOverTime(double time) => overTime += time;

    public void AddBuff(double value) => buff += value;
}
