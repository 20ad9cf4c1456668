namespace Skyvane.Merge;

/// <summary>A plain gift box that only stands on its place; the game's boxes open into planes.</summary>
public sealed class DefaultMergeGift : MergeGift
{
    public override void OnShow()
    {
        if (place != null) (tran ?? Transform).Position = (place.tran ?? place.Transform).Position;
    }
}
