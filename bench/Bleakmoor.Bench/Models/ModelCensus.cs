using System.Globalization;
using Engine.Core;
using Engine.Rendering;
using Game.Stages;
using Game.Templates;
using Game.Templates.Enemies;

namespace Bleakmoor.Bench.Models;

/// <summary>
/// What one enemy body costs the renderer: its pieces, the distinct meshes they draw and their triangles,
/// counted on a fresh copy of each enemy template.
/// </summary>
internal static class ModelCensus
{
    private static readonly string[] Kinds =
    [
        EnemyTemplateNames.Skeleton, EnemyTemplateNames.PutridZombie, EnemyTemplateNames.MetalZombie,
        EnemyTemplateNames.SkeletonBoss, EnemyTemplateNames.PutridZombieBoss, EnemyTemplateNames.MetalZombieBoss,
    ];

    public static void Print(TextWriter output)
    {
        EngineLoop.Reset();
        GameTemplates.EnsureRegistered();
        ContentTemplates.EnsureRegistered();
        var c = CultureInfo.InvariantCulture;
        output.WriteLine("Enemy bodies (pieces drawn, distinct meshes, triangles):");
        foreach (var kind in Kinds)
        {
            var body = Templates.Get(kind).Instantiate();
            var near = Count(body);
            output.WriteLine(string.Create(c, $"  {kind,-24} {near.pieces,3} pieces {near.meshes,3} meshes {near.triangles,6} triangles"));
            EngineObject.DestroyImmediate(body);
        }
    }

    private static (int pieces, int meshes, int triangles) Count(GameObject body)
    {
        var distinct = new HashSet<Mesh>(ReferenceEqualityComparer.Instance);
        var pieces = 0;
        var triangles = 0;
        foreach (var renderer in body.GetComponentsInChildren<MeshRenderer>(true))
        {
            if (renderer.mesh is not { } mesh) continue;
            pieces++;
            distinct.Add(mesh);
            triangles += mesh.triangles.Length / 3;
        }
        return (pieces, distinct.Count, triangles);
    }
}
