namespace Skyvane.Core.Widgets;

/// <summary>The frame animation placed on objects: it advances its frames every update.</summary>
public sealed class SpriteUpdateAnimation : SpriteAnimation
{
    protected override void Update() => OnUpdate();
}
