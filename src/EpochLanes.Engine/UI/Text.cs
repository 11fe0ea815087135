using System.Numerics;
using EpochLanes.Engine.Core;
using EpochLanes.Engine.Platform;
using EpochLanes.Engine.Rendering;
using EpochLanes.Engine.Text;

namespace EpochLanes.Engine.UI;

/// <summary>Draws rich text in its rectangle: colour tags, inline sprites by number or name, alignment, wrapping and best fit.</summary>
/// <remarks>
/// The text is parsed and laid out again only when its value, sizes, rectangle or the font metrics change.
/// A counter set through <see cref="SetNumber"/> builds no string when its number changes.
/// </remarks>
public sealed class Text : Graphic
{
    // Laid out against a colour no tag can produce, so the base colour can change without a new layout.
    private static readonly Color Marker = new(-1f, 0f, 0f, 1f);

    // Null while a number shows and nobody has read the whole text yet.
    private string? value = string.Empty;

    // The format of the number shown, or null for a plain value; its placeholder and the placeholder's format.
    private string? numberFormat;
    private int placeholderStart;
    private int placeholderEnd;
    private int specStart;
    private int specLength;
    private float fontSize = 44f;
    private TextAnchor anchor;
    private bool wordWrap = true;
    private bool bestFit;
    private float minFontSize = 10f;
    private float maxFontSize = 72f;
    private float lineSpacing = 1f;
    private bool dirty = true;
    private Cache? cache;

    public string Value
    {
        get => value ??= ComposeNumberText();
        set
        {
            value ??= string.Empty;
            if (numberFormat is not null || !string.Equals(this.value, value, StringComparison.Ordinal))
            {
                numberFormat = null;
                this.value = value;
                dirty = true;
            }
        }
    }

    /// <summary>
    /// Shows <paramref name="number"/> in the one placeholder of <paramref name="format"/>, <c>{0}</c> or
    /// <c>{0:spec}</c> (such as <c>{0:N0}</c>), as <c>string.Format(provider, format, number)</c> would; the current
    /// culture when <paramref name="provider"/> is null. It is laid out again only when the characters shown change,
    /// and a changed number reuses this text's buffers instead of building a string.
    /// </summary>
    /// <remarks>The placeholder is plain text: tags around it apply to the number, but it cannot form part of a tag.</remarks>
    public void SetNumber<T>(string format, T number, IFormatProvider? provider = null)
        where T : ISpanFormattable
    {
        ArgumentNullException.ThrowIfNull(format);
        var c = OwnCache();
        if (!string.Equals(format, numberFormat, StringComparison.Ordinal))
        {
            ReadPlaceholder(format, c);
            numberFormat = format;
            c.NumberLength = -1;
        }

        var spec = format.AsSpan(specStart, specLength);
        Span<char> scratch = stackalloc char[64];
        var changed = number.TryFormat(scratch, out var written, spec, provider)
            ? c.SetNumber(scratch[..written])
            : SetLongNumber(c, number, spec, provider);
        if (changed)
        {
            value = null;
            dirty = true;
        }
    }

    /// <summary>The size in canvas units when not best-fitting.</summary>
    public float FontSize
    {
        get => fontSize;
        set => SetSize(ref fontSize, value, nameof(FontSize));
    }

    public TextAnchor Anchor
    {
        get => anchor;
        set => Set(ref anchor, value);
    }

    public bool WordWrap
    {
        get => wordWrap;
        set => Set(ref wordWrap, value);
    }

    /// <summary>Picks the largest size from <see cref="MaxFontSize"/> down to <see cref="MinFontSize"/> at which the text fits.</summary>
    public bool BestFit
    {
        get => bestFit;
        set => Set(ref bestFit, value);
    }

    public float MinFontSize
    {
        get => minFontSize;
        set => SetSize(ref minFontSize, value, nameof(MinFontSize));
    }

    public float MaxFontSize
    {
        get => maxFontSize;
        set => SetSize(ref maxFontSize, value, nameof(MaxFontSize));
    }

    /// <summary>A multiple of the font's line height between the tops of two lines.</summary>
    public float LineSpacing
    {
        get => lineSpacing;
        set => SetSize(ref lineSpacing, value, nameof(LineSpacing));
    }

    /// <summary>The sprites <c>&lt;sprite=N&gt;</c> picks from; named sprites come from <see cref="SpriteLookup"/>.</summary>
    public IReadOnlyList<Sprite>? SpriteSheet { get; set; }

    /// <summary>The current layout: size of the block, lines, the font size chosen by best fit.</summary>
    public TextLayoutResult Layout
    {
        get
        {
            var c = EnsureLayout(RectTransform?.Size ?? Vector2.Zero);
            return c.Result;
        }
    }

    /// <summary>How many times this text has been laid out; for tests of the caching.</summary>
    internal int LayoutBuildCount => cache?.Owner == this ? cache.Builds : 0;

