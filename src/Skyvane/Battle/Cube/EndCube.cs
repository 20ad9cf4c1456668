using Microsoft.Xna.Framework;
using Mossgrove;
using Skyvane.Battle.Player;
using Skyvane.Data;
using Skyvane.Engine.Physics2D;

namespace Skyvane.Battle.Cube;

/// <summary>The finish line across the whole field: the living plane touching it wins the level, once.</summary>
public sealed class EndCube : MarkerCube
{
    public const float MagnetRadius = 10f;

    private string _effectPaht = CubeEffects.GAMING_PASS;
    private bool _isPassed;

    public bool isPassed => _isPassed;

    public override void OnAwake()
    {
        base.OnAwake();
        _effectPaht = CubeEffects.GAMING_PASS + LanguageManager.Instance.language;
    }

    public override void OnInit(CubeArg data)
    {
        base.OnInit(data);
        _isPassed = false;
        var pos = tran.LocalPosition;
        tran.LocalPosition = new Vector3(0f, pos.Y, pos.Z);
    }

    protected override float GetBorder() => -height * 0.5f - ScreenHeightHalf;

    // The plane's fly-out after the win crosses the line again: the win counts only once, and only in play.
    public override void OnTrigger(Collider2D col)
    {
        if (isDirty || _isPassed || GameGlobalData.isDie) return;
        if (!col.CompareTag(Skyvane.Battle.Player.Player.TAG)) return;
        if (GameGlobalData.GameState != GameState.Gaming) return;
        _isPassed = true;
        CubeEffects.Play<EffectComponent>(_effectPaht, Vector3.Zero);
        PlayerManager.Instance.SetMagnetCollider(true, MagnetRadius);
        AudioManager.Instance.PlaySound(ResourcePath.VICTORY);
        ApplicationFacade.Instance.SendNotification("GAME_SUCCESS");
    }
}
