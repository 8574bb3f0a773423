/*
 * Draws the user interface over the finished 3D view, from the item list that the world's Ui
 * prepares. DrawScreens goes through the items twice: first it asks the font library for the
 * glyphs of each text, then it reads the font once and draws. That order matters, because asking
 * for glyphs may replace the atlas that the second pass relies on. Shapes build their triangles
 * into one shared array, while texts use a ScreenText layout stored on the text itself, and
 * ScreenAffine takes both to screen pixels.
 */
using System.Numerics;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace DrivingExam.Platform.Raylib;

/// <summary>
/// The screens over the 3D view: canvases in sorting order, their elements in drawing order, each as triangles
/// through Raylib's batch (elements that share a texture share a draw call), masks as scissor rectangles.
/// Texts are laid out again only when their words, size, width or the font change.
/// </summary>
public sealed unsafe partial class RaylibRenderer
{
    // Everything goes through the batch as quads, as Raylib's own textured shapes do: a change of drawing mode
    // would open a draw call with the plain white texture. A triangle is a quad with its last corner twice.
    private const int RlQuads = 0x0007;
    /// <summary>
    /// Distance between lines as a multiple of the font size: size 20 gives 24.
    /// </summary>
    private const float LineHeight = 1.2f;

    /// <summary>
    /// Scratch space that each shape overwrites, so a shape has to be sent to the batch before the
    /// next one is built.
    /// </summary>
    private readonly UiVertex[] screenVertices = new UiVertex[Graphic.MaxVertices];

    partial void DrawScreens(World world)
    {
        var items = world.Ui.PrepareDraw();
        if (items.Count == 0)
        {
            return;
        }

        // What the scene put in the batch goes first, so a font rebuilt below cannot pull a texture from under it.
        Rlgl.DrawRenderBatchActive();
        // Hidden texts are included, so showing one later does not by itself ask for new glyphs.
        for (var i = 0; i < items.Count; i++)
        {
            if (items[i].Graphic is Text text)
            {
                ScreenText.Of(text).RequireGlyphs(text, Fonts);
            }
        }

        // Read after the loop above, so the glyph indices and the atlas texture stay the same for
        // the whole drawing pass.
        var font = Fonts.Font;
        var plain = WhiteTexel(font);
        var height = (float)Rl.GetScreenHeight();
        var clips = world.Ui.Clips;
        // -1 means no scissor rectangle is set.
        var clip = -1;
        // Without the depth test, the order of the items alone decides what covers what. Culling
        // goes off because turning y over, or mirroring an element, reverses the winding of its
        // corners.
        Rlgl.DisableDepthTest();
        Rlgl.DisableBackfaceCulling();
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (!item.Visible || item.Color.A <= 0f)
            {
                continue;
            }

            // Starting or ending a scissor rectangle makes Raylib draw its batch, so it is done
            // only when the mask changes between visible items.
            if (item.Clip != clip)
            {
                if (clip >= 0)
                {
                    Rl.EndScissorMode();
                }

                clip = item.Clip;
                if (clip >= 0)
                {
                    var r = clips[clip].ScreenRect;
                    // Mask rectangles have y pointing up and the scissor wants its top edge
                    // counted from the top: on a 720 high screen, y 100 to 300 becomes top 420 and
                    // height 200.
                    Rl.BeginScissorMode((int)MathF.Floor(r.XMin), (int)MathF.Floor(height - r.YMax), (int)MathF.Ceiling(r.Width), (int)MathF.Ceiling(r.Height));
                }
            }

            // A mask without area hides its elements. The check follows the switch above, so
            // "clip" still matches the scissor that is set.
            if (clip >= 0 && (clips[clip].ScreenRect.Width <= 0f || clips[clip].ScreenRect.Height <= 0f))
            {
                continue;
            }

            var toScreen = ScreenAffine.Of(item.Graphic.Transform.LocalToWorld, height);
            if (item.Graphic is Text t)
            {
                DrawText(t, item.Color, toScreen, font, plain);
            }
            else
            {
                DrawShape(item.Graphic, item.Color, toScreen, plain);
            }
        }

        if (clip >= 0)
        {
            Rl.EndScissorMode();
        }

