namespace Skyvane.Art.Sounds;

/// <summary>How a music loop drums.</summary>
public enum DrumStyle
{
    /// <summary>A soft kick on the first beat, a rim click on the third, quiet quarter hats.</summary>
    Light,
    /// <summary>Kick and snare back-beat with eighth hats.</summary>
    Driving,
    /// <summary>The driving beat with an extra kick before the third beat and sixteenth hats.</summary>
    Busy,
}
