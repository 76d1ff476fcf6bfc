using System.Numerics;
using PartyDeck.Platform.Rendering;
using Raylib_cs;

namespace PartyDeck.Desktop.Rendering;

/// <summary>
/// Small objects full of edges (the crowns) drawn at twice the resolution into islands of one shared texture,
/// each through the camera cropped to the pixels it covers, then laid back over the picture at their size:
/// each pixel the mean of four, like multisampling, for a few thousand pixels instead of the whole window.
/// One texture for all, because every switch of render target makes software GL finish what it has queued.
/// An island holds its object over clear black, so the smoothed rim comes out with premultiplied alpha. It
/// is laid on a quad facing the eye at the object's nearest depth, so what stands in front still hides it.
/// </summary>
internal sealed class IslandPass : IDisposable
{
    private const int Supersample = 2;

    /// <summary>How far beyond its size an object may reach (a crown's jewels stand out of its band).</summary>
    private const float Slack = 1.15f;

    private readonly List<Island> islands = [];
    private RenderTexture2D atlas;
    private Matrix4x4 view;
    private Matrix4x4 projection;
    private Matrix4x4 toWorld;
    private Vector2 surface;
    private int used;
    private int atlasWidth;
    private int atlasHeight;

    public int TextureCount => atlas.Id != 0 ? 1 : 0;

    /// <summary>Starts a frame: islands are numbered from 0 again, through this camera on a surface of this size.</summary>
    public void BeginFrame(Camera camera, int width, int height)
    {
        var (v, p) = WorldView.Matrices(camera, width, height);
        view = Matrix4x4.Transpose(v);
        projection = Matrix4x4.Transpose(p);
        Matrix4x4.Invert(view, out toWorld);
        surface = new Vector2(width, height);
        used = 0;
        atlasWidth = 0;
        atlasHeight = 0;
    }

    /// <summary>Gives an object an island, side by side with the others: false when it is not wholly in front of the eye.</summary>
    public bool Place(in Drawable d, out int number)
    {
        number = -1;
        if (!Bounds(d, out var rect, out var nearest))
        {
            return false;
        }

        if (used == islands.Count)
        {
            islands.Add(new Island());
        }

        var island = islands[used];
        island.Rect = rect;
        island.Nearest = nearest;
        island.Left = atlasWidth;
        atlasWidth += (int)rect.Z * Supersample;
        atlasHeight = Math.Max(atlasHeight, (int)rect.W * Supersample);
        number = used++;
        return true;
    }

    /// <summary>Starts drawing into the islands placed this frame; false when there are none. End with <see cref="EndDrawing"/>.</summary>
    public bool BeginDrawing()
    {
        if (used == 0)
        {
            return false;
        }

        if (atlas.Id == 0 || atlas.Texture.Width < atlasWidth || atlas.Texture.Height < atlasHeight)
        {
            var (width, height) = (Math.Max(atlasWidth, atlas.Texture.Width), Math.Max(atlasHeight, atlas.Texture.Height));
            Release();
            atlas = Raylib.LoadRenderTexture(width, height);
            Raylib.SetTextureFilter(atlas.Texture, TextureFilter.Bilinear);
        }

        Raylib.BeginTextureMode(atlas);
        Raylib.ClearBackground(Color.Blank);
        Rlgl.EnableDepthTest();
        return true;
    }

    /// <summary>Points raylib's viewport and matrices at an island: what is drawn next lands in it.</summary>
    public void Focus(int number)
    {
        var island = islands[number];
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(island.Left, 0, (int)island.Rect.Z * Supersample, (int)island.Rect.W * Supersample);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(Matrix4x4.Transpose(projection * Crop(island.Rect)));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(Matrix4x4.Transpose(view));
    }

