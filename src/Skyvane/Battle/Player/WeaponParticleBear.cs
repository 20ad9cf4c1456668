/*
 * Loads a glow widget on first need, keeps it in parDic under its number and afterwards only shows
 * or hides it. SetParticle hides the whole set before it shows one, so a switch leaves no old
 * glow. The play methods do nothing for a number without a live widget.
 */
using System.Globalization;
using Microsoft.Xna.Framework;
using Skyvane.Engine.Render;
using Skyvane.Engine.Scene;

namespace Skyvane.Battle.Player;

/// <summary>The glow widgets of the laser weapon on the plane, by weapon number; only the laser (3) has one.</summary>
public sealed class WeaponParticleBear : Component
{
    public const string ANIM_NAME = "anim_weapon_3_point";
    public const string IDEL = "Idel";

    public readonly Dictionary<int, AnimatorWidget> parDic = new();

    public void SetParticle(int id)
    {
        ResetObj();
        // Argument 2 selects the widget numbered 3; CreatePar and the play methods take the
        // widget's own number.
        if (id == 2) CreatePar(3, 75);
    }

    public void CreatePar(int id, int layer)
    {
        // A live widget returns from here, so its sprites are not raised by the layer a second
        // time; a destroyed one is loaded again and replaces its entry.
        if (parDic.TryGetValue(id, out var widget) && GameObject.IsAlive(widget))
        {
            widget.GameObject.SetActive(true);
            return;
        }
        string path = string.Format(CultureInfo.InvariantCulture, ResourcePath.WEAPONPARTICLE, id);
        widget = ResLoadManager.Instance.ResLoad<AnimatorWidget>(path, false)!;
        if (widget == null) return;
        widget.Transform.SetParent(Transform, false);
        widget.Transform.LocalPosition = Vector3.Zero;
        parDic[id] = widget;
        foreach (var sprite in widget.GameObject.GetComponentsInChildren<SpriteRenderer>(includeInactive: true)) sprite.SortingOrder += layer;
        widget.Transform.LocalScale = Vector3.One;
    }

    public void PlayAnim(int id)
    {
        if (parDic.TryGetValue(id, out var widget) && GameObject.IsAlive(widget)) widget.Play(ANIM_NAME);
    }

    public void PlayAnimIdle(int id)
    {
        if (parDic.TryGetValue(id, out var widget) && GameObject.IsAlive(widget)) widget.Play(IDEL);
    }

    public void ResetObj()
    {
        foreach (var widget in parDic.Values)
            if (GameObject.IsAlive(widget)) widget.GameObject.SetActive(false);
    }
}
