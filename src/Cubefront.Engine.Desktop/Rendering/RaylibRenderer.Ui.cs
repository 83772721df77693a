using System.Numerics;
using Cubefront.Engine.Hosting;
using Raylib_cs;

namespace Cubefront.Engine.Desktop;

internal sealed partial class RaylibRenderer
{
    private readonly Dictionary<object, EncodedText> encodedTexts = new(ReferenceEqualityComparer.Instance);
    private readonly List<object> staleTexts = new();
    private Font font;
    private Rect currentClip;
    private bool clipping;
    private double realtime;

    private void LoadUi() => font = Raylib.GetFontDefault();

    private void UnloadUi()
    {
        encodedTexts.Clear();
        overflowing.Clear();
        fittedTexts.Clear();
    }

    /// <summary>The widgets in the kit's order, over everything the cameras drew.</summary>
    private void DrawUi(FrameView view)
    {
        clipping = false;
        realtime = view.RealtimeSinceStartup;
        var items = view.Ui;
        for (int i = 0; i < items.Length; i++)
        {
            ref readonly var item = ref items[i];
            SetClip(item.Clip);
            switch (item.Widget)
            {
                case UILabel label:
                    DrawLabel(label, item);
                    break;
                case UISprite sprite:
                    DrawSprite(sprite, item);
                    break;
                case UIModelView model:
                    DrawModelView(model, view.ModelDrawsOf(i), item);
                    break;
                case UIRawImage image:
                    DrawQuad(textures.Get(image.Texture, frame), item.Rect, image.UvRect, ToRaylib(item.Color));
                    break;
            }
        }
        if (clipping) Raylib.EndScissorMode();
        clipping = false;
        if (frame % 60 == 0) DropUnusedTexts();
    }

    /// <summary>Scissors only where a widget is clipped short of the window (scroll panels).</summary>
    private void SetClip(Rect clip)
    {
        bool whole = clip.X <= 0 && clip.Y <= 0 && clip.XMax >= targetWidth && clip.YMax >= targetHeight;
        if (whole)
        {
            if (clipping) Raylib.EndScissorMode();
            clipping = false;
            return;
        }
        if (clipping && clip == currentClip) return;
        if (clipping) Raylib.EndScissorMode();
        currentClip = clip;
        clipping = true;
        int x = (int)MathF.Floor(clip.X), top = (int)MathF.Floor(targetHeight - clip.YMax);
        Raylib.BeginScissorMode(x, top, (int)MathF.Ceiling(clip.Width), (int)MathF.Ceiling(clip.Height));
    }

    private void DrawSprite(UISprite widget, in UIDrawItem item)
    {
        if (widget.CurrentSprite is not { } sprite) return;
        var rect = item.Rect;
        var uv = sprite.Uv;
        float fill = Mathf.Clamp01(widget.FillAmount);
        if (fill <= 0f) return;
        if (fill < 1f)
        {
            if (widget.FillDirection == SpriteFill.Horizontal)
            {
                rect = rect with { Width = rect.Width * fill };
                uv = uv with { Width = uv.Width * fill };
            }
            else
            {
                rect = rect with { Height = rect.Height * fill };
                uv = uv with { Height = uv.Height * fill };
            }
        }
        DrawQuad(textures.Get(SpriteAtlas.Texture, frame), rect, uv, ToRaylib(item.Color));
    }

    /// <summary>A textured rectangle: window pixels from the bottom left, texture coordinates from the bottom left.</summary>
    private void DrawQuad(Raylib_cs.Texture2D texture, Rect rect, Rect uv, Raylib_cs.Color colour)
    {
        float left = rect.X, right = rect.XMax;
        float top = targetHeight - rect.YMax, bottom = targetHeight - rect.Y;
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(Quads);
        Rlgl.Color4ub(colour.R, colour.G, colour.B, colour.A);
        Rlgl.Normal3f(0, 0, 1);
        Rlgl.TexCoord2f(uv.X, uv.YMax);
        Rlgl.Vertex2f(left, top);
        Rlgl.TexCoord2f(uv.X, uv.Y);
        Rlgl.Vertex2f(left, bottom);
        Rlgl.TexCoord2f(uv.XMax, uv.Y);
        Rlgl.Vertex2f(right, bottom);
        Rlgl.TexCoord2f(uv.XMax, uv.YMax);
        Rlgl.Vertex2f(right, top);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private unsafe void DrawLabel(UILabel label, in UIDrawItem item)
    {
        var colour = item.Color;
        string text = label.Text;
        bool caret = false;
        if (label is UITextInput input)
        {
            if (input.IsFocused)
                caret = ((int)(realtime * 2) & 1) == 0;
            else if (text.Length == 0)
            {
                text = input.Placeholder;
                colour = colour with { A = colour.A * 0.5f };
            }
        }
        if (text.Length == 0 && !caret) return;
        float size = label.FontSize * item.PixelsPerUnit;
        if (label.Ellipsis && !caret) text = Fitted(label, text, item.Rect.Width, size);
        var encoded = Encoded(label, text);
        if (label.Effect != TextEffect.None)
        {
            var reach = label.EffectDistance * item.PixelsPerUnit;
            var effectColour = ToRaylib(label.EffectColor with { A = label.EffectColor.A * colour.A });
            if (label.Effect == TextEffect.Shadow)
                DrawTextLines(encoded, label.Alignment, item.Rect, size, new Vector2(reach.X, -reach.Y), effectColour);
            else
                for (int dx = -1; dx <= 1; dx++)
                for (int dy = -1; dy <= 1; dy++)
                    if (dx != 0 || dy != 0)
                        DrawTextLines(encoded, label.Alignment, item.Rect, size, new Vector2(dx * reach.X, dy * reach.Y), effectColour);
        }
        float end = DrawTextLines(encoded, label.Alignment, item.Rect, size, Vector2.Zero, ToRaylib(colour));
        if (lastWidestLine > item.Rect.Width + 1) ReportOverflow(label, text, item.Rect.Width);
        if (caret)
        {
            // The caret follows the last line; drawn apart so the text itself stays unchanged.
            float top = targetHeight - item.Rect.YMax + LineBlockTop(label.Alignment, item.Rect, encoded.LineCount * size)
                        + (encoded.LineCount - 1) * size;
            fixed (byte* underscore = caretText)
                Raylib.DrawTextEx(font, (sbyte*)underscore, new Vector2(MathF.Round(end), MathF.Round(top)), size, TextSpacing(size), ToRaylib(colour));
        }
    }

    private static readonly byte[] caretText = "_\0"u8.ToArray();

    private readonly Dictionary<UILabel, (string Text, float Width, float Size, string Fitted)> fittedTexts = new(ReferenceEqualityComparer.Instance);

    /// <summary>The text with each line too wide for the box cut short to end in "..."; worked out again only when the text or box changes.</summary>
    private string Fitted(UILabel label, string text, float width, float size)
    {
        if (fittedTexts.TryGetValue(label, out var fitted) && fitted.Text == text && fitted.Width == width && fitted.Size == size)
            return fitted.Fitted;
        var lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            string line = EncodedText.ToFontCharacters(lines[i]);
            if (Measure(line, size) <= width) continue;
            int keep = line.Length;
            while (keep > 0 && Measure(line[..keep].TrimEnd() + "...", size) > width) keep--;
            lines[i] = line[..keep].TrimEnd() + "...";
        }
        string result = string.Join('\n', lines);
        fittedTexts[label] = (text, width, size, result);
        return result;
    }