    public static void EndDrawing()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthTest();
        Raylib.EndTextureMode();
    }

    /// <summary>Lays an island over the picture, inside the world's view; what is nearer than the object hides it.</summary>
    public void Composite(int number)
    {
        var island = islands[number];
        var (x0, y0, x1, y1) = (island.Rect.X, island.Rect.Y, island.Rect.X + island.Rect.Z, island.Rect.Y + island.Rect.W);
        var texture = atlas.Texture;
        var u0 = island.Left / (float)texture.Width;
        var u1 = (island.Left + (island.Rect.Z * Supersample)) / texture.Width;
        var v1 = island.Rect.W * Supersample / texture.Height;

        // Texture rows run bottom up: the island's top is its last row.
        Rlgl.DrawRenderBatchActive();
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(255, 255, 255, 255);
        Corner(x0, y0, u0, v1, island.Nearest);
        Corner(x0, y1, u0, 0f, island.Nearest);
        Corner(x1, y1, u1, 0f, island.Nearest);
        Corner(x1, y0, u1, v1, island.Nearest);
        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetTexture(0);
        Raylib.EndBlendMode();
    }

    public void Clear()
    {
        Release();
        islands.Clear();
    }

    public void Dispose() => Clear();

    private void Release()
    {
        if (atlas.Id != 0)
        {
            Raylib.UnloadRenderTexture(atlas);
            atlas = default;
        }
    }

    /// <summary>The pixels (x, y, width, height, whole numbers) an object's box covers, and its nearest distance along the view.</summary>
    private bool Bounds(in Drawable d, out Vector4 rect, out float nearest)
    {
        var half = Vector3.Abs(d.Mesh!.Size) * (0.5f * Slack);
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        nearest = float.MaxValue;
        rect = default;
        for (var corner = 0; corner < 8; corner++)
        {
            var local = d.Mesh.Offset + new Vector3((corner & 1) == 0 ? -half.X : half.X, (corner & 2) == 0 ? -half.Y : half.Y, (corner & 4) == 0 ? -half.Z : half.Z);
            var world = Handedness.ToRaylib(d.Position + Vector3.Transform(local, d.Rotation));
            var clip = Vector4.Transform(new Vector4(world, 1f), view * projection);
            if (clip.W <= 1e-4f)
            {
                return false;
            }

            var pixel = new Vector2(((clip.X / clip.W) + 1f) * 0.5f * surface.X, (1f - (clip.Y / clip.W)) * 0.5f * surface.Y);
            (min, max) = (Vector2.Min(min, pixel), Vector2.Max(max, pixel));
            nearest = MathF.Min(nearest, clip.W);
        }

        min = Vector2.Max(Vector2.Zero, new Vector2(MathF.Floor(min.X) - 1f, MathF.Floor(min.Y) - 1f));
        max = Vector2.Min(surface, new Vector2(MathF.Ceiling(max.X) + 1f, MathF.Ceiling(max.Y) + 1f));
        if (max.X <= min.X || max.Y <= min.Y)
        {
            return false;
        }

        rect = new Vector4(min.X, min.Y, max.X - min.X, max.Y - min.Y);
        return true;
    }

    /// <summary>Maps the window's clip space onto the pixels of a rectangle, so they fill the island's texture.</summary>
    private Matrix4x4 Crop(Vector4 rect)
    {
        var left = (2f * rect.X / surface.X) - 1f;
        var right = (2f * (rect.X + rect.Z) / surface.X) - 1f;
        var top = 1f - (2f * rect.Y / surface.Y);
        var bottom = 1f - (2f * (rect.Y + rect.W) / surface.Y);
        var scale = new Vector2(2f / (right - left), 2f / (top - bottom));
        var centre = new Vector2((left + right) * 0.5f, (top + bottom) * 0.5f);
        return Matrix4x4.CreateScale(scale.X, scale.Y, 1f) * Matrix4x4.CreateTranslation(-centre.X * scale.X, -centre.Y * scale.Y, 0f);
    }

    /// <summary>A corner of the island's quad: the world point seen at that pixel, at the distance given along the view.</summary>
    private void Corner(float x, float y, float u, float v, float distance)
    {
        var ndc = new Vector2((2f * x / surface.X) - 1f, 1f - (2f * y / surface.Y));
        var eyeSpace = new Vector4(ndc.X * distance / projection.M11, ndc.Y * distance / projection.M22, -distance, 1f);
        var world = Vector4.Transform(eyeSpace, toWorld);
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(world.X, world.Y, world.Z);
    }

    private sealed class Island
    {
        /// <summary>The window's pixels it covers: x, y, width, height.</summary>
        public Vector4 Rect { get; set; }

        /// <summary>Where it starts in the shared texture, in texels from the left.</summary>
        public int Left { get; set; }

        public float Nearest { get; set; }
    }
}
