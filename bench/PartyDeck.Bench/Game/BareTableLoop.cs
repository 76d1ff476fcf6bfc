/*
 * Draws a frozen copy of the game scene as fast as it can and times it. Run first builds the real
 * scene without a window, then opens the window and flattens the scene into lists of pieces,
 * labels and UI boxes, and last draws those lists over and over. Parts and Texture fill two
 * dictionaries owned by Run, so equal shapes and textures are uploaded once. Scene lookups, label
 * painting and uploads happen before the loop, which leaves it little more than draw calls.
 */
using System.Diagnostics;
using System.Numerics;
using PartyDeck.Desktop.Host;
using PartyDeck.Desktop.Meshes;
using PartyDeck.Desktop.Options;
using PartyDeck.Desktop.Rendering;
using PartyDeck.Desktop.Textures;
using PartyDeck.Platform;
using PartyDeck.Platform.Lifetime;
using PartyDeck.Platform.Rendering;
using PartyDeck.Platform.Scenes;
using PartyDeck.Platform.Services;
using PartyDeck.Platform.Text;
using PartyDeck.Platform.Ui;
using PartyDeck.Scenes;
using PartyDeck.State;
using Raylib_cs;

namespace PartyDeck.Bench.Game;

/// <summary>
/// The yardstick: a bare raylib loop drawing what the game scene draws in steady play, with the same meshes,
/// textures, shader, label quads, card halo and UI boxes and texts, from poses taken once. No engine, no
/// scene graph, no layout: what the game costs on top of this is our overhead.
/// </summary>
internal static unsafe class BareTableLoop
{
    /// <summary>
    /// What one DrawMesh call needs besides the pose.
    /// </summary>
    private readonly record struct Part(Mesh Mesh, Texture2D Texture, Color Tint, float Shine);

    /// <summary>
    /// The parts share one pose. Halo is null for a shape without a halo mesh.
    /// </summary>
    private readonly record struct Piece(Matrix4x4 Model, Part[] Parts, Mesh? Halo);

