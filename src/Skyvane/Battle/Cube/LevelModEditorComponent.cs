using System.Globalization;
using Skyvane.Engine.Scene;

namespace Skyvane.Battle.Cube;

/// <summary>Layout tool only: the module list of a level being laid out, as ids and as the text that is pasted into the tables.</summary>
public sealed class LevelModEditorComponent : Component
{
    public int levelSelete;
    public string levelModName = string.Empty;
    public int[] levelMods = Array.Empty<int>();

    /// <summary>The module ids joined with ","; empty without any.</summary>
    public void SetLevelModName() =>
        levelModName = levelMods.Length == 0 ? string.Empty : string.Join(",", levelMods.Select(m => m.ToString(CultureInfo.InvariantCulture)));

    /// <summary>The text split at "," and every part read as an id.</summary>
    public void SetLevelMods() =>
        levelMods = levelModName.Split(',').Select(part => int.Parse(part, NumberStyles.Integer, CultureInfo.InvariantCulture)).ToArray();
}
