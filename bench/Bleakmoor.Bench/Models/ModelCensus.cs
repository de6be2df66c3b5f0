/*
 * Print resets the engine loop and registers the templates before it instantiates any, then counts
 * each enemy body twice, near and far, and destroys it before building the next. Count reads the
 * pieces of the body's LodGroup first and then the mesh renderers outside that group, so no
 * renderer is counted in both passes. The figures come from mesh data alone; no frame is stepped
 * here.
 */
using System.Globalization;
using Engine.Core;
using Engine.Rendering;
using Game.Stages;
using Game.Templates;
using Game.Templates.Enemies;

namespace Bleakmoor.Bench.Models;

/// <summary>
/// What one enemy body costs the renderer: its pieces, the distinct meshes they draw and their triangles,
/// counted on a fresh copy of each enemy template, near and (where it has one) in its far version.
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
            var near = Count(body, far: false);
            var far = Count(body, far: true);
            output.WriteLine(string.Create(c, $"  {kind,-24} near {near.pieces,3} pieces {near.meshes,3} meshes {near.triangles,6} triangles   far {far.pieces,3} pieces {far.triangles,6} triangles"));
            EngineObject.DestroyImmediate(body);
        }
    }

    private static (int pieces, int meshes, int triangles) Count(GameObject body, bool far)
    {
        // A body without a group skips the first loop, so its near and far figures come out equal.
        var lod = body.GetComponentInChildren<LodGroup>(true);
        var swapped = new HashSet<MeshRenderer>(ReferenceEqualityComparer.Instance);
        var distinct = new HashSet<Mesh>(ReferenceEqualityComparer.Instance);
        var pieces = 0;
        var triangles = 0;
        // Two pieces sharing one mesh of 36 indices give 2 pieces, 1 distinct mesh and 24
        // triangles (36 / 3, twice).
        void Add(Mesh? mesh)
        {
            if (mesh is null) return;
            pieces++;
            distinct.Add(mesh);
            triangles += mesh.triangles.Length / 3;
        }
        for (var i = 0; i < (lod?.pieceCount ?? 0); i++)
        {
            // Marked even if the chosen version is null, or the second loop would count the
            // renderer's current mesh instead.
            swapped.Add(lod!.PieceAt(i).renderer);
            Add(Version(lod.PieceAt(i), far));
        }
        foreach (var renderer in body.GetComponentsInChildren<MeshRenderer>(true))
        {
            if (!swapped.Contains(renderer)) Add(renderer.mesh);
        }
        return (pieces, distinct.Count, triangles);
    }

    /// <summary>
    /// A null result drops the piece from that count.
    /// </summary>
    private static Mesh? Version(LodPiece piece, bool far) => far ? piece.far : piece.near;
}