    internal override void Draw(DrawList drawList, RectTransform rect, float alpha)
    {
        var baseColor = DrawColor(alpha);
        if (baseColor.A <= 0f || (numberFormat is null && value!.Length == 0))
        {
            return;
        }

        var area = rect.LayoutRect;
        var c = EnsureLayout(new Vector2(area.Width, area.Height));
        var scale = rect.MapScale;
        var glyphs = c.Result.GlyphRuns;
        for (var i = 0; i < glyphs.Length; i++)
        {
            ref readonly var run = ref glyphs[i];
            var color = run.Color.R < 0f ? baseColor : run.Color.WithAlpha(run.Color.A * baseColor.A);
            var topLeft = rect.Map(new Vector2(area.X + run.X, area.Y + run.Y));
            drawList.AddText(c.Runs[i], topLeft, run.Size * scale.Y, color);
        }

        var sprites = c.Result.Sprites;
        for (var i = 0; i < sprites.Length; i++)
        {
            ref readonly var placed = ref sprites[i];
            var sprite = Resolve(placed);
            if (sprite is null)
            {
                continue;
            }

            var square = rect.Map(new RectF(area.X + placed.X, area.Y + placed.Y, placed.Size, placed.Size));
            var fitted = Image.FitAspect(square, sprite.PixelRect.Width / sprite.PixelRect.Height);
            drawList.AddRect(sprite.Texture, fitted, sprite.Uv, placed.Color.WithAlpha(placed.Color.A * baseColor.A));
        }
    }

    private Sprite? Resolve(in PlacedSprite placed)
    {
        if (placed.Name is { } name)
        {
            return SpriteLookup.Find(name);
        }

        var sheet = SpriteSheet;
        return sheet is not null && placed.Index >= 0 && placed.Index < sheet.Count ? sheet[placed.Index] : null;
    }

    private Cache OwnCache()
    {
        if (cache is null || cache.Owner != this)
        {
            // A copy of an object starts with the original's cache; it needs its own, with the number it shows.
            var own = new Cache(this);
            if (cache is not null && numberFormat is not null)
            {
                own.SetNumber(cache.Number);
            }

            cache = own;
        }

        return cache;
    }

    private Cache EnsureLayout(Vector2 size)
    {
        var metrics = UiFonts.Metrics;
        var cache = OwnCache();
        if (!dirty && cache.Built && cache.Size == size && ReferenceEquals(cache.Metrics, metrics))
        {
            return cache;
        }

        if (numberFormat is null)
        {
            RichTextParser.Parse(value, cache.Rich);
        }
        else
        {
            cache.ComposeNumber(numberFormat, numberFormat.AsSpan(placeholderStart, placeholderEnd - placeholderStart));
        }
        var min = minFontSize;
        if (bestFit && min > maxFontSize)
        {
            Log.Warning($"Text '{SceneObject}': smallest font size {min} is above the largest {maxFontSize}; using {maxFontSize}.");
            min = maxFontSize;
        }

        var settings = new TextLayoutSettings
        {
            FontSize = fontSize,
            Anchor = anchor,
            WordWrap = wordWrap,
            Overflow = bestFit ? TextOverflow.BestFit : TextOverflow.Overflow,
            MinFontSize = min,
            MaxFontSize = maxFontSize,
            LineSpacing = lineSpacing,
            Color = Marker,
            MakeGlyphStrings = false,
        };
        TextLayout.Build(cache.Rich, size.X, size.Y, settings, metrics, cache.Result);
        cache.KeepRuns(numberFormat is not null);
        WarnAboutMissingSprites(cache.Result);
        cache.Size = size;
        cache.Metrics = metrics;
        cache.Built = true;
        cache.Builds++;
        dirty = false;
        return cache;
    }

    private string ComposeNumberText()
    {
        var format = numberFormat!;
        return string.Concat(format.AsSpan(0, placeholderStart), OwnCache().Number, format.AsSpan(placeholderEnd));
    }

    // Only a format that writes very many characters gets here; it may allocate.
    private static bool SetLongNumber<T>(Cache c, T number, ReadOnlySpan<char> spec, IFormatProvider? provider)
        where T : ISpanFormattable
    {
        var buffer = new char[256];
        int written;
        while (!number.TryFormat(buffer, out written, spec, provider))
        {
            buffer = new char[buffer.Length * 2];
        }

        return c.SetNumber(buffer.AsSpan(0, written));
    }

    // One placeholder, {0} or {0:spec}, outside every tag, and no other brace: escapes and further arguments are not supported.
    private void ReadPlaceholder(string format, Cache c)
    {
        var open = format.IndexOf('{', StringComparison.Ordinal);
        var close = open < 0 ? -1 : format.IndexOf('}', open);
        var ok = open >= 0 && close > open + 1 && format[open + 1] == '0' && (close == open + 2 || format[open + 2] == ':')
            && format.AsSpan(0, open).IndexOf('}') < 0
            && format.AsSpan(open + 1, close - open - 1).IndexOfAny('{', '<') < 0
            && format.AsSpan(close + 1).IndexOfAny('{', '}') < 0
            && c.PrepareTemplate(format, format.AsSpan(open, close + 1 - open));
        if (!ok)
        {
            throw new ArgumentException(
                $"Number format \"{format}\" of text '{SceneObject?.Name}' needs exactly one {{0}} or {{0:format}} placeholder, outside every tag, and no other braces.",
                nameof(format));
        }

        placeholderStart = open;
        placeholderEnd = close + 1;
        specStart = close == open + 2 ? close : open + 3;
        specLength = close - specStart;
    }

