using System.Numerics;
using Cubefront.Engine.Hosting;
using Raylib_cs;

namespace Cubefront.Engine.Desktop;

internal sealed partial class RaylibRenderer
{
    /// <summary>
    /// Name tags: glyphs of the default font laid in the object's x-y plane, readable from the side
    /// the object's forward axis points to (a tag turned toward the camera reads the right way
    /// round), scaled so a line is <see cref="TextMesh3D.CharacterSize"/> high.
    /// </summary>
    private unsafe void DrawTextMeshes(CameraView camera)
    {
        var meshesOfText = camera.TextMeshes;
        if (meshesOfText.Length == 0) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetTexture(font.Texture.Id);
        Rlgl.Begin(Quads);
        foreach (var textMesh in meshesOfText)
        {
            var encoded = Encoded(textMesh, textMesh.Text);
            var matrix = textMesh.Transform.LocalToWorldMatrix;
            var colour = ToRaylib(textMesh.EffectiveColor);
            float lineHeight = textMesh.CharacterSize;
            float scale = lineHeight / Math.Max(1, font.BaseSize);
            float spacing = TextSpacing(font.BaseSize) * scale;
            int column = (int)textMesh.Alignment % 3, row = (int)textMesh.Alignment / 3;
            float blockHeight = encoded.LineCount * lineHeight;
            // Local y of the block's top edge: upper alignments hang below the pivot, lower ones stand on it.
            float top = row switch { 0 => 0f, 1 => blockHeight * 0.5f, _ => blockHeight };
            for (int i = 0; i < encoded.LineCount; i++)
            {
                fixed (byte* bytes = encoded.Line(i))
                {
                    float width = Raylib.MeasureTextEx(font, (sbyte*)bytes, lineHeight, spacing).X;
                    float x = column switch { 0 => 0f, 1 => -width * 0.5f, _ => -width };
                    DrawGlyphs(bytes, new Vector2(x, top - i * lineHeight), scale, spacing, matrix, colour);
                }
            }
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
    }

    private unsafe void DrawGlyphs(byte* text, Vector2 origin, float scale, float spacing, Matrix4x4 matrix, Raylib_cs.Color colour)
    {
        float x = origin.X;
        float textureWidth = font.Texture.Width, textureHeight = font.Texture.Height;
        for (int i = 0; text[i] != 0;)
        {
            int byteCount = 0;
            int codepoint = Raylib.GetCodepointNext((sbyte*)(text + i), &byteCount);
            i += Math.Max(1, byteCount);
            int index = Raylib.GetGlyphIndex(font, codepoint);
            var glyph = font.Glyphs[index];
            var source = font.Recs[index];
            if (codepoint != ' ')
            {
                float left = x + (glyph.OffsetX - font.GlyphPadding) * scale;
                float top = origin.Y - (glyph.OffsetY - font.GlyphPadding) * scale;
                float width = (source.Width + 2 * font.GlyphPadding) * scale;
                float height = (source.Height + 2 * font.GlyphPadding) * scale;
                float u0 = (source.X - font.GlyphPadding) / textureWidth, u1 = (source.X + source.Width + font.GlyphPadding) / textureWidth;
                float v0 = (source.Y - font.GlyphPadding) / textureHeight, v1 = (source.Y + source.Height + font.GlyphPadding) / textureHeight;
                GlyphVertex(matrix, left, top, u0, v0, colour);
                GlyphVertex(matrix, left, top - height, u0, v1, colour);
                GlyphVertex(matrix, left + width, top - height, u1, v1, colour);
                GlyphVertex(matrix, left + width, top, u1, v0, colour);
            }
            float advance = glyph.AdvanceX != 0 ? glyph.AdvanceX : source.Width;
            x += advance * scale + spacing;
        }
    }

    private static void GlyphVertex(Matrix4x4 matrix, float x, float y, float u, float v, Raylib_cs.Color colour)
    {
        // Seen from the front, the object's +x runs to the viewer's left: the line runs along −x.
        var world = Vector3.Transform(new Vector3(-x, y, 0), matrix);
        Rlgl.Color4ub(colour.R, colour.G, colour.B, colour.A);
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(world.X, world.Y, world.Z);
    }
}
