/*
 * Checks scene loading, finding and destroying objects, parenting, rotation, templates and physics
 * steps by running engine frames with chosen lengths. LoadScene builds a scene from a callback,
 * and Step runs a number of frames of the given seconds each. Probe components write every engine
 * callback into one static list, so a test proves order by comparing the list and proves that
 * nothing ran by finding it empty.
 */
using System.Numerics;
using PartyDeck.Platform.Geometry;
using PartyDeck.Platform.Physics;
using PartyDeck.Platform.Scenes;
using PartyDeck.Platform.Timing;
using PartyDeck.Tests.Support;

namespace PartyDeck.Tests.Platform.Scenes;

public class SceneGraphTests : EngineTest
{
    /// <summary>
    /// Label is set in the object initializer, before AddComponent receives the probe, so that even
    /// the create event carries it.
    /// </summary>
    private sealed class Probe : Component
    {
        public static readonly List<string> Events = [];

        public string Label { get; set; } = "";

        protected internal override void OnCreate() => Events.Add($"create {Label}");

        protected internal override void OnStart() => Events.Add($"start {Label}");

        protected internal override void OnUpdate() => Events.Add($"update {Label}");

        protected internal override void OnPhysicsStep() => Events.Add($"physics {Label}");
    }

    /// <summary>
    /// The list is static and outlives a test, but xUnit makes a new instance for each one, so
    /// clearing it here gives every test an empty list.
    /// </summary>
    public SceneGraphTests() => Probe.Events.Clear();

    [Fact]
    public void LoadingCreatesEverythingThenRunsTheLaunchHookOnceThenStarts()
    {
        SceneManager.LaunchHook += () => Probe.Events.Add("launch");
        SceneManager.Register("A", s =>
        {
            s.CreateObject("one").AddComponent(new Probe { Label = "1" });
            s.CreateObject("two").AddComponent(new Probe { Label = "2" });
        });

        SceneManager.LoadNow("A");
        // Every object is created before the first one starts, so an OnStart can count on the
        // whole scene being there. The launch hook runs between the two, and the second load below
        // shows that it does so only once.
        Assert.Equal(["create 1", "create 2", "launch", "start 1", "start 2"], Probe.Events);

        Probe.Events.Clear();
        SceneManager.LoadNow("A");
        Assert.Equal(["create 1", "create 2", "start 1", "start 2"], Probe.Events);
    }

    [Fact]
    public void InactiveObjectsAreNotFoundNotHitAndDoNotRun()
    {
        var scene = LoadScene("A", s =>
        {
            var parent = s.CreateObject("parent");
            var child = s.CreateObject("child", parent);
            child.AddComponent(new Probe { Label = "c" });
            child.AddComponent<BoxCollider>();
            // The probe was added while its parent was still active, yet no create event is
            // expected: the callbacks wait until the whole scene is built, and then pass over
            // inactive objects.
            parent.SetActive(false);
        });
        Step(1, 0.001f);

        Assert.Null(World.Find("child"));
        // World.Find passes over inactive objects, so the scene's own list is the way to the
        // parent when it gives null. FindChild does see inactive children.
        Assert.NotNull(World.Find("parent")?.FindChild("child") ?? scene.Objects[0].FindChild("child"));
        Assert.False(Physics.Raycast(new Ray(new Vector3(0, 0, -5), Vector3.UnitZ), 100f, out _));
        Assert.Empty(Probe.Events);

        scene.Objects[0].SetActive(true);
        // The create event comes only now, with the first activation. The two frames add up to
        // 0.011 seconds, less than one physics step of 0.02, so no physics event is expected.
        Step(1, 0.01f);
        Assert.Equal(["create c", "start c", "update c"], Probe.Events);
    }

