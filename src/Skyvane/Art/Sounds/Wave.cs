namespace Skyvane.Art.Sounds;

/// <summary>Oscillator shapes, from soft to bright.</summary>
public enum Wave
{
    Sine,
    Triangle,
    /// <summary>Square wave with a 50 % duty cycle.</summary>
    Square,
    /// <summary>Pulse with a 25 % duty cycle, the classic hollow lead.</summary>
    Pulse25,
    /// <summary>Pulse with a 12.5 % duty cycle, thin and nasal.</summary>
    Pulse12,
    Saw,
    /// <summary>White noise stepped at the oscillator's frequency (low frequencies give a grainy crunch).</summary>
    Noise,
}
