/*
 * Checks which enter, stay, exit and hit reports physics sends, to which objects and in what
 * order. A test builds a small scene, puts a TriggerLog on the objects that should or should not
 * hear something, runs frames and then compares the logged lines. Pairs start when colliders
 * overlap, and end when they part or when one is disabled, deactivated or destroyed. The engine
 * state is static, so the constructor resets it before the scene is built.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Engine.Tests.Physics;

using Physics = Engine.Physics.Physics;

public class TriggerReportTests
{
    /// <summary>
    /// xUnit creates a new instance for each test, so this runs before each one and no colliders
    /// are carried over from the test before.
    /// </summary>
    public TriggerReportTests()
    {
        EngineLoop.Reset();
        Log.ConsoleEnabled = false;
    }

    /// <summary>
    /// The door fills x -1.5 to 1.5, y 0 to 2 and z 2 to 4, and the walker starts at the origin,
    /// clear of it. Tests that need an overlap move the walker to z = 3, the middle of the door,
    /// before they run a frame.
    /// </summary>
    private static (TriggerLog area, TriggerLog walker, CharacterController cc) DoorAreaAndWalker()
    {
        Build.Floor(Vector3.Zero, 20f, 20f);
        var area = Build.Box("Door", new Vector3(0f, 1f, 3f), new Vector3(3f, 2f, 2f), TestLayers.Areas, trigger: true);
        var cc = Build.Controller("Walker", Vector3.Zero);
        return (area.gameObject.AddComponent<TriggerLog>(), cc.gameObject.AddComponent<TriggerLog>(), cc);
    }

    [Fact]
    public void AControllerWalkingThroughAnArea_GetsEnterOnce_StayEveryStep_ExitOnce_OnBothObjects()
    {
        var (area, walker, cc) = DoorAreaAndWalker();
        var inside = 0;

        // Walk from z = 0 through the area (z 2 to 4) and out to z = 6.
        for (var i = 0; i < 60; i++)
        {
            cc.Move(new Vector3(0f, 0f, 0.1f));
            EngineLoop.Step(1f / 60f);
            // An independent count of the steps in which a point one unit above the walker's
            // position lies in the door. It gives the stay check a lower bound without relying on
            // the reports under test.
            if (Physics.CheckSphere(cc.transform.position + Vector3.UnitY, 0.01f, 1 << TestLayers.Areas)) inside++;
        }

        foreach (var log in new[] { area, walker })
        {
            var other = log == area ? "Walker" : "Door";
            Assert.Equal(1, log.CountOf("Enter:" + other));
            Assert.Equal(1, log.CountOf("Exit:" + other));
            // The entering step logs Enter and no Stay, so this holds only if the walker's body
            // touches the area at least one step before its centre line is inside. A report that
            // came late would leave too few stays.
            Assert.True(log.CountOf("Stay:" + other) >= inside, $"{log.CountOf("Stay:" + other)} stays for {inside} steps inside");
            Assert.Equal("Enter:" + other, log.lines[0]);
            Assert.Equal("Exit:" + other, log.lines[^1]);
            Assert.DoesNotContain(log.lines.Skip(1).SkipLast(1), l => !l.StartsWith("Stay:", StringComparison.Ordinal));
        }
    }

    [Fact]
    public void StandingInAnArea_GetsAStayOnEveryStep()
    {
        var (area, walker, cc) = DoorAreaAndWalker();
        cc.transform.position = new Vector3(0f, 0f, 3f);

        Build.Frames(10);

        // The first of the ten frames gives the Enter and the other nine a Stay, so one step never
        // logs both for the same pair.
        Assert.Equal(new[] { "Enter:Walker" }.Concat(Enumerable.Repeat("Stay:Walker", 9)), area.lines);
        Assert.Equal(10, walker.lines.Count);
    }

    [Fact]
    public void AControllersOwnTriggers_DoNotPairWithIt_ButStillWithOthers()
    {
        var (area, walker, cc) = DoorAreaAndWalker();
        // The sphere reaches z = 1.5, short of the door at z = 2, but surrounds the walker's
        // position. The walker is thus its one possible partner among the logged objects, and
        // silence shows that a controller skips triggers parented to it.
        var reach = Build.Sphere("Reach", new Vector3(0f, 1f, 0.5f), 1f, TestLayers.Areas, trigger: true);
        reach.transform.SetParent(cc.transform);
        var reachLog = reach.gameObject.AddComponent<TriggerLog>();

        Build.Frames(3);

        Assert.Empty(walker.lines);
        Assert.Empty(reachLog.lines);
        // Put into the door's area, the controller still pairs with that.
        cc.transform.position = new Vector3(0f, 0f, 3f);
        Build.Frames(1);
        Assert.Equal(new[] { "Enter:Door" }, walker.lines);
        Assert.Equal(new[] { "Enter:Walker" }, area.lines);
        Assert.Empty(reachLog.lines);
    }

    [Fact]
    public void DeactivatingTheOtherObject_GivesOneExit_AndNothingMore()
    {
        var (area, walker, cc) = DoorAreaAndWalker();
        cc.transform.position = new Vector3(0f, 0f, 3f);
        Build.Frames(3);

        cc.gameObject.SetActive(false);
        Build.Frames(3);

        Assert.Equal(1, area.CountOf("Exit:Walker"));
        Assert.Equal("Exit:Walker", area.lines[^1]);
        // The deactivated object's own behaviours are asleep and hear nothing.
        Assert.Equal(0, walker.CountOf("Exit:Door"));

        // The Exit ended the old pair, so coming back in the same place counts as a new overlap
        // and gives a second Enter, not a Stay.
        cc.gameObject.SetActive(true);
        Build.Frames(2);
        Assert.Equal(2, area.CountOf("Enter:Walker"));
    }

    [Fact]
    public void DisablingTheAreasCollider_GivesBothSidesTheirExit()
    {
        var (area, walker, cc) = DoorAreaAndWalker();
        cc.transform.position = new Vector3(0f, 0f, 3f);
        Build.Frames(3);

        // Only the collider goes; the object and its TriggerLog stay active. That is why both
        // sides hear the Exit here, unlike after a deactivation.
        area.GetComponent<BoxCollider>()!.enabled = false;
        Build.Frames(3);

        Assert.Equal(1, area.CountOf("Exit:Walker"));
        Assert.Equal(1, walker.CountOf("Exit:Door"));
        Assert.Equal("Exit:Door", walker.lines[^1]);
    }

    [Fact]
    public void DestroyingAnObject_GivesTheOtherSideItsExit_AndTheDestroyedSideNone()
    {
        var (area, walker, cc) = DoorAreaAndWalker();
        cc.transform.position = new Vector3(0f, 0f, 3f);
        Build.Frames(3);

        // Destroyed at the end of the frame: that frame's step still reports to it.
        EngineObject.Destroy(area.gameObject);
        Build.Frames(1);
        // Taken after the frame in which the object is destroyed, so that frame's last Stay is
        // included and any later line would show up as a difference.
        var before = area.lines.Count;
        Build.Frames(3);

        Assert.Equal(1, walker.CountOf("Exit:Door"));
        Assert.Equal(before, area.lines.Count);
        // The loop catches exceptions, so a failed report to the destroyed object would not fail
        // the test by itself; the counter reveals it.
        Assert.Equal(0, EngineLoop.ErrorsCaught);
    }

    [Fact]
    public void TwoStaticTriggers_OrAStaticTriggerAndAWall_ReportNothing()
    {
        // The three shapes overlap, but none has a Rigidbody or a controller. A pair needs at
        // least one such mover before anything is reported.
        var a = Build.Box("A", Vector3.Zero, Vector3.One, trigger: true).gameObject.AddComponent<TriggerLog>();
        var b = Build.Sphere("B", new Vector3(0.5f, 0f, 0f), 1f, trigger: true).gameObject.AddComponent<TriggerLog>();
        var wall = Build.Box("Wall", new Vector3(-0.5f, 0f, 0f), Vector3.One).gameObject.AddComponent<TriggerLog>();

        Build.Frames(3);

        Assert.Empty(a.lines);
        Assert.Empty(b.lines);
        Assert.Empty(wall.lines);
    }

    [Fact]
    public void FastBody_HittingAWall_GetsEnterOnBothSides_EvenWhenFastAndTheWallThin()
    {
        // The wall spans z 5.45 to 5.55. The dart ends its frames at z = 5 and z = 6 with a radius
        // of 0.1, so it overlaps the wall at neither end, and only a check along the path between
        // them can find it.
        var wall = Build.Box("Wall", new Vector3(0f, 0.5f, 5.5f), new Vector3(4f, 1f, 0.1f), TestLayers.Walls);
        var wallLog = wall.gameObject.AddComponent<TriggerLog>();
        // 60 m/s: a metre per frame, ten times the wall's thickness.
        var dart = Build.Body("Dart", new Vector3(0f, 0.5f, 0f), 0.1f, new Vector3(0f, 0f, 60f), layer: TestLayers.Movers);
        var dartLog = dart.gameObject.AddComponent<TriggerLog>();

        Build.Frames(10);

        // Both reports come without a Stay between them, since the dart is never inside the wall
        // at the end of a step. It is not stopped either: ten frames of one metre bring it to z =
        // 10.
        Assert.Equal(new[] { "Enter:Wall", "Exit:Wall" }, dartLog.lines);
        Assert.Equal(new[] { "Enter:Dart", "Exit:Dart" }, wallLog.lines);
        Assert.Equal(10f, dart.transform.position.Z, 3);
    }

    [Fact]
    public void IgnoredLayerPairs_ReportNothing_SoMoversTouchOnlyTargetsAndWalls()
    {
        for (var layer = 0; layer < Layers.Count; layer++)
        {
            if (layer is not TestLayers.Targets and not TestLayers.Walls) Physics.IgnoreLayerCollision(TestLayers.Movers, layer);
        }
        // The item lies first on the dart's path, so if its layer were not ignored, its Enter
        // would lead the list.
        Build.Box("Item", new Vector3(0f, 0f, 2f), Vector3.One, TestLayers.Items, trigger: true);
        Build.Box("Target", new Vector3(0f, 0f, 4f), Vector3.One, TestLayers.Targets);
        Build.Box("Stone", new Vector3(0f, 0f, 6f), Vector3.One, TestLayers.Walls);
        var dart = Build.Body("Dart", Vector3.Zero, 0.1f, new Vector3(0f, 0f, 30f), layer: TestLayers.Movers);
        var log = dart.gameObject.AddComponent<TriggerLog>();

        // At half a metre per frame the dart travels 10 m, well past the stone's far side at z =
        // 6.5, so the last Exit is included.
        Build.Frames(20);

        Assert.Equal(new[] { "Enter:Target", "Exit:Target", "Enter:Stone", "Exit:Stone" }, log.lines.Where(l => !l.StartsWith("Stay:", StringComparison.Ordinal)));
        // The pair was set as Movers, Items and is read here the other way round: the setting must
        // hold in both directions.
        Assert.True(Physics.GetIgnoreLayerCollision(TestLayers.Items, TestLayers.Movers));
        Assert.False(Physics.GetIgnoreLayerCollision(TestLayers.Targets, TestLayers.Movers));
    }

    [Fact]
    public void ReportsOfOneStep_GoOutInTheOrderTheCollidersCameIn_EachToTheFirstSideThenTheSecond()
    {
        var order = new List<string>();
        var expected = new List<string>();
        // Many areas, placed in a shuffled order, so the pairs are found out of order and must be sorted.
        for (var i = 0; i < 40; i++)
        {
            // 17 and 40 share no factor, so each slot from 0 to 39 comes up once: 0, 17, 34, 11
            // and so on. The centres lie at most 1.95 from the origin with a radius of 3, so the
            // body is inside all of the areas.
            var slot = i * 17 % 40;
            var log = Build.Sphere("Area" + i, new Vector3(slot * 0.05f, 0f, 0f), 3f, trigger: true).gameObject.AddComponent<TriggerLog>();
            log.onEnter = other => order.Add(log.name + "<" + other.name);
            // The areas are created before the body, so in each pair the area is the first side
            // and hears its Enter before the body does.
            expected.Add("Area" + i + "<Body");
            expected.Add("Body<Area" + i);
        }
        var body = Build.Body("Body", Vector3.Zero, 0.5f, Vector3.Zero, trigger: false);
        body.gameObject.AddComponent<TriggerLog>().onEnter = other => order.Add("Body<" + other.name);
        // Removing and adding colliders shuffles the registry; the order must not follow it.
        var spare = Build.Sphere("Spare", Vector3.Zero, 0.1f);
        // Relies on the search returning colliders in creation order, so that index 3 is Area3.
        EngineObject.DestroyImmediate(EngineObject.FindObjectsOfType<SphereCollider>()[3].gameObject);
        // Each area added two entries, so those of Area3 are at 6 and 7.
        expected.RemoveRange(6, 2);
        EngineObject.DestroyImmediate(spare.gameObject);

        Build.Frames(1);

        Assert.Equal(expected, order);
    }

    [Fact]
    public void AColliderOnAChildOfABody_ReportsToTheChildAndTheBodysObject()
    {
        var area = Build.Box("Area", Vector3.Zero, new Vector3(4f, 4f, 4f), trigger: true).gameObject.AddComponent<TriggerLog>();
        var root = new GameObject("Target");
        // The Rigidbody sits on the parent and the collider on the child, so the two logs show
        // whether a report reaches both objects.
        root.AddComponent<Rigidbody>().isKinematic = true;
        var rootLog = root.AddComponent<TriggerLog>();
        var child = new GameObject("Hitbox");
        child.transform.SetParent(root.transform);
        child.AddComponent<SphereCollider>();
        var childLog = child.AddComponent<TriggerLog>();

        Build.Frames(2);

        Assert.Equal(new[] { "Enter:Area", "Stay:Area" }, rootLog.lines);
        Assert.Equal(new[] { "Enter:Area", "Stay:Area" }, childLog.lines);
        // The area gets a single report per step, named after the object that holds the collider
        // and not after the body.
        Assert.Equal(new[] { "Enter:Hitbox", "Stay:Hitbox" }, area.lines);
    }

    [Fact]
    public void ASolidBodyRunningIntoAWall_GetsOneCollisionEnter_StopsAtTheWall_AndKeepsTheSpeedAlongIt()
    {
        var wall = Build.Box("Wall", new Vector3(0f, 0f, 3f), new Vector3(10f, 2f, 1f)).gameObject.AddComponent<TriggerLog>();
        var body = Build.Body("Pellet", Vector3.Zero, 0.25f, new Vector3(1f, 0f, 6f), trigger: false);
        var log = body.gameObject.AddComponent<TriggerLog>();

        Build.Frames(60);

        Assert.Equal(new[] { "Hit:Wall" }, log.lines);
        Assert.Equal(new[] { "Hit:Pellet" }, wall.lines);
        // The wall's near face is at z = 2.5 and the radius is 0.25, so contact is at z = 2.25.
        // The range allows a small gap before the wall but almost no sinking in.
        Assert.InRange(body.transform.position.Z, 2.24f, 2.2501f);
        // Contact removes the speed into the wall and leaves the x part, so the body slides on.
        Assert.Equal(new Vector3(1f, 0f, 0f), body.velocity);
    }

    [Fact]
    public void GravityOnABody_IsOnlyAppliedWhenAsked()
    {
        var falling = Build.Body("Falling", new Vector3(0f, 10f, 0f), 0.1f, Vector3.Zero);
        falling.useGravity = true;
        var floating = Build.Body("Floating", new Vector3(2f, 10f, 0f), 0.1f, Vector3.Zero);

        Build.Frames(60);

        Assert.Equal(-9.81f, falling.velocity.Y, 3);
        Assert.Equal(10f, floating.transform.position.Y);
        // One second of free fall drops 4.905 m, to 5.095. Stepping shifts that a little: updating
        // the speed before the position gives about 5.013, so the range does not fix the order.
        Assert.InRange(falling.transform.position.Y, 4.9f, 5.2f);
    }
}
