using PartyDeck.Desktop.Text;
using PartyDeck.Desktop.Textures;
using PartyDeck.Desktop.Ui;
using PartyDeck.Platform.Frames;
using PartyDeck.Platform.Rendering;
using PartyDeck.Platform.Scenes;
using PartyDeck.Platform.Text;
using PartyDeck.Platform.Ui;
using Raylib_cs;

namespace PartyDeck.Desktop.Rendering;

/// <summary>
/// Draws the current scene: its 3D objects through the main camera, then its UI. Everything a scene made
/// on the GPU is freed when the scene goes; fonts and shaders live until the program ends.
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    private static readonly Color NoCamera = new(18, 16, 26, 255);

    private readonly FontLibrary fonts;
    private readonly TextureCache textures;
    private readonly WorldTextCache labels;
    private readonly WorldPass world;
    private readonly UiPass ui;
    private readonly DriftRegions driftRegions = new();
    private bool? keptBackBuffer;
    private int drawings;

    public SceneRenderer(FontLibrary fonts)
    {
        this.fonts = fonts;
        var painter = new TextPainter(fonts);
        textures = new TextureCache();
        labels = new WorldTextCache(painter);
        world = new WorldPass(textures, labels);
        ui = new UiPass(textures, painter);
        SceneManager.SceneUnloading += OnSceneUnloading;
    }

    /// <summary>Whether the shaders smooth the edges they draw (the window is not multisampled then).</summary>
    public bool SmoothEdges
    {
        get => world.SmoothEdges;
        set => world.SmoothEdges = ui.SmoothEdges = value;
    }

    /// <summary>What is held on the GPU for the current scene, for --stats and the test that scenes free what they made.</summary>
    public string DescribeHeld() => $"held: {textures.Count} textures, {world.MeshCount} meshes, {labels.Count} label textures, {world.IslandTextureCount} island textures";

    /// <summary>Takes textures and meshes made ahead for the current scene.</summary>
    public void Adopt(SceneAssets assets)
    {
        textures.Adopt(assets.Textures);
        world.Adopt(assets.Meshes);
    }

    /// <summary>Drawings made only where the drift shows, for --stats.</summary>
    public int DriftDrawings { get; private set; }

    /// <summary>Drawings made only round the caret, for --stats.</summary>
    public int CaretDrawings { get; private set; }

    /// <summary>
    /// Draws the frame. When only a drift moved since the last drawing (the window keeps its back buffer, and the
    /// scene draws no 3D meshes, whose passes draw into textures of their own), only where the drift shows.
    /// </summary>
    public void Draw(bool mayDrawOnlyTheDrift)
    {
        keptBackBuffer ??= KeptBackBuffer.Detect();
        if (mayDrawOnlyTheDrift && keptBackBuffer == true && Redraw.OnlyDriftOrCaretChanged && world.MeshCount == 0)
        {
            DrawOnlyWhatMoved();
            return;
        }

        var width = Screen.Width;
        var height = Screen.Height;
        if (SceneManager.Current is { } scene && Camera.Main is { } camera)
        {
            world.Draw(scene, camera, width, height);
        }
        else
        {
            Raylib.ClearBackground(NoCamera);
        }

        // The first drawing lays the drift down from its texture: painting its tile would hold the window back.
        if (drawings++ > 0)
        {
            ui.PaintDriftTile();
        }

        ui.Draw();
        textures.EndFrame();
    }

    /// <summary>Draws again only where the drift shows, if it stepped, and round the caret, if it blinked.</summary>
    private void DrawOnlyWhatMoved()
    {
        var background = Camera.Main?.Background.ToColor() ?? NoCamera;
        if (Redraw.DriftStepped)
        {
            ui.PaintDriftTile();
            driftRegions.Find(UiLayout.DrawOrder, Screen.Width, Screen.Height);
            foreach (var box in driftRegions.Boxes)
            {
                DrawBox(box, clear: !driftRegions.Covered, background);
            }

            DriftDrawings++;
        }

        if (Redraw.CaretBlinked && CaretBox.Find(UiLayout.DrawOrder, Screen.Width, Screen.Height) is { } caret)
        {
            DrawBox(caret, clear: true, background);
            CaretDrawings++;
        }

        textures.EndFrame();
    }

    private void DrawBox(PixelBox box, bool clear, Color background)
    {
        Raylib.BeginScissorMode(box.Left, box.Top, box.Width, box.Height);
        if (clear)
        {
            Raylib.ClearBackground(background);
        }

        ui.Draw(new ScreenRect(box.Left, box.Top, box.Width, box.Height));
        Raylib.EndScissorMode();
    }

    /// <summary>
    /// The window is up and showing the game: what was put off to open it sooner can start. The large atlases
    /// are not made ahead: three faces' would hold some 16 MB of images for text that many screens never draw
    /// large; each is made, as any glyph group is, the first time text needs it.
    /// </summary>
    public void FirstFrameShown() => Task.Run(CardFacePainter.Prepare);

    public void Dispose()
    {
        SceneManager.SceneUnloading -= OnSceneUnloading;
        world.Dispose();
        ui.Clear();
        ui.Dispose();
        fonts.Dispose();
    }

    private void OnSceneUnloading(Scene scene)
    {
        world.Clear();
        ui.Clear();
    }
}