        // The batch has to be drawn while depth test and culling are still off. The depth test
        // stays off here; DrawCamera turns it on for itself.
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetTexture(0);
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>
    /// A white texel on the font's atlas (Raylib puts a white 3x3 block in its bottom-right corner; its own font has one
    /// for shapes), so plain colours and texts share one texture and one draw call.
    /// </summary>
    private PlainTexel WhiteTexel(Font font)
    {
        if (Fonts.FontPath is not null)
        {
            // 1.5 texels in from the corner is the centre of the block's middle texel, so
            // smoothing between neighbours still meets white alone. For a 512 wide atlas that is
            // 510.5 / 512, about 0.997.
            var w = (float)font.Texture.Width;
            var h = (float)font.Texture.Height;
            return new PlainTexel(font.Texture.Id, new Vector2((w - 1.5f) / w, (h - 1.5f) / h));
        }

        // Without a font file, Raylib's own shapes texture serves, at the centre of its white
        // rectangle.
        var shapes = Rl.GetShapesTexture();
        var rect = Rl.GetShapesTextureRectangle();
        return new PlainTexel(shapes.Id, new Vector2((rect.X + rect.Width / 2f) / shapes.Width, (rect.Y + rect.Height / 2f) / shapes.Height));
    }

    /// <summary>
    /// Sends one graphic to the batch. BuildGeometry fills the shared array with a list of
    /// triangles and returns the number of vertices; zero means there is nothing to draw.
    /// </summary>
    private void DrawShape(Graphic graphic, Color color, ScreenAffine toScreen, PlainTexel plain)
    {
        var count = graphic.BuildGeometry(screenVertices);
        if (count == 0)
        {
            return;
        }

        var c = FontLibrary.ToRaylib(color);
        var v = screenVertices;
        // Six vertices whose two triangles share the diagonal from v[0] to v[2] form a rectangle,
        // which fits in one quad with the corners 0, 1, 2 and 5, half of what two separate
        // triangles would take.
        var isQuad = count == 6 && v[3] == v[0] && v[4] == v[2];
        var texture = graphic.MainTexture;
        if (texture is null)
        {
            for (var i = 0; i < count; i++)
            {
                // All corners point at the white texel, so the colour set below comes out
                // unchanged.
                v[i] = v[i] with { Uv = plain.Uv };
            }
        }

        // Makes room before Begin, so the batch does not fill up halfway through the shape. Each
        // triangle takes four vertices: 12 vertices are 4 triangles and need 16.
        Rlgl.CheckRenderBatchLimit(isQuad ? 4 : count / 3 * 4);
        Rlgl.SetTexture(texture is null ? plain.Texture : textures.Id(texture));
        Rlgl.Begin(RlQuads);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        if (isQuad)
        {
            Corner(toScreen, v[0]);
            Corner(toScreen, v[1]);
            Corner(toScreen, v[2]);
            Corner(toScreen, v[5]);
        }
        else
        {
            for (var i = 0; i < count; i += 3)
            {
                Corner(toScreen, v[i]);
                Corner(toScreen, v[i + 1]);
                Corner(toScreen, v[i + 2]);
                Corner(toScreen, v[i + 2]);
            }
        }

        Rlgl.End();
    }