    private void WarnAboutMissingSprites(TextLayoutResult result)
    {
        foreach (ref readonly var placed in result.Sprites)
        {
            if (Resolve(placed) is null)
            {
                var what = placed.Name is { } name ? $"named '{name}'" : $"number {placed.Index} in its sheet";
                Log.Warning($"Text '{SceneObject}' shows no sprite {what}: there is none.");
            }
        }
    }

    private void Set<T>(ref T field, T newValue)
    {
        if (!EqualityComparer<T>.Default.Equals(field, newValue))
        {
            field = newValue;
            dirty = true;
        }
    }

    private void SetSize(ref float field, float newValue, string name)
    {
        if (!(newValue > 0f) || !float.IsFinite(newValue))
        {
            throw new ArgumentOutOfRangeException(name, newValue, $"{name} of text '{SceneObject?.Name}' must be a positive number.");
        }

        Set(ref field, newValue);
    }

    /// <summary>What a text keeps between layouts: the parsed runs, the layout and one UTF-8 run per drawn string.</summary>
    private sealed class Cache(Text owner)
    {
        public Text Owner { get; } = owner;

        public RichText Rich { get; } = new();

        public TextLayoutResult Result { get; } = new();

        public List<TextRun> Runs { get; } = [];

        public Vector2 Size { get; set; }

        public IFontMetrics? Metrics { get; set; }

        public bool Built { get; set; }

        public int Builds { get; set; }

        /// <summary>The characters of the number shown; -1 long before the first.</summary>
        public int NumberLength { get; set; } = -1;

        public ReadOnlySpan<char> Number => numberChars.AsSpan(0, Math.Max(NumberLength, 0));

        /// <summary>The number format's text parsed once, with its placeholder as plain text.</summary>
        private RichText Template { get; } = new();

        private char[] numberChars = new char[32];
        private string? templateFormat;
        private int slotRun;
        private int slotStart;
        private int slotEnd;

        /// <summary>Keeps <paramref name="chars"/> as the number shown; false when they are the ones it had.</summary>
        public bool SetNumber(ReadOnlySpan<char> chars)
        {
            if (NumberLength == chars.Length && chars.SequenceEqual(Number))
            {
                return false;
            }

            if (numberChars.Length < chars.Length)
            {
                numberChars = new char[chars.Length * 2];
            }

            chars.CopyTo(numberChars);
            NumberLength = chars.Length;
            return true;
        }

        /// <summary>Parses the format once and finds the text run its placeholder stands in; false when a tag swallowed it.</summary>
        public bool PrepareTemplate(string format, ReadOnlySpan<char> placeholder)
        {
            if (string.Equals(templateFormat, format, StringComparison.Ordinal))
            {
                return true;
            }

            RichTextParser.Parse(format, Template);
            templateFormat = null;
            for (var i = 0; i < Template.Count; i++)
            {
                var at = Template[i].Kind == RichTextRunKind.Text ? Template[i].Text.AsSpan().IndexOf(placeholder) : -1;
                if (at >= 0)
                {
                    slotRun = i;
                    slotStart = at;
                    slotEnd = at + placeholder.Length;
                    templateFormat = format;
                    return true;
                }
            }

            return false;
        }

        /// <summary>Fills <see cref="Rich"/> with the format's runs, the number standing in its placeholder.</summary>
        public void ComposeNumber(string format, ReadOnlySpan<char> placeholder)
        {
            PrepareTemplate(format, placeholder);
            var run = Template[slotRun].Text.AsSpan();
            Rich.Compose(Template, slotRun, run[..slotStart], Number, run[slotEnd..]);
        }

        /// <summary>Matches one text run to each glyph run, rewriting in place those whose characters changed.</summary>
        /// <param name="roomy">Whether new runs start with room to grow, as a counter's do.</param>
        public void KeepRuns(bool roomy)
        {
            var glyphs = Result.GlyphRuns;
            for (var i = 0; i < glyphs.Length; i++)
            {
                var chars = Result.GlyphChars(i);
                if (i < Runs.Count)
                {
                    Runs[i].Set(chars);
                }
                else if (roomy)
                {
                    var run = new TextRun(string.Empty);
                    run.Set(chars);
                    Runs.Add(run);
                }
                else
                {
                    Runs.Add(new TextRun(new string(chars)));
                }
            }

            if (Runs.Count > glyphs.Length)
            {
                Runs.RemoveRange(glyphs.Length, Runs.Count - glyphs.Length);
            }
        }
    }
}
