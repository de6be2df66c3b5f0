/*
 * Measures that physics steps and queries take no managed memory once their buffers have grown. A
 * scene of walls, trigger balls, moving bodies and a character controller runs through the same
 * Frame function twice: first to warm up, then between two readings of the thread's allocation
 * counter. A final check on the trigger reports proves that the measured frames had real work in
 * them.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Engine.Tests.Physics;

using Physics = Engine.Physics.Physics;

public class PhysicsAllocationTests
{
    public PhysicsAllocationTests()
    {
        EngineLoop.Reset();
        Log.ConsoleEnabled = false;
    }

    [Fact]
    public void StepsAndQueries_AllocateNothing_OnceWarm()
    {
        Build.Floor(Vector3.Zero, 40f, 40f);
        for (var i = 0; i < 10; i++) Build.Box("Wall" + i, new Vector3(i * 4f - 18f, 1f, 6f), new Vector3(2f, 2f, 0.5f), TestLayers.Walls);
        for (var i = 0; i < 30; i++) Build.Sphere("Area" + i, new Vector3(i - 15f, 1f, -4f), 1f, TestLayers.Areas, trigger: true).gameObject.AddComponent<TriggerLog>();
        var bodies = new List<Rigidbody>();
        for (var i = 0; i < 30; i++) bodies.Add(Build.Body("Shot" + i, new Vector3(i - 15f, 1f, -8f), 0.2f, new Vector3(0f, 0f, 3f), layer: TestLayers.Movers));
        var cc = Build.Controller("Walker", new Vector3(0f, 0f, -10f));
        var hits = new RaycastHit[4];
        var found = new Collider[4];
        var logs = EngineObject.FindObjectsOfType<TriggerLog>();
        // The reports count must go on rising with recording off, because the last assertion reads
        // it.
        foreach (var log in logs) log.record = false;

        void Frame(int f)
        {
            foreach (var b in bodies)
            {
                // Turns the bodies round at z = 0 and z = -8, so they keep passing through the
                // trigger balls at z = -4 and enter and leave callbacks go on during the measured
                // frames.
                if (b.transform.position.Z > 0f) b.velocity = new Vector3(0f, 0f, -3f);
                else if (b.transform.position.Z < -8f) b.velocity = new Vector3(0f, 0f, 3f);
            }
            cc.Move(new Vector3(MathF.Sin(f * 0.05f) * 0.1f, cc.isGrounded ? 0f : -0.16f, 0.05f * MathF.Cos(f * 0.03f)));
            Physics.Raycast(new Vector3(0f, 1f, -10f), new Vector3(MathF.Sin(f), 0f, 1f), out _, 30f, 1 << TestLayers.Walls);
            Physics.RaycastNonAlloc(new Vector3(-20f, 1f, -4f), Vector3.UnitX, hits, 40f, Physics.AllLayers);
            Physics.OverlapSphereNonAlloc(new Vector3(MathF.Cos(f) * 5f, 1f, -4f), 3f, found, 1 << TestLayers.Areas);
            Physics.BoxCastNonAlloc(new Vector3(0f, 1f, 0f), new Vector3(0.5f), Vector3.UnitZ, hits, Quaternion.Identity, 8f);
            Physics.CheckBox(new Vector3(0f, 1f, 0f), Vector3.One);
            EngineLoop.Step(1f / 60f);
        }

        // Lets buffers grow and code be compiled before the count starts.
        for (var f = 0; f < 400; f++) Frame(f);
        // Summed outside the two readings, as the query itself may allocate.
        var reportsBefore = logs.Sum(l => l.reports);

        var before = GC.GetAllocatedBytesForCurrentThread();
        // The frame number carries on from the warm-up, so the motion has no jump.
        for (var f = 400; f < 700; f++) Frame(f);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.True(logs.Sum(l => l.reports) > reportsBefore + 100);
    }
}
