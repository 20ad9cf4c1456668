namespace Skyvane.Battle.Cube;

/// <summary>The drop rules of the endless run.</summary>
public class EndlessItemHelp : IGameItemHelp
{
    protected int _index;

    /// <summary>The endless table row in use.</summary>
    public int index => _index;

    /// <summary>The endless run moved on to table row <paramref name="index"/>.</summary>
    public virtual void Refresh(int index) => _index = index;

    public virtual void OnInit()
    {
    }

    public virtual int GetDropID(int type) => -1;
}
