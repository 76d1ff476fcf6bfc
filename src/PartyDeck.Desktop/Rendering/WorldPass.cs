using System.Numerics;
using PartyDeck.Desktop.Meshes;
using PartyDeck.Desktop.Textures;
using PartyDeck.Platform.Rendering;
using PartyDeck.Platform.Scenes;
using PartyDeck.Platform.Ui;
using PartyDeck.Scenes.Kit;
using Raylib_cs;

namespace PartyDeck.Desktop.Rendering;

/// <summary>
/// Draws the scene's 3D objects through its main camera: solid meshes first, nearest first so that software
/// GL's early depth test skips the pixels they hide; then glows; then, when edges are smoothed, the cards'
/// borders and the crowns' islands (see <see cref="IslandPass"/>) from back to front, each blending its
/// smoothed outline over what lies behind it; then see-through meshes and world labels from back to front.
/// Reads the scene, never changes it.
/// </summary>
internal sealed unsafe class WorldPass : IDisposable
{
    /// <summary>How far a world label floats off its surface, so it never fights the surface for depth.</summary>
    private const float LabelLift = 6e-5f;

    /// <summary>See-through things back to front, so each blends over what lies behind it (a cached delegate: no allocation).</summary>
    private static readonly Comparison<Drawable> FarthestFirst = static (a, b) => b.Distance.CompareTo(a.Distance);

    /// <summary>
    /// Solids by their farthest reach from the eye, nearest first: the cards lying on the felt come before the
    /// felt they hide, and the card before the camera before everything.
    /// </summary>
    private static readonly Comparison<Drawable> NearestFirst = static (a, b) => Reach(a).CompareTo(Reach(b));

    private static readonly Vector3 DefaultLightDirection = Vector3.Normalize(new Vector3(0.35f, -1f, 0.45f));

    private readonly LitShader lit = new(ShaderKind.Lit);
    private readonly LitShader unlit = new(ShaderKind.Unlit);
    private readonly LitShader cardEdge = new(ShaderKind.CardEdge);
    private readonly MeshLibrary meshes = new();
    private readonly TextureCache textures;
    private readonly WorldTextCache labels;
    private readonly GlowPass glow;
    private readonly List<Drawable> solid = new(128);
    private readonly List<Drawable> seeThrough = new(128);
    private readonly List<Drawable> glowing = new(8);
    private readonly List<Drawable> edged = new(64);
    private readonly IslandPass islands = new();
    private Material material;

    public WorldPass(TextureCache textures, WorldTextCache labels)
    {
        this.textures = textures;
        this.labels = labels;
        material = Raylib.LoadMaterialDefault();
        material.Shader = lit.Shader;
        glow = new GlowPass(unlit, meshes);
    }

    /// <summary>Whether the cards' outlines are smoothed by their shader (without multisampling).</summary>
    public bool SmoothEdges { get; set; } = true;

    public int MeshCount => meshes.Count;

    public int IslandTextureCount => islands.TextureCount;

    public void Adopt(IReadOnlyDictionary<(Shape Shape, Vector3 Size), (MeshBuilder Builder, PartRole Role)[]> ready) => meshes.Adopt(ready);

    public void Draw(Scene scene, Camera camera, int width, int height)
    {
        var eyeWorld = camera.Owner.Position;
        Collect(scene, eyeWorld);
        RefreshLabels(eyeWorld);
        Light(scene, Handedness.ToRaylib(eyeWorld));
        DrawIslands(camera, width, height, eyeWorld);

        // Cleared after the drawing into textures: a clear queued before them would be carried out on its own.
        Raylib.ClearBackground(camera.Background.ToColor());
        WorldView.Begin(camera, width, height);
        solid.Sort(NearestFirst);
        foreach (var d in solid)
        {
            DrawMesh(d, eyeWorld, SmoothEdges);
        }

        glow.Draw(glowing, material);
        DrawEdged(eyeWorld);

        Rlgl.DisableDepthMask();
        seeThrough.Sort(FarthestFirst);
        foreach (var d in seeThrough)
        {
            if (d.Mesh != null)
            {
                DrawMesh(d, eyeWorld, smooth: false);
            }
            else
            {
                DrawLabel(d);
            }
        }

        Rlgl.EnableDepthMask();
        Raylib.EndBlendMode();
        WorldView.End();
        labels.Sweep();
    }

    /// <summary>Forgets everything the scene made: meshes, textures and label textures.</summary>
    public void Clear()
    {
        meshes.Clear();
        textures.Clear();
        labels.Clear();
        islands.Clear();
    }

