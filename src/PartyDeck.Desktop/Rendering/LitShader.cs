using System.Numerics;
using Raylib_cs;

namespace PartyDeck.Desktop.Rendering;

/// <summary>
/// One directional light with ambient and a soft highlight, or no lighting at all for signs and glows, or
/// the light with a card's smoothed outline (see <see cref="ShaderKind"/>). Inputs and matrices use raylib's
/// default names, so DrawMesh feeds them.
/// </summary>
internal sealed unsafe class LitShader : IDisposable
{
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec3 fragNormal;
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string Inputs = """
        #version 330
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec3 fragNormal;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        out vec4 finalColor;

        """;

    // The highlight's power of 24 by squaring (x^16 * x^8): software GL's pow is a logarithm and an
    // exponential per pixel. The light's direction comes normalised.
    private const string Lighting = """
        uniform vec3 toLight;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        uniform vec3 viewPosition;
        uniform float shininess;
        vec4 lit(vec4 base)
        {
            vec3 n = normalize(gl_FrontFacing ? fragNormal : -fragNormal);
            float diffuse = max(dot(n, toLight), 0.0);
            vec3 toEye = normalize(viewPosition - fragPosition);
            float h = max(dot(n, normalize(toLight + toEye)), 0.0);
            float h2 = h * h;
            float h4 = h2 * h2;
            float h8 = h4 * h4;
            float highlight = h8 * h8 * h8 * shininess;
            return vec4(base.rgb * (ambientColor + lightColor * diffuse) + lightColor * highlight * base.a, base.a);
        }

        """;

    // On a band (vertex green 1) a card's uv runs across its width and height, so |uv - 0.5| * size is the
    // distance from its centre along each side. The signed distance to the rounded outline, over its change
    // from one pixel to the next, is the distance in pixels; half a pixel either side of the outline is the
    // ramp of coverage. On the grown edge (green 0) the vertex red runs across its height, from -reach to
    // reach where the card spans -1 to 1; a pixel keeps the share of its footprint that falls within the card.
    private const string CardCoverage = """
        uniform vec2 cardSize;
        uniform float cardCorner;
        uniform float edgeReach;
        float coverage()
        {
            vec2 q = abs(fragTexCoord - 0.5) * cardSize - (cardSize * 0.5 - vec2(cardCorner));
            float d = length(max(q, 0.0)) + min(max(q.x, q.y), 0.0) - cardCorner;
            float outline = clamp(0.5 - d / max(length(vec2(dFdx(d), dFdy(d))), 1e-7), 0.0, 1.0);
            float t = (fragColor.r * 2.0 - 1.0) * edgeReach;
            float pixel = max(length(vec2(dFdx(t), dFdy(t))), 1e-6);
            float thickness = clamp((min(t + 0.5 * pixel, 1.0) - max(t - 0.5 * pixel, -1.0)) / pixel, 0.0, 1.0);
            return mix(thickness, outline, fragColor.g);
        }

        """;

    private const string Base = "vec4 base = texture(texture0, fragTexCoord) * colDiffuse * fragColor;";

    private readonly int toLight;
    private readonly int lightColor;
    private readonly int ambientColor;
    private readonly int viewPosition;
    private readonly int shininess;
    private readonly int cardSize;
    private readonly int cardCorner;
    private float lastShininess = float.NaN;

    public LitShader(ShaderKind kind)
    {
        Shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource(kind));
        Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocation(Shader, "matModel");
        Shader.Locs[(int)ShaderLocationIndex.MatrixNormal] = Raylib.GetShaderLocation(Shader, "matNormal");
        toLight = Raylib.GetShaderLocation(Shader, "toLight");
        lightColor = Raylib.GetShaderLocation(Shader, "lightColor");
        ambientColor = Raylib.GetShaderLocation(Shader, "ambientColor");
        viewPosition = Raylib.GetShaderLocation(Shader, "viewPosition");
        shininess = Raylib.GetShaderLocation(Shader, "shininess");
        cardSize = Raylib.GetShaderLocation(Shader, "cardSize");
        cardCorner = Raylib.GetShaderLocation(Shader, "cardCorner");
        var reach = Raylib.GetShaderLocation(Shader, "edgeReach");
        if (reach >= 0)
        {
            Raylib.SetShaderValue(Shader, reach, Meshes.CardMeshes.EdgeReach, ShaderUniformDataType.Float);
        }
    }

    public Shader Shader { get; }

    public void SetLight(Vector3 direction, Vector3 color, Vector3 ambient, Vector3 eye)
    {
        if (toLight < 0)
        {
            return;
        }

        Raylib.SetShaderValue(Shader, toLight, Vector3.Normalize(-direction), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, lightColor, color, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, ambientColor, ambient, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, viewPosition, eye, ShaderUniformDataType.Vec3);
    }

    /// <summary>Sets how shiny the next meshes are; the uniform is only sent when it changes.</summary>
    public void SetShininess(float shine)
    {
        if (shininess >= 0 && shine != lastShininess)
        {
            lastShininess = shine;
            Raylib.SetShaderValue(Shader, shininess, shine, ShaderUniformDataType.Float);
        }
    }

    /// <summary>The card whose border is drawn next: its width and height, and its corners' radius.</summary>
    public void SetCard(Vector2 size, float corner)
    {
        Raylib.SetShaderValue(Shader, cardSize, size, ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(Shader, cardCorner, corner, ShaderUniformDataType.Float);
    }

    public void Dispose() => Raylib.UnloadShader(Shader);

    private static string FragmentSource(ShaderKind kind) => kind switch
    {
        ShaderKind.Unlit => Inputs + "void main() { " + Base + " finalColor = base; }",
        ShaderKind.CardEdge => Inputs + Lighting + CardCoverage
            + "void main() { vec4 base = texture(texture0, fragTexCoord) * colDiffuse; base.a *= coverage(); finalColor = lit(base); }",
        _ => Inputs + Lighting + "void main() { " + Base + " finalColor = lit(base); }",
    };
}
