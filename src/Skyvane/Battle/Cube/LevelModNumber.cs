using Microsoft.Xna.Framework;
using Skyvane.Engine.Logging;
using Skyvane.Engine.Render;
using Skyvane.Engine.Scene;

namespace Skyvane.Battle.Cube;

/// <summary>
/// Layout tool only: shows a module's number, read from its object's name "mod_xx", at the top-left corner of the
/// module's painted grid (the parent's picture).
/// </summary>
public sealed class LevelModNumber : Component
{
    public SpriteRenderer? tilemap;
    public WorldText? txtMesh;

    /// <summary>What the tool runs whenever the object is changed.</summary>
    public void OnValidate()
    {
        txtMesh ??= GameObject.GetComponent<WorldText>();
        var parent = Transform.Parent;
        tilemap ??= parent?.GameObject.GetComponent<SpriteRenderer>();
        if (txtMesh == null) Log.Error("TextMesh is Null");
        if (tilemap == null) Log.Error("Tilemap is Null");
        if (txtMesh == null || tilemap == null || parent == null) return;

        string[] parts = parent.GameObject.Name.Split('_');
        if (parts.Length != 2)
        {
            Log.Error("模块命名格式不正确,请以mod_xx方式命名");
            return;
        }
        if (!int.TryParse(parts[1], System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out int number))
        {
            Log.Error("模块命名格式不正确,请以mod_xx方式命名,xx为模块编号");
            return;
        }
        txtMesh.Text = number.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var size = (tilemap.Sprite?.Bounds ?? Vector2.Zero) * new Vector2(tilemap.Transform.LocalScale.X, tilemap.Transform.LocalScale.Y);
        var pivot = tilemap.Sprite?.Pivot ?? new Vector2(0.5f, 0.5f);
        var centre = tilemap.Transform.Position;
        Transform.Position = new Vector3(centre.X - size.X * pivot.X, centre.Y + size.Y * (1f - pivot.Y), Transform.Position.Z);
    }
}
