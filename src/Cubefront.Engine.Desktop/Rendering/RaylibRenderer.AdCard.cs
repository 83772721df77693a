/*
 * Paints the advert card over the whole target while the card's IsShowing is true, and draws
 * nothing otherwise. DrawAdCard works from back to front: background, framed picture, texts, then
 * the skip button, so each later shape covers the earlier ones. Layout rectangles measure y
 * upwards from the bottom edge, while raylib's rectangle calls measure it downwards from the top,
 * so those calls take h minus YMax as their top.
 */
using Raylib_cs;

namespace Cubefront.Engine.Desktop;

internal sealed partial class RaylibRenderer
{
    private static readonly Raylib_cs.Color cardBackground = new(14, 18, 26, 255);
    private static readonly Raylib_cs.Color cardTitle = new(242, 217, 89, 255);
    private static readonly Raylib_cs.Color cardText = new(226, 232, 240, 255);
    private static readonly Raylib_cs.Color cardQuiet = new(150, 160, 176, 255);
    private static readonly Raylib_cs.Color skipFace = new(44, 56, 74, 255);
    private static readonly Raylib_cs.Color skipHover = new(70, 88, 112, 255);

    // Keys of the card's cached texts.
    private static readonly object cardTag = new(), cardCountdown = new(), cardHeading = new(), cardLine = new(), cardSmall = new(), cardSkip = new();

    /// <summary>Drawn over everything while an advert is shown.</summary>
    public AdCard? AdCard { get; set; }

    private void DrawAdCard()
    {
        if (AdCard is not { IsShowing: true } card) return;
        // Lengths are given for a target 720 pixels high and scaled by unit: at 1080 high, unit is
        // 1.5 and a 40-unit margin is 60 pixels.
        float w = targetWidth, h = targetHeight, unit = h / 720f;
        Raylib.DrawRectangle(0, 0, targetWidth, targetHeight, cardBackground);

        // The fly-over of the maps in a 16:9 frame in the upper part of the card.
        float pictureWidth = MathF.Min(w * 0.72f, h * 0.48f * 16f / 9f), pictureHeight = pictureWidth * 9f / 16f;
        // At 1280 × 720 the height limit wins (614.4 against 921.6 wide), giving a 614.4 × 345.6
        // picture with its lower edge at y = 278.4.
        var frame = new Rect((w - pictureWidth) / 2, h - 96 * unit - pictureHeight, pictureWidth, pictureHeight);
        // A border of 3 pixels a side, whatever the scale; the picture drawn next covers the rest.
        Raylib.DrawRectangle((int)frame.X - 3, (int)(h - frame.YMax) - 3, (int)frame.Width + 6, (int)frame.Height + 6, cardQuiet);
        // Here this.frame is the renderer's frame number for the texture cache; the local frame is
        // the picture's rectangle.
        if (card.Picture is { } picture)
            DrawQuad(textures.Get(picture, this.frame), frame, new Rect(0, 0, 1, 1), Raylib_cs.Color.White);
        else
            Raylib.DrawRectangle((int)frame.X, (int)(h - frame.YMax), (int)frame.Width, (int)frame.Height, skipFace);

        CardText(cardTag, "ADVERT", TextAlignment.UpperLeft, new Rect(40 * unit, h - 70 * unit, 300 * unit, 40 * unit), 24 * unit, cardQuiet);
        CardText(cardCountdown, "Reward in " + card.SecondsLeft.ToString(System.Globalization.CultureInfo.InvariantCulture),
            TextAlignment.UpperRight, new Rect(w - 340 * unit, h - 70 * unit, 300 * unit, 40 * unit), 28 * unit, cardText);
        // The texts below hang from the picture's lower edge, so they move with it.
        float below = frame.Y;
        CardText(cardHeading, "CUBEFRONT", TextAlignment.Center, new Rect(0, below - 90 * unit, w, 70 * unit), 64 * unit, cardTitle);
        CardText(cardLine, "Fight bots on four maps: City, Hills, Winter and TwoFort", TextAlignment.Center,
            new Rect(0, below - 136 * unit, w, 36 * unit), 28 * unit, cardText);
        CardText(cardSmall, "Dig, build and pick up the guns that fall.", TextAlignment.Center,
            new Rect(0, below - 172 * unit, w, 30 * unit), 22 * unit, cardQuiet);

        // The button and the hover test take the same target size, so both must change together.
        var skip = AdCard.SkipButton(targetWidth, targetHeight);
        var face = card.PointerOverSkip(targetWidth, targetHeight) ? skipHover : skipFace;
        var top = (int)(h - skip.YMax);
        Raylib.DrawRectangle((int)skip.X, top, (int)skip.Width, (int)skip.Height, face);
        Raylib.DrawRectangleLines((int)skip.X, top, (int)skip.Width, (int)skip.Height, cardQuiet);
        CardText(cardSkip, "Skip", TextAlignment.Center, skip, 30 * unit, cardText);
    }

    private void CardText(object owner, string text, TextAlignment alignment, Rect rect, float size, Raylib_cs.Color colour) =>
        DrawTextLines(Encoded(owner, text), alignment, rect, size, System.Numerics.Vector2.Zero, colour);
}