    [Fact]
    public void DestroyedObjectsReadAsAbsentAtOnceAndLeaveTheirParent()
    {
        var scene = LoadScene("A", s =>
        {
            var parent = s.CreateObject("parent");
            s.CreateObject("Crown 1(Clone)", parent);
            s.CreateObject("Crown 1(Clone)", parent);
        });

        var first = World.Find("Crown 1(Clone)");
        World.Destroy(first);
        // Both crowns have the same name, so this search has to pass over the destroyed one
        // although no frame has run since.
        var second = World.Find("Crown 1(Clone)");

        Assert.False(first.Exists());
        Assert.True(second.Exists());
        Assert.NotSame(first, second);
        Assert.Single(scene.Objects[0].Children);
        Step();
        // After a frame the scene holds the parent and the remaining crown.
        Assert.Equal(2, scene.Objects.Count);
    }

    [Fact]
    public void ReparentingKeepsTheWorldPoseAndTheParentCarriesTheChild()
    {
        LoadScene("A", s => s.CreateObject("table"));
        var table = World.Find("table")!;
        table.Position = new Vector3(1, 2, 3);
        table.EulerAngles = new Vector3(0, 40, 0);
        var card = World.Scene.CreateObject("card");
        card.Position = new Vector3(1.5f, 2.1f, 3f);
        card.EulerAngles = new Vector3(90, 10, 0);
        var rotation = card.Rotation;

        card.SetParent(table);
        Assert.True(Vector3.Distance(new Vector3(1.5f, 2.1f, 3f), card.Position) < 1e-5f);
        // A quaternion and its negative describe the same rotation, so only the size of the dot
        // product counts.
        Assert.True(MathF.Abs(Quaternion.Dot(rotation, card.Rotation)) > 0.99999f);

        table.Rotate(Vector3.UnitY, 90f);
        // The card lies (0.5, 0.1, 0) from the table at (1, 2, 3). A quarter turn about Y takes +X
        // to -Z, so the offset becomes (0, 0.1, -0.5) and the card ends at (1, 2.1, 2.5).
        Assert.True(Vector3.Distance(new Vector3(1f, 2.1f, 2.5f), card.Position) < 1e-5f, $"{card.Position}");
    }

    [Fact]
    public void TurningAboutALocalAxisFollowsTheObjectsOwnUp()
    {
        LoadScene("A", s => s.CreateObject("tilted"));
        var obj = World.Find("tilted")!;
        // Lays the object on its side, so its own up no longer matches the world's Y. A turn about
        // the world's Y would swing the up axis away, while one about its own leaves it alone.
        obj.EulerAngles = new Vector3(0, 0, 90);
        var upBefore = obj.Up;

        obj.Rotate(Vector3.UnitY, 90f);

        Assert.True(Vector3.Distance(upBefore, obj.Up) < 1e-5f, "a turn about its own up keeps the up axis");
    }

    [Fact]
    public void CopiesAreNamedAfterTheirTemplateAndStandAtTheGivenPose()
    {
        LoadScene("A", _ => { });
        var template = new ObjectTemplate("queen of hearts", o => o.Tag = "Card");

        var copy = World.Instantiate(template, new Vector3(1, 2, 3), Euler.FromDegrees(90, 0, 0));

        Assert.Equal("queen of hearts(Clone)", copy.Name);
        Assert.Equal("Card", copy.Tag);
        Assert.Equal(new Vector3(1, 2, 3), copy.Position);
    }

    [Fact]
    public void PhysicsStepsFollowScaledTimeAndCatchUpAtMostFivePerFrame()
    {
        LoadScene("A", s => s.CreateObject("p").AddComponent(new Probe { Label = "p" }));
        Probe.Events.Clear();

        Step(4, 0.02f);
        Assert.Equal(4, Probe.Events.Count(e => e == "physics p"));

        Time.TimeScale = 0f;
        // With time stopped no physics step is added and DeltaTime is 0, but updates still run in
        // every frame: 4 before and 10 now make 14.
        Step(10, 0.02f);
        Assert.Equal(4, Probe.Events.Count(e => e == "physics p"));
        Assert.Equal(0f, Time.DeltaTime);
        Assert.Equal(14, Probe.Events.Count(e => e == "update p"));

        Time.TimeScale = 1f;
        Step(1, 0.25f);
        // A frame of 0.25 seconds has room for 12 steps of 0.02, but only five are run, so the
        // count goes from 4 to 9.
        Assert.Equal(9, Probe.Events.Count(e => e == "physics p"));
    }
}