    private unsafe float Measure(string line, float size)
    {
        var bytes = System.Text.Encoding.UTF8.GetBytes(line + "\0");
        fixed (byte* text = bytes)
            return Raylib.MeasureTextEx(font, (sbyte*)text, size, TextSpacing(size)).X;
    }

    /// <summary>The widest line of the last text drawn, in pixels.</summary>
    private float lastWidestLine;

    /// <summary>The text each label was last found too wide with, so each overflow is logged once.</summary>
    private readonly Dictionary<UILabel, string> overflowing = new(ReferenceEqualityComparer.Instance);

    /// <summary>A text that runs out of its label's box spills over its neighbours: logged once per label and text, for whoever lays the screen out.</summary>
    private void ReportOverflow(UILabel label, string text, float boxWidth)
    {
        if (overflowing.TryGetValue(label, out var reported) && reported == text) return;
        overflowing[label] = text;
        Log.Warning(FormattableString.Invariant(
            $"Text \"{text.Replace("\n", "\\n")}\" of {label} is wider than its box: {lastWidestLine:0} px in {boxWidth:0} px"));
    }

    /// <summary>How far below the rectangle's top a block of lines starts: upper rows at once, middle rows centred, lower rows at the bottom.</summary>
    private static float LineBlockTop(TextAlignment alignment, Rect rect, float blockHeight) => ((int)alignment / 3) switch
    {
        0 => 0f,
        1 => (rect.Height - blockHeight) * 0.5f,
        _ => rect.Height - blockHeight,
    };

    /// <summary>
    /// Lines of text aligned in a rectangle (window pixels from the bottom left), moved by an offset
    /// (y up). Returns the x at which the last line ends.
    /// </summary>
    private unsafe float DrawTextLines(EncodedText text, TextAlignment alignment, Rect rect, float size, Vector2 offset, Raylib_cs.Color colour)
    {
        float spacing = TextSpacing(size);
        int lineCount = text.LineCount;
        int column = (int)alignment % 3;
        // y here is the top of the block, down from the window's top.
        float blockTop = targetHeight - rect.YMax + LineBlockTop(alignment, rect, lineCount * size);
        float end = rect.X;
        lastWidestLine = 0;
        for (int i = 0; i < lineCount; i++)
        {
            fixed (byte* bytes = text.Line(i))
            {
                float width = Raylib.MeasureTextEx(font, (sbyte*)bytes, size, spacing).X;
                lastWidestLine = MathF.Max(lastWidestLine, width);
                float x = rect.X + column switch
                {
                    0 => 0f,
                    1 => (rect.Width - width) * 0.5f,
                    _ => rect.Width - width,
                };
                var position = new Vector2(MathF.Round(x + offset.X), MathF.Round(blockTop + i * size - offset.Y));
                Raylib.DrawTextEx(font, (sbyte*)bytes, position, size, spacing, colour);
                end = x + offset.X + width;
            }
        }
        return end;
    }

    /// <summary>raylib's own spacing for its default font: one texel of the 10-pixel face, scaled.</summary>
    private float TextSpacing(float size) => size / Math.Max(1, font.BaseSize);

    private EncodedText Encoded(object owner, string text)
    {
        if (!encodedTexts.TryGetValue(owner, out var encoded))
        {
            encoded = new EncodedText();
            encodedTexts.Add(owner, encoded);
        }
        encoded.Set(text);
        encoded.LastUsedFrame = frame;
        return encoded;
    }

    private void DropUnusedTexts()
    {
        foreach (var (owner, encoded) in encodedTexts)
            if (frame - encoded.LastUsedFrame > 60) staleTexts.Add(owner);
        foreach (var owner in staleTexts)
        {
            encodedTexts.Remove(owner);
            if (owner is UILabel label)
            {
                overflowing.Remove(label);
                fittedTexts.Remove(label);
            }
        }
        staleTexts.Clear();
    }
}