    /// <summary>Draws the frames uncapped; the rate, and the CPU time of every thread of the process a frame.</summary>
    public static (double Fps, double CpuMilliseconds) Run(int width, int height, int frames)
    {
        // The poses come from the real scene, laid out headless, so both loops draw the same picture.
        ClassState.ResetToProcessStart();
        // A fixed seed makes the random choices repeat, so that each run draws the same cards.
        GameRandom.Seed(3);
        GamePlay.SetRoster();
        GameSetup.RegisterScenes();
        // There is no window yet, so the size is set by hand before the scene is loaded and laid
        // out for it.
        Screen.SetSize(width, height);
        GamePlay.LoadAndDrawACard(SceneNames.AndroidGameScene, static () => Engine.Frame(1f / 60f));
        UiLayout.Run();

        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        // Must come before the shader, textures and meshes below, since raylib can only load them
        // to the GPU once a window has made its context.
        GameWindow.Open(new LaunchOptions { Width = width, Height = height, SizeGiven = true, Uncapped = true });
        var shader = new LitShader(ShaderKind.Lit);
        // One material serves all world drawing; its texture and tint are swapped between draws.
        var material = Raylib.LoadMaterialDefault();
        material.Shader = shader.Shader;
        var textures = new Dictionary<TextureKey, Texture2D>();
        var meshes = new Dictionary<(Shape, Vector3), (Mesh Mesh, PartRole Role)[]>();
        var pieces = new List<Piece>();
        var glowing = new List<Piece>();
        var labels = new List<(Matrix4x4 Model, Mesh Quad, RenderTexture2D Target)>();
        var font = Raylib.LoadFontEx(PartyDeck.Platform.Text.Fonts.PathOf(FontFace.Regular), 64, null, 0);
        var camera = Camera.Main!;
        var eye = camera.Owner.Position;

        foreach (var obj in World.Scene.Objects.Where(static o => o.ActiveInHierarchy))
        {
            if (obj.GetComponent<MeshRenderer>() is { } r)
            {
                // Positive when the eye lies on the side the object's forward axis points to. Eye
                // and objects stay put, so one test holds for all frames.
                var faces = Vector3.Dot(obj.Forward, eye - obj.Position) > 0f;
                var parts = Parts(r, faces, meshes, textures);
                // Relies on the Parts call above having stored this shape and size. The cast to a
                // nullable makes a missing halo come out as null and not as an empty mesh.
                var halo = meshes[(r.Shape, r.Size)].Where(static p => p.Role == PartRole.Halo).Select(static p => (Mesh?)p.Mesh).FirstOrDefault();
                var piece = new Piece(Handedness.Model(obj.Position, obj.Rotation, r.Offset), parts, halo);
                pieces.Add(piece);
                // A highlighted piece is in both lists: drawn as a solid first, then again as a
                // glow.
                if (r.Highlight > 0f)
                {
                    glowing.Add(piece);
                }
            }

            // The text shows on the side opposite to the forward axis, hence the minus; empty
            // labels and those turned away from the eye are left out.
            if (obj.GetComponent<WorldText>() is { } place && obj.GetComponent<TextLabel>() is { Text.Length: > 0 } label
                && Vector3.Dot(-obj.Forward, eye - obj.Position) > 0f)
            {
                // Painted once at three times the label's resolution, with the font size scaled to
                // match: 2 by 1 units at 100 pixels a unit make a 600 by 300 texture.
                var target = Raylib.LoadRenderTexture((int)(place.Size.X * place.PixelsPerUnit * 3f), (int)(place.Size.Y * place.PixelsPerUnit * 3f));
                Raylib.BeginTextureMode(target);
                Raylib.ClearBackground(Color.Blank);
                Raylib.DrawTextEx(font, label.Text, new Vector2(8, 8), label.FontSize * 3f, 0f, Color.Black);
                Raylib.EndTextureMode();
                var quad = Raylib.GenMeshPlane(place.Size.X, place.Size.Y, 1, 1);
                labels.Add((Handedness.Model(obj.Position, obj.Rotation, Vector3.Zero), quad, target));
            }
        }

        // Keeps the draw order, so later boxes cover earlier ones as in the layout. Each object in
        // that order must have a UiRect.
        var ui = UiLayout.DrawOrder.Select(static o => (o.GetComponent<UiRect>()!.Rect, Panel: o.GetComponent<Panel>(),
            Button: o.GetComponent<Button>(), Label: o.GetComponent<TextLabel>())).ToList();
        var light = World.FindComponent<Light>()!;

        var clock = Stopwatch.StartNew();
        var cpu = TimeSpan.Zero;
        // The first 60 frames warm up and are not counted: with 600 frames asked for, 660 are
        // drawn, and frame 0 restarts the clock and takes the CPU baseline.
        for (var frame = -60; frame < frames; frame++)
        {
            if (frame == 0)
            {
                clock.Restart();
                cpu = ProcessorTime();
            }

            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Color(9, 12, 11, 255));
            Raylib.DrawRectangleGradientV(0, 0, width, height, new Color(28, 31, 30, 255), new Color(6, 9, 8, 255));
            WorldView.Begin(camera, width, height);
            shader.SetLight(Handedness.ToRaylib(light.Direction), light.Color.ToVector3() * light.Intensity, light.Ambient.ToVector3(), WorldView.Eye);
            foreach (var piece in pieces)
            {
                foreach (var part in piece.Parts)
                {
                    // DrawMesh uses whatever the shader and material hold at the call, so all
                    // three settings have to be made before it.
                    shader.SetShininess(part.Shine);
                    material.Maps[0].Texture = part.Texture;
                    material.Maps[0].Color = part.Tint;
                    Raylib.DrawMesh(part.Mesh, material, piece.Model);
                }
            }

            // The glow adds light to what is already on screen, so it follows the solid pieces.
            Raylib.BeginBlendMode(BlendMode.Additive);
            // A highlighted card glows with its halo, as in the game; only cards are highlighted there.
            Rlgl.DisableBackfaceCulling();
            foreach (var piece in glowing)
            {
                if (piece.Halo is { } halo)
                {
                    material.Maps[0].Texture = WorldPass.WhiteTexture;
                    Raylib.DrawMesh(halo, material, piece.Model);
                }
            }

            Rlgl.EnableBackfaceCulling();

            // Replaces the additive mode directly, as raylib has one blend mode at a time;
            // EndBlendMode then restores plain alpha blending for the UI.
            Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
            foreach (var (model, quad, target) in labels)
            {
                material.Maps[0].Texture = target.Texture;
                material.Maps[0].Color = Color.White;
                Raylib.DrawMesh(quad, material, model);
            }

            Raylib.EndBlendMode();
            WorldView.End();
            foreach (var (rect, panel, button, label) in ui)
            {
                var box = new Rectangle(rect.X, rect.Y, rect.Width, rect.Height);
                if (panel != null || button != null)
                {
                    // The panel's colour wins if an object has both; without a panel the condition
                    // above guarantees a button.
                    Raylib.DrawRectangleRounded(box, 0.25f, 8, (panel?.Color ?? button!.Color).ToColor());
                }

                if (label is { Text.Length: > 0 })
                {
                    Raylib.DrawTextEx(font, label.Text, new Vector2(rect.X, rect.Y), label.FontSize, 0f, label.Color.ToColor());
                }
            }

            Raylib.EndDrawing();
        }