    private static void Corner(ScreenAffine toScreen, UiVertex v)
    {
        // The texture coordinate is set first because rlgl stores the current one together with
        // each vertex as it is added.
        var p = toScreen.Apply(v.Position);
        Rlgl.TexCoord2f(v.Uv.X, v.Uv.Y);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    /// <summary>
    /// Places the cached layout in the text's rectangle and draws a quad per glyph. Positions are
    /// in the element's space with y pointing up, so lines go down from "top" by subtraction.
    /// </summary>
    private static void DrawText(Text text, Color color, ScreenAffine toScreen, Font font, PlainTexel plain)
    {
        var layout = ScreenText.Of(text);
        layout.Update(text, font);
        var rect = text.RectTransform.LocalRect;
        var size = text.FontSize;
        // From the font's pixels to the text's units: size 24 with a base size of 48 gives 0.5.
        var scale = size / (float)font.BaseSize;
        var lineHeight = size * LineHeight;
        var blockHeight = layout.LineCount * lineHeight;
        var top = text.Alignment switch
        {
            TextAnchor.UpperLeft or TextAnchor.UpperCenter or TextAnchor.UpperRight => rect.YMax,
            TextAnchor.MiddleLeft or TextAnchor.MiddleCenter or TextAnchor.MiddleRight => rect.Center.Y + blockHeight / 2f,
            _ => rect.YMin + blockHeight,
        };
        var horizontal = text.Alignment switch
        {
            TextAnchor.UpperLeft or TextAnchor.MiddleLeft or TextAnchor.LowerLeft => 0f,
            TextAnchor.UpperCenter or TextAnchor.MiddleCenter or TextAnchor.LowerCenter => 0.5f,
            _ => 1f,
        };

        var c = FontLibrary.ToRaylib(color);
        var textureWidth = (float)font.Texture.Width;
        var textureHeight = (float)font.Texture.Height;
        var padding = font.GlyphPadding;
        for (var g = 0; g < layout.GlyphCount; g++)
        {
            var index = layout.Glyphs[g];
            var glyph = font.Glyphs[index];
            var rec = font.Recs[index];
            // Glyphs without an image need no quad; their advance is already in the positions of
            // the glyphs after them.
            if (rec.Width <= 0f || rec.Height <= 0f)
            {
                continue;
            }

            var line = layout.Lines[g];
            // The quad is grown by the padding on all sides, on screen and in the atlas alike, so
            // the glyph keeps its place and size while the soft edge around it is drawn too.
            var x = rect.XMin + (rect.Width - layout.LineWidths[line]) * horizontal + layout.Xs[g] + (glyph.OffsetX - padding) * scale;
            var y = top - line * lineHeight - (glyph.OffsetY - padding) * scale;
            var w = (rec.Width + 2f * padding) * scale;
            var h = (rec.Height + 2f * padding) * scale;
            var u0 = (rec.X - padding) / textureWidth;
            var v0 = (rec.Y - padding) / textureHeight;
            var u1 = (rec.X + rec.Width + padding) / textureWidth;
            var v1 = (rec.Y + rec.Height + padding) / textureHeight;
            Quad(toScreen, font.Texture.Id, new Vector2(x, y), new Vector2(x + w, y - h), u0, v0, u1, v1, c);
        }

        // The caret shows during the first half of each second, just after the end of the last
        // line. Its width is 8% of the font size but at least 2: size 50 gives 4, size 20 gives 2.
        if (text.ShowCaret && Rl.GetTime() % 1.0 < 0.5)
        {
            var line = Math.Max(0, layout.LineCount - 1);
            var x = rect.XMin + (rect.Width - layout.LineWidths[line]) * horizontal + layout.LineWidths[line];
            var y = top - line * lineHeight;
            Quad(toScreen, plain.Texture, new Vector2(x + 1f, y), new Vector2(x + 1f + MathF.Max(2f, size * 0.08f), y - lineHeight), plain.Uv.X, plain.Uv.Y, plain.Uv.X, plain.Uv.Y, c);
        }
    }

    /// <summary>A rectangle from its top-left to its bottom-right corner in the element's space, with texture corners.</summary>
    private static void Quad(ScreenAffine toScreen, uint texture, Vector2 topLeft, Vector2 bottomRight, float u0, float v0, float u1, float v1, Raylib_cs.Color c)
    {
        // All four corners are transformed, because a rotated element's rectangle no longer lies
        // along the screen's axes.
        var tl = toScreen.Apply(topLeft);
        var tr = toScreen.Apply(new Vector2(bottomRight.X, topLeft.Y));
        var bl = toScreen.Apply(new Vector2(topLeft.X, bottomRight.Y));
        var br = toScreen.Apply(bottomRight);
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(texture);
        Rlgl.Begin(RlQuads);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.TexCoord2f(u0, v0);
        Rlgl.Vertex2f(tl.X, tl.Y);
        Rlgl.TexCoord2f(u0, v1);
        Rlgl.Vertex2f(bl.X, bl.Y);
        Rlgl.TexCoord2f(u1, v1);
        Rlgl.Vertex2f(br.X, br.Y);
        Rlgl.TexCoord2f(u1, v0);
        Rlgl.Vertex2f(tr.X, tr.Y);
        Rlgl.End();
    }

    /// <summary>
    /// A texture id and the spot on that texture that is plain white.
    /// </summary>
    private readonly record struct PlainTexel(uint Texture, Vector2 Uv);

    /// <summary>An element's own space to Raylib's screen (origin top-left, y down), through the element's rotation and scale.</summary>
    private readonly record struct ScreenAffine(Vector2 Origin, Vector2 AxisX, Vector2 AxisY)
    {
        /// <summary>
        /// The fourth row of the matrix holds the position and the first two rows hold the axes. Y
        /// is negated throughout: on a 720 high screen an unrotated, unscaled element at y 100 has
        /// its origin at 620, and its local point (0, 10) lands at 610.
        /// </summary>
        public static ScreenAffine Of(Matrix4x4 localToWorld, float screenHeight) => new(
            new Vector2(localToWorld.M41, screenHeight - localToWorld.M42),
            new Vector2(localToWorld.M11, -localToWorld.M12),
            new Vector2(localToWorld.M21, -localToWorld.M22));

        public Vector2 Apply(Vector2 local) => Origin + local.X * AxisX + local.Y * AxisY;
    }

    /// <summary>
    /// A screen text broken into lines at its rectangle's width: the font's glyph of each character and where it
    /// sits along its line, kept on the text until its words, size, width or the font change.
    /// </summary>
    private sealed class ScreenText
    {
        private string? source;
        /// <summary>
        /// Kept apart from "source" because glyphs are requested in an earlier pass than the
        /// layout, and for texts that may not be drawn.
        /// </summary>
        private string? required;
        private int fontSize;
        /// <summary>
        /// NaN equals nothing, not even itself, so the first Update lays the text out whatever its
        /// width.
        /// </summary>
        private float width = float.NaN;
        private uint fontTexture;
        private int[] codepoints = new int[16];

        /// <summary>
        /// Index of each drawn character in the font's glyph table. Glyphs, Xs and Lines run in
        /// parallel and are usually longer than the text; only the first GlyphCount entries count.
        /// </summary>
        public int[] Glyphs { get; private set; } = new int[16];

        public float[] Xs { get; private set; } = new float[16];

        public int[] Lines { get; private set; } = new int[16];

        public float[] LineWidths { get; private set; } = new float[4];

        public int GlyphCount { get; private set; }

        public int LineCount { get; private set; } = 1;

        public static ScreenText Of(Text text)
        {
            // The layout lives on the text, so it lasts as long as the text does and needs no
            // lookup table here.
            if (text.BackendState is not ScreenText layout)
            {
                layout = new ScreenText();
                text.BackendState = layout;
            }

            return layout;
        }

        public void RequireGlyphs(Text text, FontLibrary fonts)
        {
            // Strings do not change, so the same reference means the same words. An equal text in
            // a new string merely repeats the request.
            if (!ReferenceEquals(required, text.Value))
            {
                required = text.Value;
                fonts.Require(text.Value);
            }
        }

        /// <summary>
        /// Must follow RequireGlyphs and be given the font read after it. The atlas texture's id
        /// stands for the font, so a new atlas leads to a new layout with fresh glyph indices.
        /// </summary>
        public void Update(Text text, Font font)
        {
            var rectWidth = text.RectTransform.LocalRect.Width;
            if (ReferenceEquals(source, text.Value) && fontSize == text.FontSize && width == rectWidth && fontTexture == font.Texture.Id)
            {
                return;
            }

            source = text.Value;
            fontSize = text.FontSize;
            width = rectWidth;
            fontTexture = font.Texture.Id;
            Layout(font);
        }

        /// <summary>
        /// Breaks lines in a single pass, with "pen" as the width used so far on the current line.
        /// Characters go out as soon as they are met, and when a word turns out not to fit, its
        /// part already written is moved to the next line.
        /// </summary>
        private void Layout(Font font)
        {
            var count = 0;
            // Runes join surrogate pairs, so a character stored as two chars takes one glyph.
            foreach (var rune in source!.EnumerateRunes())
            {
                Grow(ref codepoints, count + 1);
                codepoints[count++] = rune.Value;
            }

            Grow(ref codepoints, count);
            // Properties cannot be passed by ref, so the arrays are grown through locals and
            // stored back.
            var glyphs = Glyphs;
            var xs = Xs;
            var lines = Lines;
            Grow(ref glyphs, count);
            Grow(ref xs, count);
            Grow(ref lines, count);
            Glyphs = glyphs;
            Xs = xs;
            Lines = lines;

            var scale = fontSize / (float)font.BaseSize;
            var line = 0;
            var pen = 0f;
            var lineStart = 0;
            // Counts in written glyphs, not in source characters, since line breaks and control
            // characters are not written.
            var lastSpace = -1;
            var written = 0;
            var lineWidths = LineWidths;
            for (var i = 0; i < count; i++)
            {
                var codepoint = codepoints[i];
                if (codepoint == '\n')
                {
                    // A line break writes no glyph but ends a line even if it is empty, so two in
                    // a row leave a line of width 0.
                    EndLine(ref lineWidths, line++, pen);
                    pen = 0f;
                    lineStart = written;
                    lastSpace = -1;
                    continue;
                }

                // Other control characters take no room, so a carriage return before a line feed
                // does not add a second break.
                if (codepoint < 32)
                {
                    continue;
                }

                var index = Rl.GetGlyphIndex(font, codepoint);
                var glyph = font.Glyphs[index];
                // A glyph without an advance of its own moves the pen by the width of its image.
                var advance = (glyph.AdvanceX != 0 ? glyph.AdvanceX : font.Recs[index].Width) * scale;
                // A line keeps at least one character, so a rectangle narrower than a glyph still
                // moves forward. A width of zero or less turns wrapping off.
                if (pen + advance > width && written > lineStart && width > 0f)
                {
                    if (codepoint == ' ')
                    {
                        // A space at the break is dropped.
                        EndLine(ref lineWidths, line++, pen);
                        pen = 0f;
                        lineStart = written;
                        lastSpace = -1;
                        continue;
                    }

                    // Break after the last space of the line if there is one, else before this character.
                    var breakAt = lastSpace > lineStart ? lastSpace + 1 : written;
                    // With glyphs 10 wide and a width of 45, "ab cd" overflows at d with the pen
                    // at 40. The break falls after the space, at index 3, so the shift is 30 and
                    // the first line ends at 20, without the space. c moves to 0 on the next line,
                    // the pen becomes 10 and d follows there.
                    var shift = breakAt < written ? xs[breakAt] : pen;
                    var lineEnd = lastSpace > lineStart ? xs[lastSpace] : pen;
                    EndLine(ref lineWidths, line++, lineEnd);
                    for (var k = breakAt; k < written; k++)
                    {
                        xs[k] -= shift;
                        lines[k] = line;
                    }

                    pen -= shift;
                    lineStart = breakAt;
                    lastSpace = -1;
                }

                if (codepoint == ' ')
                {
                    lastSpace = written;
                }

                glyphs[written] = index;
                xs[written] = pen;
                lines[written] = line;
                written++;
                pen += advance;
            }

            // The last line is closed even for an empty text, so there is at least one line and
            // the caret finds its width.
            EndLine(ref lineWidths, line, pen);
            LineWidths = lineWidths;
            GlyphCount = written;
            LineCount = line + 1;
        }

        /// <summary>
        /// The array comes in by ref because growing it may replace it; the caller stores it back
        /// when the layout is finished.
        /// </summary>
        private static void EndLine(ref float[] widths, int line, float width)
        {
            Grow(ref widths, line + 1);
            widths[line] = width;
        }

        /// <summary>
        /// Keeps the contents and at least doubles the length, so adding items one by one seldom
        /// reallocates: from 16, a need of 17 gives 32 and a need of 100 gives 100. Arrays do not
        /// shrink.
        /// </summary>
        private static void Grow<T>(ref T[] array, int size)
        {
            if (array.Length < size)
            {
                Array.Resize(ref array, Math.Max(size, array.Length * 2));
            }
        }
    }
}
