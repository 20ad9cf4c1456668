namespace Skyvane.Battle.Cube;

/// <summary>One entry of a drop table: a pickup id and the cumulative percentage up to it.</summary>
public struct GameItemRate
{
    public int id;
    public int weight;

    public GameItemRate(int id, int weight)
    {
        this.id = id;
        this.weight = weight;
    }
}
