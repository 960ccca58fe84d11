using Stage.Text;

namespace Stage.Interface;

/// <summary>
/// Text in the object's rectangle: wrapped, aligned, shrunk to fit when asked, with the colour tags of
/// <see cref="RichText"/> (put a player's text through <see cref="RichText.Escape"/> first). It lays out again only
/// when its text, settings or rectangle change.
/// </summary>
public sealed class Label : Graphic
{
    private readonly TextLayout _layout = new();
    private TextSettings _laidWith;
    private string? _laidText;
    private bool _stale = true;

    [Authored]
    private string _text = "";

    [Authored]
    private Font? _font;

    [Authored]
    private FontWeight _weight = FontWeight.Regular;

    [Authored]
    private float _fontSize = 24;

    [Authored]
    private TextAlignment _alignment = TextAlignment.MiddleCenter;

    [Authored]
    private bool _wrap = true;

    [Authored]
    private bool _rich = true;

    [Authored]
    private bool _shrinkToFit;

    [Authored]
    private float _minSize = 10;

    [Authored]
    private float _lineSpacing = 1;

    public Label() => RaycastTarget = false;

    public string Text
    {
        get => _text;
        set => Set(ref _text, value ?? "");
    }

    /// <summary>The font; the interface font in <see cref="Weight"/> unless set.</summary>
    public Font Font
    {
        get => _font ?? Fonts.Get(_weight);
        set => Set(ref _font, value);
    }

    public FontWeight Weight
    {
        get => _weight;
        set => Set(ref _weight, value);
    }

    public float FontSize
    {
        get => _fontSize;
        set => Set(ref _fontSize, MathF.Max(0, value));
    }

    public TextAlignment Alignment
    {
        get => _alignment;
        set => Set(ref _alignment, value);
    }

    public bool Wrap
    {
        get => _wrap;
        set => Set(ref _wrap, value);
    }

    /// <summary>Reads colour tags; off, the text shows exactly as it stands.</summary>
    public bool Rich
    {
        get => _rich;
        set => Set(ref _rich, value);
    }

    public bool ShrinkToFit
    {
        get => _shrinkToFit;
        set => Set(ref _shrinkToFit, value);
    }

    public float MinSize
    {
        get => _minSize;
        set => Set(ref _minSize, value);
    }

    public float LineSpacing
    {
        get => _lineSpacing;
        set => Set(ref _lineSpacing, value);
    }

    /// <summary>The text laid out in the present rectangle.</summary>
    public TextLayout Layout
    {
        get
        {
            Refresh();
            return _layout;
        }
    }

    /// <summary>The width the text would take on one line per explicit line.</summary>
    public float PreferredWidth => Layout.PreferredWidth;

    /// <summary>The height the text takes at the present width.</summary>
    public float PreferredHeight => Layout.Height;

    /// <summary>The characters of the text that the font cannot show.</summary>
    public string MissingCharacters() => Font.MissingCharacters(_rich ? RichText.Strip(_text) : _text);

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        _stale = true;
        SetDirty();
    }

    private TextSettings Settings()
    {
        var size = Transform is RectTransform rect ? rect.Size : default;
        var font = Font;
        return new TextSettings
        {
            Font = font,
            BoldFont = _font is null ? Fonts.Bold : null,
            Size = _fontSize,
            Color = Color,
            Width = size.X,
            Height = size.Y,
            Alignment = _alignment,
            Wrap = _wrap,
            Rich = _rich,
            ShrinkToFit = _shrinkToFit,
            MinSize = _minSize,
            LineSpacing = _lineSpacing,
        };
    }

    private void Refresh()
    {
        var settings = Settings();
        if (!_stale && ReferenceEquals(_laidText, _text) && settings == _laidWith)
            return;
        _layout.Layout(_text, settings);
        (_laidText, _laidWith, _stale) = (_text, settings, false);
    }

    internal override void Populate(in GraphicContext context)
    {
        Refresh();
        var rect = RectTransform.Rect;
        var origin = rect.Position;
        var mapping = context.Mapping;
        var pixels = mapping.PixelsPerUnit(rect.Center);
        var start = context.List.GlyphCount;
        var tint = new Color(1, 1, 1, context.Alpha);
        var glyphs = _layout.Glyphs;
        for (var i = 0; i < glyphs.Count; i++)
        {
            var glyph = glyphs[i];
            context.List.AddGlyph(new GlyphQuad(glyph.Codepoint, glyph.Font, glyph.Size * pixels,
                mapping.Map(origin + new Vector2(glyph.X, glyph.Y)),
                mapping.Map(origin + new Vector2(glyph.XMin, glyph.YMin)),
                mapping.Map(origin + new Vector2(glyph.XMin, glyph.YMax)),
                mapping.Map(origin + new Vector2(glyph.XMax, glyph.YMax)),
                mapping.Map(origin + new Vector2(glyph.XMax, glyph.YMin)), Look(glyph.Color) * tint));
        }
        context.Text(start, SceneObject);
    }
}
