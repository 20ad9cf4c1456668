namespace Skyvane.Battle.Cube;

/// <summary>The drop rules of one battle mode.</summary>
public interface IGameItemHelp
{
    void OnInit();

    /// <summary>The pickup id a destroyed cube drops (type 0 numbered cubes, 1 item cubes), or −1 for none.</summary>
    int GetDropID(int type);
}
