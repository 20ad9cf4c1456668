namespace Skyvane.Engine.Scene;

/// <summary>
/// A named recipe for an object tree: instantiating it makes a fresh root named <c>Name + "(Clone)"</c> and lets the
/// builder add components and children. Components wake only after the whole tree is built and parented.
/// </summary>
public sealed class Template
{
    public Template(string name, Action<GameObject> build, bool rect = false)
    {
        Name = name;
        Build = build;
        Rect = rect;
    }

    public string Name { get; }

    /// <summary>The root is an interface element (its transform is a <see cref="RectTransform"/>).</summary>
    public bool Rect { get; }

    public Action<GameObject> Build { get; }

    public override string ToString() => $"Template({Name})";
}
