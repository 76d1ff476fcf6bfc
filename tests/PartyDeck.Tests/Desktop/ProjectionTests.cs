using System.Numerics;
using PartyDeck.Desktop.Rendering;
using PartyDeck.Platform.Rendering;
using PartyDeck.Platform.Scenes;
using PartyDeck.Tests.Support;

namespace PartyDeck.Tests.Desktop;

/// <summary>
/// The desktop's matrices against the game's own projection: a point of a turned object lands on the
/// pixel the game's picking computes for it, so what is drawn is what a tap hits.
/// </summary>
public class ProjectionTests : EngineTest
{
    [Theory]
    [InlineData(1280, 720, 0f)]
    [InlineData(720, 1280, 50f)]
    [InlineData(1920, 1080, 0f)]
    public void APointOfATurnedCardIsDrawnWherePickingLooksForIt(int width, int height, float minHorizontal)
    {
        SceneObject camera = null!;
        SceneObject card = null!;
        LoadScene("A", s =>
        {
            camera = s.CreateObject("Main Camera");
            camera.Position = new Vector3(0.1f, 0.34f, -0.46f);
            camera.EulerAngles = new Vector3(35f, -8f, 3f);
            camera.AddComponent(new Camera { FieldOfView = 50f, MinHorizontalFieldOfView = minHorizontal });
            card = s.CreateObject("card");
            card.Position = new Vector3(0.05f, 0.03f, 0.1f);
            card.EulerAngles = new Vector3(90f, 37f, 0f);
        });
        var lens = camera.GetComponent<Camera>()!;
        var (view, projection) = WorldView.Matrices(lens, width, height);

        foreach (var corner in (Vector3[])[new(0.0315f, 0.044f, 0f), new(-0.0315f, 0.044f, 0.0003f), new(0f, -0.044f, -0.0003f)])
        {
            // A mesh vertex is the point in the object's own frame with z negated, which is what ToRaylib does.
            var model = Handedness.Model(card.Position, card.Rotation, Vector3.Zero);
            var drawn = Pixel(projection * view * model, Handedness.ToRaylib(corner), width, height);
            var picked = lens.WorldToScreenPoint(card.TransformPoint(corner), width, height)!.Value;
            Assert.True(Vector2.Distance(drawn, picked) < 0.01f, $"drawn at {drawn}, picked at {picked}");
        }
    }

    [Fact]
    public void SeenAlongPlusZAPointAtPlusXIsDrawnRightOfCentreAndPlusYAbove()
    {
        LoadScene("A", s => s.CreateObject("Main Camera").AddComponent(new Camera()));
        var (view, projection) = WorldView.Matrices(Camera.Main!, 800, 600);

        var right = Pixel(projection * view, Handedness.ToRaylib(new Vector3(1f, 0f, 5f)), 800, 600);
        var up = Pixel(projection * view, Handedness.ToRaylib(new Vector3(0f, 1f, 5f)), 800, 600);

        Assert.True(right.X > 400f && MathF.Abs(right.Y - 300f) < 0.01f, $"{right}");
        Assert.True(up.Y < 300f && MathF.Abs(up.X - 400f) < 0.01f, $"{up}");
    }

    /// <summary>Where raylib's pipeline puts a point: its matrices act on column vectors, hence the transpose.</summary>
    private static Vector2 Pixel(Matrix4x4 raylibMatrix, Vector3 point, int width, int height)
    {
        var clip = Vector4.Transform(new Vector4(point, 1f), Matrix4x4.Transpose(raylibMatrix));
        var ndc = new Vector2(clip.X, clip.Y) / clip.W;
        return new Vector2((ndc.X + 1f) * 0.5f * width, (1f - ndc.Y) * 0.5f * height);
    }
}
