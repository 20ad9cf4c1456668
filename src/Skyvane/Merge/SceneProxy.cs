using Skyvane.Data;
using Skyvane.Data.Tables;
using Skyvane.Engine.Mvc;

namespace Skyvane.Merge;

/// <summary>The buyable background scenes (the scene table's rows with a price), registered with the hub under its class name.</summary>
public sealed class SceneProxy : Proxy
{
    public readonly List<SceneStruct> dataList = new();

    public SceneProxy()
        : base(nameof(SceneProxy))
    {
    }

    public override void OnRegister() => Fill();

    /// <summary>Takes the priced rows in table order; once, as soon as the table is loaded.</summary>
    public void Fill()
    {
        if (dataList.Count > 0) return;
        foreach (var row in GameGlobalData.sceneJson)
            if (row.Cost != 0) dataList.Add(row);
    }

    /// <summary>The listed scene with that id; an all-zero row when there is none.</summary>
    public SceneStruct GetData(int id)
    {
        Fill();
        for (int i = 0; i < dataList.Count; i++)
            if (dataList[i].ID == id) return dataList[i];
        return default;
    }
}
