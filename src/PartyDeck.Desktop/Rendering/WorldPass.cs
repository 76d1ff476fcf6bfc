using System.Numerics;
using Raylib_cs;
using PartyDeck.Desktop.Meshes;
using PartyDeck.Desktop.Textures;
using PartyDeck.Platform;

namespace PartyDeck.Desktop.Rendering;

/// <summary>
/// Draws the scene's 3D objects through its main camera: solid meshes first, then glows, then see-through
/// meshes and world labels from back to front. Reads the scene, never changes it.
/// </summary>
internal sealed unsafe class WorldPass : IDisposable
{
    /// <summary>How far a world label floats off its surface, so it never fights the surface for depth.</summary>
    private const float LabelLift = 6e-5f;

    /// <summary>See-through things back to front, so each blends over what lies behind it (a cached delegate: no allocation).</summary>
    private static readonly Comparison<Drawable> FarthestFirst = static (a, b) => b.Distance.CompareTo(a.Distance);

    private static readonly Vector3 DefaultLightDirection = Vector3.Normalize(new Vector3(0.35f, -1f, 0.45f));

    private readonly LitShader shader = new();
    private readonly MeshLibrary meshes = new();
    private readonly TextureCache textures;
    private readonly WorldTextCache labels;
    private readonly GlowPass glow;
    private readonly List<Drawable> solid = new(128);
    private readonly List<Drawable> seeThrough = new(128);
    private readonly List<Drawable> glowing = new(8);
    private Material material;

    public WorldPass(TextureCache textures, WorldTextCache labels)
    {
        this.textures = textures;
        this.labels = labels;
        material = Raylib.LoadMaterialDefault();
        material.Shader = shader.Shader;
        glow = new GlowPass(shader, meshes);
    }

    public int MeshCount => meshes.Count;

    public void Adopt(IReadOnlyDictionary<(Shape Shape, Vector3 Size), (MeshBuilder Builder, PartRole Role)[]> ready) => meshes.Adopt(ready);

    public void Draw(Scene scene, Camera camera, int width, int height)
    {
        Raylib.ClearBackground(camera.Background.ToColor());
        var eyeWorld = camera.Owner.Position;
        Collect(scene, eyeWorld);
        RefreshLabels(eyeWorld);

        WorldView.Begin(camera, width, height);
        Light(scene);
        foreach (var d in solid)
        {
            DrawMesh(d, eyeWorld);
        }

        glow.Draw(glowing, material);

        Rlgl.DisableDepthMask();
        seeThrough.Sort(FarthestFirst);
        foreach (var d in seeThrough)
        {
            if (d.Mesh != null)
            {
                DrawMesh(d, eyeWorld);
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
    }

    public void Dispose()
    {
        Clear();
        Raylib.MemFree(material.Maps);
        shader.Dispose();
    }

    private void Collect(Scene scene, Vector3 eye)
    {
        solid.Clear();
        seeThrough.Clear();
        glowing.Clear();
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
                (renderer.Color.A < 0.999f ? seeThrough : solid).Add(d);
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

    private void Light(Scene scene)
    {
        var light = scene.FindComponent<Light>();
        var direction = light != null ? light.Direction : DefaultLightDirection;
        var color = light != null ? light.Color.ToVector3() * light.Intensity : new Vector3(0.9f);
        var ambient = light != null ? light.Ambient.ToVector3() : new Vector3(0.3f, 0.3f, 0.34f);
        shader.SetLight(Handedness.ToRaylib(direction), color, ambient, WorldView.Eye);
    }

    private void DrawMesh(in Drawable d, Vector3 eye)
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
            // A card's face is only painted once it is seen: the deck lies face down. Halos belong to the glow.
            if (part.Role == PartRole.Halo || (part.Role == PartRole.Face && !FacesEye(d, eye)))
            {
                continue;
            }

            var key = part.Role switch
            {
                PartRole.Face => renderer.FaceTexture,
                PartRole.Back => renderer.BackTexture,
                PartRole.Jewels => TextureKey.None,
                _ => renderer.Texture,
            };
            shader.SetSurface(part.Role == PartRole.Jewels ? SurfaceLook.Jewel : SurfaceLook.Shininess(renderer), renderer.Unlit);
            material.Maps[0].Texture = textures.Get(key) ?? WhiteTexture;
            material.Maps[0].Color = part.Role == PartRole.Jewels ? Color.White : renderer.Color.ToColor();
            Raylib.DrawMesh(part.Mesh, material, model);
        }

        if (see)
        {
            Raylib.EndBlendMode();
        }
    }

    private void DrawLabel(in Drawable d)
    {
        if (labels.Refresh(d.Place!, d.Label!) is not { } entry)
        {
            return;
        }

        var lifted = d.Position + Vector3.Transform(new Vector3(0, 0, -LabelLift), d.Rotation);
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        shader.SetSurface(0.1f, isUnlit: false);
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
