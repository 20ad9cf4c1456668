namespace Skyvane.Engine.Input;

/// <summary>
/// Characters typed on the keyboard, gathered between frames and handed out once per frame: printable characters,
/// and the control characters <see cref="Backspace"/>, <see cref="Enter"/> and <see cref="Escape"/>. The window
/// feeds it from the system's text input; tests call <see cref="Type(string)"/> between steps.
/// </summary>
public sealed class TextInput
{
    public const char Backspace = '\b';
    public const char Enter = '\r';
    public const char Escape = (char)27;

    private readonly object _gate = new();
    private readonly List<char> _pending = new();
    private char[] _frame = new char[16];

    /// <summary>How many characters arrived for this frame.</summary>
    public int Count { get; private set; }

    /// <summary>The i-th character of this frame.</summary>
    public char this[int index] => (uint)index < (uint)Count ? _frame[index] : throw new ArgumentOutOfRangeException(nameof(index));

    /// <summary>Queues one character for the next frame (safe from any thread).</summary>
    public void Post(char c)
    {
        lock (_gate) _pending.Add(c);
    }

    /// <summary>Queues every character of the text for the next frame.</summary>
    public void Type(string text)
    {
        lock (_gate)
        {
            foreach (char c in text) _pending.Add(c);
        }
    }

    /// <summary>Takes the characters typed since the last frame; called once at the start of a frame.</summary>
    public void Update()
    {
        lock (_gate)
        {
            if (_pending.Count > _frame.Length) _frame = new char[Math.Max(_pending.Count, _frame.Length * 2)];
            _pending.CopyTo(_frame);
            Count = _pending.Count;
            _pending.Clear();
        }
    }
}
