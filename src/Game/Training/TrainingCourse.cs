using System.Numerics;
using Engine.Core;
using Game.Templates;
using TemplateRegistry = Engine.Core.Templates;

namespace Game.Training;

/// <summary>
/// Where the dummies walk: one across the yard ahead of the start, one to its right, one that passes
/// behind the stone block (hidden from the radar there), one on the terrace and one in the far corner.
/// Each walks between its two points, facing the start so its target shows.
/// </summary>
public static class TrainingCourse
{
    public static readonly (Vector3 from, Vector3 to)[] Walks =
    [
        (new Vector3(-10f, 0f, 0f), new Vector3(-3f, 0f, 0f)),
        (new Vector3(1f, 0f, -9f), new Vector3(1f, 0f, -3f)),
        (new Vector3(-5f, 0f, 6.5f), new Vector3(2f, 0f, 6.5f)),
        (new Vector3(7f, TrainingYard.TerraceHeight, 7f), new Vector3(12f, TrainingYard.TerraceHeight, 12f)),
        (new Vector3(8f, 0f, -10f), new Vector3(12f, 0f, -6f)),
    ];

    public static void AddDummies()
    {
        var template = TemplateRegistry.Get(TemplateNames.TrainingDummy);
        for (var i = 0; i < Walks.Length; i++)
        {
            var (from, to) = Walks[i];
            // Spread along their walks, so they do not all turn at once.
            var at = Vector3.Lerp(from, to, (i * 0.37f) % 1f);
            var dummy = template.Instantiate(at, Rotations.Euler(0f, 180f, 0f)).GetComponent<TrainingDummy>()!;
            dummy.name = $"Training Dummy {i + 1}";
            dummy.pointA = from;
            dummy.pointB = to;
            dummy.speed = 1f + 0.15f * i;
        }
    }
}
