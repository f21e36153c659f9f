using System.Text;
using Fernhollow.Engine.Logging;
using Fernhollow.Engine.Rendering;
using Fernhollow.Engine.Scene;

namespace Fernhollow.Engine.UI;

/// <summary>
/// Links inside a text: <see cref="Source"/> is written with <c>&lt;link="https://…"&gt;words&lt;/link&gt;</c>
/// marks; the text shows the words underlined, and a tap on them opens the link in the system's browser (through
/// <see cref="EngineServices.Browser"/>). Only http and https links are opened.
/// </summary>
public sealed class HyperLinkOpener : Component
{
    private const string OpenMark = "<link=\"";
    private const string CloseMark = "</link>";

    private readonly List<(int Start, int End, string Url)> links = new();
    private string source = string.Empty;

    /// <summary>Colour of the links' underline.</summary>
    public Color LinkColor = Color.FromHex("#2F6FC6");

    /// <summary>The text with its link marks; setting it shows the plain text and remembers the links.</summary>
    public string Source
    {
        get => source;
        set
        {
            source = value;
            Parse();
        }
    }

    /// <summary>The links found in the text, in order: the shown words and where they lead.</summary>
    public IEnumerable<(string Words, string Url)> Links =>
        links.Select(l => (Label().Text[l.Start..l.End], l.Url));

    /// <summary>Opens the link under <paramref name="point"/> (logical pixels); false when the point is on no link.</summary>
    public bool OpenAt(System.Numerics.Vector2 point)
    {
        var label = Label();
        var index = TextGeometry.CharacterAt(label, label.Rect.ScreenBox, point, EngineServices.Current.TextMeasure);
        foreach (var (start, end, url) in links)
        {
            if (index < start || index >= end)
                continue;
            if (!EngineServices.Current.Browser.Open(url))
                Log.Warning($"The link '{url}' could not be opened.");
            return true;
        }

        return false;
    }

    /// <inheritdoc />
    protected internal override void Awake()
    {
        var button = GameObject.GetComponent<UiButton>() ?? GameObject.AddComponent<UiButton>();
        button.PressedTint = Color.White;
        button.OnClick += () => OpenAt(EngineServices.Current.Input.PointerPosition);
    }

    private UiText Label() => GameObject.GetComponent<UiText>() ?? GameObject.AddComponent<UiText>();

    // A mark without its end, or a link that is not http or https, is shown as plain words and opens nothing.
    private void Parse()
    {
        links.Clear();
        var plain = new StringBuilder();
        var spans = new List<TextSpan>();
        var at = 0;
        while (at < source.Length)
        {
            var open = source.IndexOf(OpenMark, at, StringComparison.Ordinal);
            var urlEnd = open < 0 ? -1 : source.IndexOf("\">", open + OpenMark.Length, StringComparison.Ordinal);
            var close = urlEnd < 0 ? -1 : source.IndexOf(CloseMark, urlEnd + 2, StringComparison.Ordinal);
            if (close < 0)
            {
                plain.Append(source, at, source.Length - at);
                break;
            }

            plain.Append(source, at, open - at);
            var url = source[(open + OpenMark.Length)..urlEnd];
            var start = plain.Length;
            plain.Append(source, urlEnd + 2, close - urlEnd - 2);
            if (WebLink.IsWebLink(url))
            {
                links.Add((start, plain.Length, url));
                spans.Add(new TextSpan(start, plain.Length - start, LinkColor));
            }
            else
            {
                Log.Warning($"The link '{url}' in '{GameObject.Name}' is not an http or https link; it is shown as plain text.");
            }

            at = close + CloseMark.Length;
        }

        var label = Label();
        label.Text = plain.ToString();
        label.Underlined = spans;
    }
}