    public void Dispose()
    {
        Clear();
        Raylib.MemFree(material.Maps);
        lit.Dispose();
        unlit.Dispose();
        cardEdge.Dispose();
        islands.Dispose();
    }

    private void Collect(Scene scene, Vector3 eye)
    {
        solid.Clear();
        seeThrough.Clear();
        glowing.Clear();
        edged.Clear();
        var objects = scene.Objects;
        for (var i = 0; i < objects.Count; i++)
        {
            var obj = objects[i];
            if (obj.IsDestroyed || !obj.ActiveInHierarchy)
            {
                continue;
            }

            var renderer = obj.GetComponent<MeshRenderer>();
            var place = obj.GetComponent<WorldText>();
            if (renderer == null && place == null)
            {
                continue;
            }

            var position = obj.Position;
            var rotation = obj.Rotation;
            var distance = Vector3.Distance(position, eye);
            if (renderer != null)
            {
                var d = new Drawable { Mesh = renderer, Position = position, Rotation = rotation, Distance = distance };
                var opaque = renderer.Color.A >= 0.999f;
                if (opaque && SmoothEdges && renderer.Shape is CrownShape)
                {
                    edged.Add(d);
                }
                else
                {
                    (opaque ? solid : seeThrough).Add(d);
                }

                if (opaque && SmoothEdges && renderer.Shape is CardShape)
                {
                    edged.Add(d);
                }

                if (renderer.Highlight > 0f)
                {
                    glowing.Add(d);
                }
            }

            if (place != null && obj.GetComponent<TextLabel>() is { } label)
            {
                seeThrough.Add(new Drawable { Place = place, Label = label, Position = position, Rotation = rotation, Distance = distance });
            }
        }
    }

    /// <summary>Redraws changed label textures before the 3D view is set up: drawing into a texture resets the view.</summary>
    private void RefreshLabels(Vector3 eye)
    {
        for (var i = seeThrough.Count - 1; i >= 0; i--)
        {
            var d = seeThrough[i];
            if (d.Place == null)
            {
                continue;
            }

            // A label read from behind (its +z towards the eye) is not drawn, so it need not be made.
            var readable = Vector3.Dot(Vector3.Transform(-Vector3.UnitZ, d.Rotation), eye - d.Position) > 0f;
            if (!readable || labels.Refresh(d.Place, d.Label!) == null)
            {
                seeThrough.RemoveAt(i);
            }
        }
    }

    private void Light(Scene scene, Vector3 eye)
    {
        var light = scene.FindComponent<Light>();
        var direction = light != null ? light.Direction : DefaultLightDirection;
        var color = light != null ? light.Color.ToVector3() * light.Intensity : new Vector3(0.9f);
        var ambient = light != null ? light.Ambient.ToVector3() : new Vector3(0.3f, 0.3f, 0.34f);
        var toRaylib = Handedness.ToRaylib(direction);
        lit.SetLight(toRaylib, color, ambient, eye);
        cardEdge.SetLight(toRaylib, color, ambient, eye);
    }

    /// <summary>
    /// Draws a mesh's parts but the glow's. A smoothed card draws only its cores here: its borders come later,
    /// in <see cref="DrawEdged"/>.
    /// </summary>
    private void DrawMesh(in Drawable d, Vector3 eye, bool smooth)
    {
        var renderer = d.Mesh!;
        var model = Handedness.Model(d.Position, d.Rotation, renderer.Offset);
        var see = renderer.Color.A < 0.999f;
        if (see)
        {
            Raylib.BeginBlendMode(BlendMode.Alpha);
        }

        foreach (var part in meshes.Get(renderer.Shape, renderer.Size))
        {
            var drawn = part.Role switch
            {
                PartRole.Halo or PartRole.FaceBorder or PartRole.BackBorder => false,
                PartRole.FaceCore or PartRole.BackCore => smooth,
                PartRole.Face or PartRole.Back => !smooth,
                _ => true,
            };

            // A card's face is only painted once it is seen: the deck lies face down.
            if (drawn && !(IsFace(part.Role) && !FacesEye(d, eye)))
            {
                DrawPart(renderer, part, model, renderer.Unlit ? unlit : lit);
            }
        }

        if (see)
        {
            Raylib.EndBlendMode();
        }
    }

