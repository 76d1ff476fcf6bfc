using System.Numerics;
using Raylib_cs;

namespace PartyDeck.Desktop.Ui;

/// <summary>
/// Rounded rectangles and their outlines for the UI. Without multisampling their edges are smoothed by a
/// shader that works out how much of each pixel the shape covers (its signed distance, in window pixels,
/// half a pixel either side of the edge); with it, raylib's polygons are drawn as they are.
/// </summary>
internal sealed class RoundedShapes : IDisposable
{
    private const int CornerSegments = 10;

    // An outline runs outside the rectangle, as raylib draws it: from the edge out to its thickness.
    private const string FragmentSource = """
        #version 330
        in vec4 fragColor;
        uniform vec4 rect;
        uniform float radius;
        uniform float thickness;
        uniform float windowHeight;
        out vec4 finalColor;
        float inside(vec2 p, vec2 halfSize, float r)
        {
            vec2 q = abs(p) - (halfSize - vec2(r));
            return clamp(0.5 - (length(max(q, 0.0)) + min(max(q.x, q.y), 0.0) - r), 0.0, 1.0);
        }
        void main()
        {
            vec2 halfSize = rect.zw * 0.5;
            vec2 p = vec2(gl_FragCoord.x, windowHeight - gl_FragCoord.y) - (rect.xy + halfSize);
            float cover = inside(p, halfSize + vec2(thickness), radius + thickness) - step(0.001, thickness) * inside(p, halfSize, radius);
            finalColor = vec4(fragColor.rgb, fragColor.a * cover);
        }
        """;

    private readonly int rect;
    private readonly int radius;
    private readonly int thickness;
    private readonly int windowHeight;
    private Shader shader;

    public RoundedShapes()
    {
        shader = Raylib.LoadShaderFromMemory(null, FragmentSource);
        rect = Raylib.GetShaderLocation(shader, "rect");
        radius = Raylib.GetShaderLocation(shader, "radius");
        thickness = Raylib.GetShaderLocation(shader, "thickness");
        windowHeight = Raylib.GetShaderLocation(shader, "windowHeight");
    }

    /// <summary>Whether the shader smooths the edges; false when the window is multisampled or nothing is smoothed.</summary>
    public bool Smooth { get; set; } = true;

    /// <summary>A filled rectangle whose corners have this radius in pixels (at most half the shorter side).</summary>
    public void Fill(Rectangle r, float cornerRadius, Color color)
    {
        if (!Smooth)
        {
            Raylib.DrawRectangleRounded(r, Roundness(r, cornerRadius), CornerSegments, color);
            return;
        }

        Draw(r, cornerRadius, 0f, color);
    }

    /// <summary>A line of this thickness round the outside of the rectangle.</summary>
    public void Outline(Rectangle r, float cornerRadius, float lineThickness, Color color)
    {
        if (!Smooth)
        {
            Raylib.DrawRectangleRoundedLinesEx(r, Roundness(r, cornerRadius), CornerSegments, lineThickness, color);
            return;
        }

        Draw(r, cornerRadius, lineThickness, color);
    }

    public void Dispose()
    {
        if (shader.Id != 0)
        {
            Raylib.UnloadShader(shader);
            shader = default;
        }
    }

    private void Draw(Rectangle r, float cornerRadius, float lineThickness, Color color)
    {
        var corner = Math.Clamp(cornerRadius, 0f, MathF.Min(r.Width, r.Height) * 0.5f);

        // What is queued was drawn with the last shape's values: draw it before they change.
        Rlgl.DrawRenderBatchActive();
        Raylib.BeginShaderMode(shader);
        Raylib.SetShaderValue(shader, rect, new Vector4(r.X, r.Y, r.Width, r.Height), ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(shader, radius, corner, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(shader, thickness, lineThickness, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(shader, windowHeight, (float)Raylib.GetRenderHeight(), ShaderUniformDataType.Float);
        var reach = lineThickness + 1f;
        Raylib.DrawRectangleRec(new Rectangle(r.X - reach, r.Y - reach, r.Width + (2f * reach), r.Height + (2f * reach)), color);
        Raylib.EndShaderMode();
    }

    private static float Roundness(Rectangle r, float cornerRadius)
    {
        var shorter = MathF.Min(r.Width, r.Height);
        return shorter <= 0f ? 0f : Math.Clamp(2f * cornerRadius / shorter, 0f, 1f);
    }
}
