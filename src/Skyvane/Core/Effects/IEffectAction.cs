using Microsoft.Xna.Framework;

namespace Skyvane.Core.Effects;

/// <summary>
/// One pooled kind of effect that knows its template, layer and instance cap. Positions and scales are in the local
/// space of the action's layer; an action implements the forms it needs and the others do nothing.
/// </summary>
public interface IEffectAction
{
    void Spawn(Vector3 pos, Color color);

    void Spawn(Vector3 pos);

    void Spawn(Vector3 pos, Vector3 scale);

    void Spawn(Vector3 pos, Vector3 scale, int index);

    void Clean();
}