    /// <summary>
    /// Draws each crown into an island, before the world's view is set up: drawing into a texture resets it.
    /// A crown that cannot have one (partly behind the eye) is drawn with the solids.
    /// </summary>
    private void DrawIslands(Camera camera, int width, int height, Vector3 eye)
    {
        islands.BeginFrame(camera, width, height);
        for (var i = edged.Count - 1; i >= 0; i--)
        {
            var d = edged[i];
            if (d.Mesh!.Shape is not CrownShape)
            {
                continue;
            }

            if (islands.Place(d, out var number))
            {
                edged[i] = d with { Island = number };
            }
            else
            {
                edged.RemoveAt(i);
                solid.Add(d);
            }
        }

        if (!islands.BeginDrawing())
        {
            return;
        }

        foreach (var d in edged)
        {
            if (d.Mesh!.Shape is CrownShape)
            {
                islands.Focus(d.Island);
                DrawMesh(d, eye, smooth: false);
            }
        }

        IslandPass.EndDrawing();
    }

    /// <summary>The smoothed cards' borders and the crowns' islands, farthest first, blended over everything solid and hiding nothing.</summary>
    private void DrawEdged(Vector3 eye)
    {
        if (edged.Count == 0)
        {
            return;
        }

        edged.Sort(FarthestFirst);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        foreach (var d in edged)
        {
            if (d.Mesh!.Shape is CardShape)
            {
                DrawBorder(d, eye);
            }
            else
            {
                islands.Composite(d.Island);
            }
        }

        Rlgl.EnableDepthMask();
    }

    /// <summary>A smoothed card's borders, each pixel's share blended over what lies behind.</summary>
    private void DrawBorder(in Drawable d, Vector3 eye)
    {
        var renderer = d.Mesh!;
        var model = Handedness.Model(d.Position, d.Rotation, renderer.Offset);
        var size = Vector3.Abs(renderer.Size);
        cardEdge.SetCard(new Vector2(size.X, size.Y), CardMeshes.CornerRadius(size));
        Raylib.BeginBlendMode(BlendMode.Alpha);
        foreach (var part in meshes.Get(renderer.Shape, renderer.Size))
        {
            if (part.Role is PartRole.FaceBorder or PartRole.BackBorder && !(IsFace(part.Role) && !FacesEye(d, eye)))
            {
                DrawPart(renderer, part, model, cardEdge);
            }
        }

        Raylib.EndBlendMode();
    }

    private void DrawPart(MeshRenderer renderer, MeshPart part, Matrix4x4 model, LitShader program)
    {
        var key = part.Role switch
        {
            PartRole.Face or PartRole.FaceCore or PartRole.FaceBorder => renderer.FaceTexture,
            PartRole.Back or PartRole.BackCore or PartRole.BackBorder => renderer.BackTexture,
            PartRole.Jewels => null,
            _ => renderer.Texture,
        };
        program.SetShininess(part.Role == PartRole.Jewels ? SurfaceLook.Jewel : SurfaceLook.Shininess(renderer));
        material.Shader = program.Shader;
        material.Maps[0].Texture = textures.Get(key) ?? WhiteTexture;
        material.Maps[0].Color = part.Role == PartRole.Jewels ? Color.White : renderer.Color.ToColor();
        Raylib.DrawMesh(part.Mesh, material, model);
    }

    private static float Reach(in Drawable d) => d.Distance + (d.Mesh!.Size.Length() * 0.5f);

    private static bool IsFace(PartRole role) => role is PartRole.Face or PartRole.FaceCore or PartRole.FaceBorder;

    private void DrawLabel(in Drawable d)
    {
        if (labels.Refresh(d.Place!, d.Label!) is not { } entry)
        {
            return;
        }

        var lifted = d.Position + Vector3.Transform(new Vector3(0, 0, -LabelLift), d.Rotation);
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        lit.SetShininess(0.1f);
        material.Shader = lit.Shader;
        material.Maps[0].Texture = entry.Target.Texture;
        material.Maps[0].Color = Color.White;
        Raylib.DrawMesh(entry.Quad, material, Handedness.Model(lifted, d.Rotation, Vector3.Zero));
        Raylib.EndBlendMode();
    }

    private static bool FacesEye(in Drawable d, Vector3 eye) =>
        Vector3.Dot(Vector3.Transform(Vector3.UnitZ, d.Rotation), eye - d.Position) > 0f;

    internal static Texture2D WhiteTexture => new()
    {
        Id = Rlgl.GetTextureIdDefault(),
        Width = 1,
        Height = 1,
        Mipmaps = 1,
        Format = PixelFormat.UncompressedR8G8B8A8,
    };
}
