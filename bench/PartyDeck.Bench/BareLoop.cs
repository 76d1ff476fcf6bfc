/*
 * Loads the placeholder scene without drawing it, only to read its camera, objects and renderers,
 * then opens a window and uploads each mesh part once into a flat list. The loop turns the table,
 * draws that list under the scene camera's matrices, and lays fixed text and a button over it in
 * screen coordinates. Two printed lines, the first frame's time and the frame rate, are what
 * Comparisons picks out of this process's output by pattern.
 */
using System.Diagnostics;
using System.Numerics;
using PartyDeck.Desktop.Meshes;
using PartyDeck.Desktop.Rendering;
using PartyDeck.Desktop.Textures;
using PartyDeck.Dev;
using PartyDeck.Platform.Lifetime;
using PartyDeck.Platform.Rendering;
using PartyDeck.Platform.Scenes;
using Raylib_cs;

namespace PartyDeck.Bench;

/// <summary>
/// A yardstick: a plain raylib program with none of our engine that draws the placeholder menu's geometry
/// (the same meshes, textures and turning table, with raylib's default material and text) as fast as it
/// can, and says when its first frame was shown. The bare window of the start-up figures is
/// PartyDeck.BareWindow.
/// </summary>
internal static class BareLoop
{
    /// <summary>
    /// Frames drawn before the clock starts, on top of those asked for: with 600 asked, 610 are
    /// drawn and frames 10 to 609 are timed.
    /// </summary>
    private const int WarmUp = 10;

    public static void FrameRate(int width, int height, int frames)
    {
        ClassState.ResetToProcessStart();
        SceneManager.Register("Placeholder", PlaceholderMenuScene.Build);
        var scene = SceneManager.LoadNow("Placeholder");
        var camera = Camera.Main!;
        var table = scene.Find("Table")!;

        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint);
        // The window must be open before the uploads below, which need its graphics context. The
        // flags leave out vsync, so the display does not cap the rate.
        Raylib.InitWindow(width, height, "PartyDeck bare");
        var material = Raylib.LoadMaterialDefault();
        var textures = new Dictionary<TextureKey, Texture2D>();
        var drawn = new List<(Mesh Mesh, Texture2D Texture, Color Color, SceneObject Owner, Vector3 Offset)>();
        foreach (var obj in scene.Objects)
        {
            if (obj.GetComponent<MeshRenderer>() is not { } renderer)
            {
                continue;
            }

            // Whole cards, as a plain program would draw them: not the cores and borders of smoothed edges.
            foreach (var (builder, role) in MeshLibrary.Generate(renderer.Shape, renderer.Size)
                .Where(static p => p.Role is not (PartRole.FaceCore or PartRole.FaceBorder or PartRole.BackCore or PartRole.BackBorder)))
            {
                // Jewels get no texture key, so they are drawn with the plain white texture and
                // only the renderer's colour shows.
                var key = role switch { PartRole.Face => renderer.FaceTexture, PartRole.Back => renderer.BackTexture, PartRole.Jewels => null, _ => renderer.Texture };
                // The owner is stored rather than a finished matrix, because the table's turning
                // changes poses from frame to frame.
                drawn.Add((builder.Upload(), Texture(textures, key), renderer.Color.ToColor(), obj, renderer.Offset));
            }
        }

        var font = Raylib.GetFontDefault();
        var clock = new Stopwatch();
        for (var frame = 0; frame < frames + WarmUp; frame++)
        {
            if (frame == WarmUp)
            {
                clock.Start();
            }

            // A fixed step per frame, not per second, so runs of equal length draw the same poses
            // whatever their speed.
            table.Rotate(Vector3.UnitY, 0.2f);
            var (view, projection) = WorldView.Matrices(camera, width, height);
            Raylib.BeginDrawing();
            Raylib.ClearBackground(camera.Background.ToColor());
            // Rlgl batches its drawing, so the batch is flushed before the matrices change, and
            // again after the meshes before the 2D projection comes back. Only the projection is
            // pushed and popped; the model-view matrix is simply reset to identity.
            Rlgl.DrawRenderBatchActive();
            Rlgl.MatrixMode(MatrixMode.Projection);
            Rlgl.PushMatrix();
            Rlgl.LoadIdentity();
            Rlgl.MultMatrixf(projection);
            Rlgl.MatrixMode(MatrixMode.ModelView);
            Rlgl.LoadIdentity();
            Rlgl.MultMatrixf(view);
            Rlgl.EnableDepthTest();
            foreach (var (mesh, texture, color, owner, offset) in drawn)
            {
                unsafe
                {
                    // All parts share one material, so its texture and colour must be set before
                    // each draw.
                    material.Maps[0].Texture = texture;
                    material.Maps[0].Color = color;
                }

                Raylib.DrawMesh(mesh, material, Handedness.Model(owner.Position, owner.Rotation, offset));
            }

            Rlgl.DrawRenderBatchActive();
            Rlgl.MatrixMode(MatrixMode.Projection);
            Rlgl.PopMatrix();
            Rlgl.MatrixMode(MatrixMode.ModelView);
            Rlgl.LoadIdentity();
            Rlgl.DisableDepthTest();
            Raylib.DrawTextEx(font, "PartyDeck", new Vector2(width * 0.3f, 30f), 72f, 4f, Color.Gold);
            Raylib.DrawTextEx(font, "The pass-and-play party card game", new Vector2(width * 0.2f, 120f), 24f, 2f, Color.White);
            Raylib.DrawTextEx(font, "Point at a card to light it up", new Vector2(width * 0.25f, height - 150f), 20f, 2f, Color.White);
            Raylib.DrawRectangleRounded(new Rectangle((width * 0.5f) - 150f, height - 90f, 300f, 64f), 0.5f, 10, Color.Gold);
            Raylib.DrawTextEx(font, "Turn a card over", new Vector2((width * 0.5f) - 110f, height - 70f), 26f, 2f, Color.Brown);
            Raylib.EndDrawing();
            // Frame 0 falls within the warm-up, so printing here costs the timed frames nothing.
            if (frame == 0)
            {
                Console.WriteLine($"first frame after {(DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds:F0} ms");
            }
        }

        // With no frames asked for the clock never starts; the floor then gives 0 instead of
        // dividing zero by zero.
        Console.WriteLine($"fps {frames / Math.Max(1e-9, clock.Elapsed.TotalSeconds):F1}");
        Raylib.CloseWindow();
    }

    /// <summary>
    /// Paints and uploads each key once and shares the result between parts. A missing key, or one
    /// that paints nothing, falls back to white.
    /// </summary>
    private static Texture2D Texture(Dictionary<TextureKey, Texture2D> textures, TextureKey? key)
    {
        if (key == null)
        {
            return WorldPass.WhiteTexture;
        }

        if (!textures.TryGetValue(key, out var texture))
        {
            texture = TextureFactory.Paint(key)?.Upload() ?? WorldPass.WhiteTexture;
            textures[key] = texture;
        }

        return texture;
    }
}
