using System.Runtime.InteropServices;
using BrickDuel.Platform.UI;

namespace BrickDuel.Platform.Render.Compose;

/// <summary>
/// A label's lines in pixels: broken at line feeds, wrapped between words at the rectangle's width
/// when the label wraps, shrunk to fit when it asks for the best fit, and placed by its alignment.
/// It is rebuilt only when the label's revision or its size on the screen changes, so drawing an
/// unchanged label costs no measuring and no strings.
/// </summary>
public sealed class TextLayout
{
    private readonly List<TextLine> _lines = [];
    private ITextMeasurer _measurer = null!;
    private int _revision = -1;
    private float _width = float.NaN, _height = float.NaN, _pixelsPerUnit = float.NaN;

    /// <summary>The pixel size the lines are drawn at (smaller than asked after a best fit).</summary>
    public float PixelSize { get; private set; }

    public ReadOnlySpan<TextLine> Lines => CollectionsMarshal.AsSpan(_lines);

    /// <summary>
    /// Lays out <paramref name="text"/> in a rectangle of this many pixels, where one canvas unit
    /// is <paramref name="pixelsPerUnit"/> pixels. Returns whether anything was laid out anew.
    /// </summary>
    public bool Update(Text text, float width, float height, float pixelsPerUnit, ITextMeasurer measurer)
    {
        if (text.Revision == _revision && width == _width && height == _height && pixelsPerUnit == _pixelsPerUnit
            && ReferenceEquals(measurer, _measurer))
            return false;
        _revision = text.Revision;
        _width = width;
        _height = height;
        _pixelsPerUnit = pixelsPerUnit;
        _measurer = measurer;

        float size = text.FontSize * pixelsPerUnit;
        if (text.BestFit && !Fits(text, size)) size = LargestFittingSize(text);
        PixelSize = size;
        Break(text, size);
        Align(text, size);
        return true;
    }

    // Whole canvas units between the minimum and the asked size; the minimum when nothing fits.
    private float LargestFittingSize(Text text)
    {
        int low = (int)MathF.Ceiling(Math.Min(text.MinFontSize, text.FontSize));
        int high = (int)MathF.Floor(text.FontSize);
        int best = low;
        while (low <= high)
        {
            int mid = (low + high) / 2;
            if (Fits(text, mid * _pixelsPerUnit))
            {
                best = mid;
                low = mid + 1;
            }
            else high = mid - 1;
        }
        return best * _pixelsPerUnit;
    }

    private bool Fits(Text text, float size)
    {
        Break(text, size);
        if (BlockHeight(text, size) > _height + 0.01f) return false;
        foreach (var line in _lines)
            if (line.Width > _width + 0.01f) return false;
        return true;
    }

    private static float LineAdvance(Text text, float size) => size * text.LineSpacing;

    private float BlockHeight(Text text, float size) =>
        _lines.Count == 0 ? 0 : size + (_lines.Count - 1) * LineAdvance(text, size);

    private void Break(Text text, float size)
    {
        _lines.Clear();
        string value = text.Value;
        int start = 0;
        while (start <= value.Length && value.Length > 0)
        {
            int end = value.IndexOf('\n', start);
            if (end < 0) end = value.Length;
            int trimmed = end > start && value[end - 1] == '\r' ? end - 1 : end;
            if (text.Wrap) Wrap(value, start, trimmed, size);
            else AddLine(value, start, trimmed, size);
            start = end + 1;
        }
    }

    // Greedy: each line takes words while they fit; a word wider than the rectangle stands alone.
    private void Wrap(string value, int start, int end, float size)
    {
        if (Width(value, start, end, size) <= _width)
        {
            AddLine(value, start, end, size);
            return;
        }
        int lineStart = -1, lineEnd = -1;
        int i = start;
        while (true)
        {
            while (i < end && value[i] == ' ') i++;
            if (i >= end) break;
            int wordStart = i;
            while (i < end && value[i] != ' ') i++;
            if (lineStart < 0)
            {
                lineStart = wordStart;
                lineEnd = i;
            }
            else if (Width(value, lineStart, i, size) <= _width)
            {
                lineEnd = i;
            }
            else
            {
                AddLine(value, lineStart, lineEnd, size);
                lineStart = wordStart;
                lineEnd = i;
            }
        }
        if (lineStart >= 0) AddLine(value, lineStart, lineEnd, size);
        else AddLine(value, start, start, size);
    }

    private float Width(string value, int start, int end, float size) =>
        end <= start ? 0 : _measurer.Measure(Slice(value, start, end), size).X;

    private void AddLine(string value, int start, int end, float size)
    {
        string line = Slice(value, start, end);
        _lines.Add(line.Length == 0 ? new TextLine(line, 0, 0, 0) : new TextLine(line, 0, 0, _measurer.Measure(line, size).X, _measurer.Reach(line, size)));
    }

    private static string Slice(string value, int start, int end) =>
        start == 0 && end == value.Length ? value : value.Substring(start, end - start);

    private void Align(Text text, float size)
    {
        var (column, row) = Split(text.Alignment);
        float block = BlockHeight(text, size);
        float top = row switch { 0 => 0, 1 => (_height - block) / 2, _ => _height - block };
        float advance = LineAdvance(text, size);
        var lines = CollectionsMarshal.AsSpan(_lines);
        for (int i = 0; i < lines.Length; i++)
        {
            ref var line = ref lines[i];
            float x = column switch { 0 => 0, 1 => (_width - line.Width) / 2, _ => _width - line.Width };
            line = line with { X = x, Y = top + i * advance };
        }
    }

    // TextAnchor runs upper-left to lower-right in rows of three.
    private static (int Column, int Row) Split(TextAnchor anchor) => ((int)anchor % 3, (int)anchor / 3);
}
