using Microsoft.Xna.Framework;
using Skyvane.Engine.Logging;
using Skyvane.Engine.Render;
using Skyvane.Engine.Scene;

namespace Skyvane.Battle.Virus;

/// <summary>
/// A number drawn from atlas sprites named "bingdu_" + character: one reused sprite object per character, the row
/// scaled by its length and centred on the component.
/// </summary>
public sealed class TextMesh : Component
{
    public const string SpritePrefix = "bingdu_";

    // Sprite and character names by character code, made once: drawing a number builds no strings.
    private static readonly string?[] SpriteNames = new string?[128];
    private static readonly string?[] CharNames = new string?[128];
    private static readonly HashSet<string> MissingLogged = new(StringComparer.Ordinal);

    public SpriteAtlas? atlas;

    /// <summary>The template of one character, copied for each character object.</summary>
    public SpriteRenderer? target;

    /// <summary>Holder of the character objects, moved to centre the row.</summary>
    public Transform? parent;

    public float padding = 0.3f;

    /// <summary>Characters of the last text.</summary>
    public int fontSize;

    /// <summary>The last text drawn.</summary>
    public string strValue => _str ??= new string(_chars, 0, _length);

    /// <summary>Scale of the whole row by its number of characters.</summary>
    public float[] sizeFloats = { 0.5f, 0.4f, 0.3f, 0.23f, 0.2f };

    private List<TextMeshData>? _list;
    private Transform? _tran;
    private int _order;

    // The last text's characters; its string is made only when asked for.
    private char[] _chars = new char[16];
    private int _length;
    private string? _str = string.Empty;

    /// <summary>The character objects in text order, hidden ones included.</summary>
    public IReadOnlyList<TextMeshData> Characters => List;

    public int SortingOffset => _order;

    private List<TextMeshData> List => _list ??= new List<TextMeshData>();

    protected override void Awake()
    {
        _ = List;
        _tran = Transform;
    }

    /// <summary>Draws the text, reusing the character objects of the last one.</summary>
    public void Parse(string text)
    {
        Parse(text.AsSpan());
        _str = text;
    }

    /// <summary>Draws the characters without needing them as a string (a number redrawn at every hit).</summary>
    public void Parse(ReadOnlySpan<char> text)
    {
        var list = List;
        Remember(text);
        int n = text.Length;
        fontSize = n;
        for (int i = 0; i < n; i++)
        {
            char c = text[i];
            if (i < list.Count)
            {
                var data = list[i];
                if (data.name.Length != 1 || data.name[0] != c)
                {
                    SetCharacter(data, c);
                    data.renderer.GameObject.SetActive(true);
                }
                else if (!data.renderer.GameObject.ActiveSelf)
                {
                    data.renderer.GameObject.SetActive(true);
                }
            }
            else
            {
                var made = MakeCharacter();
                if (made == null) break;
                SetCharacter(made, c);
                made.renderer.GameObject.SetActive(true);
                list.Add(made);
            }
        }
        for (int i = n; i < list.Count; i++)
        {
            var go = list[i].renderer.GameObject;
            if (go.ActiveSelf) go.SetActive(false);
        }

        if (sizeFloats.Length > 0)
        {
            int k = text.IndexOf('.') >= 0 ? n - 2 : n - 1;
            k = Math.Clamp(k, 0, sizeFloats.Length - 1);
            float s = sizeFloats[k];
            SetLocal((_tran ?? Transform), new Vector3(s, s, s), scale: true);
        }
        SortList();
    }

    /// <summary>Hidden character objects made ahead, so a number of up to <paramref name="count"/> characters makes none.</summary>
    public void Reserve(int count)
    {
        var list = List;
        while (list.Count < count)
        {
            var made = MakeCharacter();
            if (made == null) return;
            made.renderer.GameObject.SetActive(false);
            list.Add(made);
        }
    }

    private void Remember(ReadOnlySpan<char> text)
    {
        if (_chars.Length < text.Length) _chars = new char[text.Length];
        text.CopyTo(_chars);
        _length = text.Length;
        _str = null;
    }

    /// <summary>Character objects made from now on draw this much above the template's order; existing ones keep theirs.</summary>
    public void SetSortingOrder(int order)
    {
        _order = order;
        if (target != null) target.SortingOrder += order;
    }

    /// <summary>Lays the shown characters out from the first and centres the row on the component.</summary>
    public void SortList()
    {
        var list = List;
        float x = 0f;
        for (int i = 1; i < list.Count; i++)
        {
            var data = list[i];
            if (!data.renderer.GameObject.ActiveSelf) continue;
            x += list[i - 1].wide / 2f + data.wide / 2f;
            SetLocal(data.renderer.Transform, new Vector3(x, 0f, 0f), scale: false);
        }
        if (parent != null) SetLocal(parent, new Vector3(-x / 2f, 0f, 0f), scale: false);
    }

    // A redraw of the same number moves nothing, so nothing under it is marked for a new world matrix.
    private static void SetLocal(Transform tran, Vector3 value, bool scale)
    {
        if (scale)
        {
            if (tran.LocalScale != value) tran.LocalScale = value;
        }
        else if (tran.LocalPosition != value)
        {
            tran.LocalPosition = value;
        }
    }

    private TextMeshData? MakeCharacter()
    {
        if (target == null)
        {
            Log.Error("TextMesh has no character template");
            return null;
        }
        var holder = parent ?? Transform;
        var copy = GameObject.Instantiate(target.GameObject, holder);
        var tran = copy.Transform;
        tran.LocalPosition = Vector3.Zero;
        tran.LocalScale = target.Transform.LocalScale;
        var renderer = copy.GetComponent<SpriteRenderer>()!;
        return new TextMeshData { renderer = renderer };
    }

    private void SetCharacter(TextMeshData data, char c)
    {
        string spriteName = SpriteName(c);
        var sprite = atlas?.GetSprite(spriteName);
        if (sprite == null) LogMissing(spriteName);
        data.renderer.Sprite = sprite;
        data.name = CharName(c);
        // A character without a sprite takes no room.
        data.wide = sprite == null ? 0f : sprite.Rect.Width / 100f * data.renderer.Transform.LocalScale.X - padding;
    }

    // A missing character is reported once, not at every redraw.
    private static void LogMissing(string spriteName)
    {
        bool first;
        lock (MissingLogged) first = MissingLogged.Add(spriteName);
        if (first) Log.Error("Sprite key is null:" + spriteName);
    }

    private static string SpriteName(char c)
    {
        if (c >= SpriteNames.Length) return SpritePrefix + c;
        return SpriteNames[c] ??= SpritePrefix + c;
    }

    private static string CharName(char c)
    {
        if (c >= CharNames.Length) return c.ToString();
        return CharNames[c] ??= c.ToString();
    }
}
