namespace Skyvane.Battle.Virus;

/// <summary>What the boss spawner asks of every virus boss.</summary>
public interface IVenomBoss
{
    /// <summary>The start of the fight with the given hit points.</summary>
    void Init(float hp);
}
