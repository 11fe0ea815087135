using System.Numerics;
using EpochLanes.Engine.Core;
using EpochLanes.Engine.Platform;
using EpochLanes.Engine.Rendering;
using EpochLanes.Engine.Text;

namespace EpochLanes.Engine.UI;

/// <summary>Draws rich text in its rectangle: colour tags, inline sprites by number or name, alignment, wrapping and best fit.</summary>
/// <remarks>
/// The text is parsed and laid out again only when its value, sizes, rectangle or the font metrics change.
/// A counter set through <see cref="SetNumber"/> or <see cref="SetNumbers"/> builds no string when its numbers change.
/// </remarks>
public sealed class Text : Graphic
{
    // Laid out against a colour no tag can produce, so the base colour can change without a new layout.
    private static readonly Color Marker = new(-1f, 0f, 0f, 1f);

    // Null while numbers show and nobody has read the whole text yet.
    private string? value = string.Empty;

    // The numbers and their format, kept for reuse while a plain value shows.
    private TextNumbers? numbers;
    private bool showsNumbers;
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
        get => value ??= OwnNumbers().ComposeText();
        set
        {
            value ??= string.Empty;
            if (showsNumbers || !string.Equals(this.value, value, StringComparison.Ordinal))
            {
                showsNumbers = false;
                this.value = value;
                dirty = true;
            }
        }
    }

    /// <summary>
    /// Shows <paramref name="number"/> in the one placeholder of <paramref name="format"/>, <c>{0}</c> or
    /// <c>{0:specifier}</c> (such as <c>{0:N0}</c>), as <c>string.Format(provider, format, number)</c> would; the current
    /// culture when <paramref name="provider"/> is null. It is laid out again only when the characters shown change,
    /// and a changed number reuses this text's buffers instead of building a string.
    /// </summary>
    /// <remarks>The placeholder is plain text: tags around it apply to the number, but it cannot form part of a tag.</remarks>
    /// <exception cref="ArgumentException">The format has another placeholder, a brace of its own or a placeholder inside a tag.</exception>
    public void SetNumber<T>(string format, T number, IFormatProvider? provider = null)
        where T : ISpanFormattable
    {
        var n = NumbersFor(format, 1);
        if (n.Set(0, number, provider))
        {
            NumbersChanged();
        }
    }

    /// <summary>As <see cref="SetNumber"/> with two numbers, <c>{0}</c> then <c>{1}</c>, in one stretch of plain text (such as "Defeat Enemies: {0}/{1}").</summary>
    /// <exception cref="ArgumentException">The format is not of that shape.</exception>
    public void SetNumbers<T1, T2>(string format, T1 first, T2 second, IFormatProvider? provider = null)
        where T1 : ISpanFormattable
        where T2 : ISpanFormattable
    {
        var n = NumbersFor(format, 2);
        var changed = n.Set(0, first, provider);
        if (n.Set(1, second, provider) || changed)
        {
            NumbersChanged();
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
    /// <remarks>Its glyph runs carry no strings: <see cref="TextLayoutResult.GlyphChars"/> gives their characters.</remarks>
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

    internal override void Draw(DrawList drawList, RectTransform rect, float alpha, float flash)
    {
        var baseColor = DrawColor(alpha);
        if (baseColor.A <= 0f || (!showsNumbers && value!.Length == 0))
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

    private TextNumbers OwnNumbers()
    {
        if (numbers is null || numbers.Owner != this)
        {
            // A copy of an object starts with the original's numbers; it needs its own, showing the same.
            numbers = numbers?.CopyFor(this) ?? new TextNumbers(this);
        }

        return numbers;
    }

    private TextNumbers NumbersFor(string format, int count)
    {
        ArgumentNullException.ThrowIfNull(format);
        var n = OwnNumbers();
        if (!n.Uses(format, count))
        {
            if (!n.TrySetFormat(format, count))
            {
                var wanted = count == 1 ? "exactly one placeholder {0}" : "the placeholders {0} then {1}, in one stretch of plain text,";
                throw new ArgumentException(
                    $"Number format \"{format}\" of text '{SceneObject?.Name}' needs {wanted} each with an optional :format, outside every tag, and no other braces.",
                    nameof(format));
            }

            NumbersChanged();
        }

        showsNumbers = true;
        return n;
    }

    private void NumbersChanged()
    {
        value = null;
        dirty = true;
    }

    private Cache EnsureLayout(Vector2 size)
    {
        var metrics = UiFonts.Metrics;
        var scale = UiFonts.TextScale;
        if (cache is null || cache.Owner != this)
        {
            // A copy of an object starts with the original's cache; it needs its own.
            cache = new Cache(this);
        }

        if (!dirty && cache.Built && cache.Size == size && cache.Scale == scale && ReferenceEquals(cache.Metrics, metrics))
        {
            return cache;
        }

        if (showsNumbers)
        {
            OwnNumbers().ComposeInto(cache.Rich);
        }
        else
        {
            RichTextParser.Parse(value, cache.Rich);
        }

        var min = minFontSize;
        if (bestFit && min > maxFontSize)
        {
            Log.Warning($"Text '{SceneObject}': smallest font size {min} is above the largest {maxFontSize}; using {maxFontSize}.");
            min = maxFontSize;
        }

        // Scaled up, a text of a fixed size grows only as far as its rectangle allows, and never below its own size.
        var grows = !bestFit && scale > 1f;
        var settings = new TextLayoutSettings
        {
            FontSize = fontSize * scale,
            Anchor = anchor,
            WordWrap = wordWrap,
            Overflow = bestFit || grows ? TextOverflow.BestFit : TextOverflow.Overflow,
            MinFontSize = grows ? fontSize : Math.Min(min, maxFontSize * scale),
            MaxFontSize = grows ? fontSize * scale : maxFontSize * scale,
            LineSpacing = lineSpacing,
            Color = Marker,
            MakeGlyphStrings = false,
        };
        TextLayout.Build(cache.Rich, size.X, size.Y, settings, metrics, cache.Result);
        cache.KeepRuns(showsNumbers);
        WarnAboutMissingSprites(cache.Result);
        cache.Size = size;
        cache.Scale = scale;
        cache.Metrics = metrics;
        cache.Built = true;
        cache.Builds++;
        dirty = false;
        return cache;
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

        public float Scale { get; set; } = 1f;

        public bool Built { get; set; }

        public int Builds { get; set; }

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