        // Only counted frames enter: 600 frames in 2 s give 300 fps. If the threads used 3 s of
        // CPU together, that is 5 ms a frame, more than the 3.3 ms of wall time.
        var fps = frames / clock.Elapsed.TotalSeconds;
        var cpuPerFrame = (ProcessorTime() - cpu).TotalMilliseconds / frames;
        Console.WriteLine($"bare raylib loop {width}x{height}: {fps:0.0} fps over {frames} frames");
        // Closed after both figures are taken, so the teardown is not counted.
        Raylib.CloseWindow();
        return (fps, cpuPerFrame);
    }

    /// <summary>
    /// Asks for a new Process each time, because an existing object keeps the times it has already
    /// read until it is refreshed.
    /// </summary>
    private static TimeSpan ProcessorTime()
    {
        using var self = Process.GetCurrentProcess();
        return self.TotalProcessorTime;
    }

    private static Part[] Parts(MeshRenderer r, bool faceSeen, Dictionary<(Shape, Vector3), (Mesh Mesh, PartRole Role)[]> meshes,
        Dictionary<TextureKey, Texture2D> textures)
    {
        // Uploads a shape and size on first use only, so cards of one size share their meshes.
        if (!meshes.TryGetValue((r.Shape, r.Size), out var made))
        {
            made = [.. MeshLibrary.Generate(r.Shape, r.Size).Select(static p => (p.Builder.Upload(), p.Role))];
            meshes[(r.Shape, r.Size)] = made;
        }

        // Halo parts are dropped here since they are drawn in the additive pass. A card with its
        // face turned away keeps its body and back.
        return [.. made.Where(p => p.Role is PartRole.Body or PartRole.Back or PartRole.Jewels || (p.Role == PartRole.Face && faceSeen)).Select(p =>
        {
            // Only the body reaches the last case, as the filter has removed the halo.
            var key = p.Role switch
            {
                PartRole.Face => r.FaceTexture,
                PartRole.Back => r.BackTexture,
                PartRole.Jewels => null,
                _ => r.Texture,
            };
            return new Part(p.Mesh, Texture(key, textures), p.Role == PartRole.Jewels ? Color.White : r.Color.ToColor(), SurfaceLook.Shininess(r));
        })];
    }

    private static Texture2D Texture(TextureKey? key, Dictionary<TextureKey, Texture2D> textures)
    {
        // White leaves the tint unchanged, so a part without a texture shows in its plain colour.
        if (key == null)
        {
            return WorldPass.WhiteTexture;
        }

        if (!textures.TryGetValue(key, out var texture))
        {
            // The white fallback is stored as well, so a key that paints nothing is not tried
            // again.
            texture = TextureFactory.Paint(key)?.Upload() ?? WorldPass.WhiteTexture;
            textures[key] = texture;
        }

        return texture;
    }
}
