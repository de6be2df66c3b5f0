using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Game.Art;

namespace Game.Training;

/// <summary>
/// The training yard's ground and walls: a walled square of peat, a stone block that hides what is behind
/// it, a raised terrace in the north-east reached by a ramp, and below the terrace's south edge a pit whose
/// bottom kills (the ledge to fall from). Solid pieces are on the ground and environment layers.
/// </summary>
public static class TrainingYard
{
    /// <summary>Half the yard's width (X) and its south and north edges (Z), in metres.</summary>
    public const float HalfWidth = 14f;
    public const float South = -16f;
    public const float North = 14f;

    /// <summary>The pit: X from <see cref="PitWest"/> to the east wall, Z from <see cref="PitSouth"/> to <see cref="PitNorth"/>.</summary>
    public const float PitWest = 5f;
    public const float PitSouth = -3f;
    public const float PitNorth = 4f;

    /// <summary>The terrace's top, in metres above the yard.</summary>
    public const float TerraceHeight = 1.6f;

    /// <summary>How deep the ground's slabs and the pit go.</summary>
    public const float Depth = 6f;

    public const float WallHeight = 2.2f;

    /// <summary>The stone block in the yard that stands between the player and a dummy.</summary>
    public static readonly Vector3 BlockCentre = new(-1.5f, 0.9f, 4.2f);
    public static readonly Vector3 BlockSize = new(2.6f, 1.8f, 1.2f);

    // One unit cube for every box of the yard, so the renderer draws them together.
    private static readonly Mesh Box = MeshFactory.Cube();

    private static readonly Material PeatMaterial = ModelKit.Lit(Palette.Peat, "Peat");
    private static readonly Material StoneMaterial = ModelKit.Lit(Palette.Stone, "Stone");
    private static readonly Material StoneTopMaterial = ModelKit.Lit(Palette.StoneTop, "Stone Top");
    private static readonly Material WoodMaterial = ModelKit.Lit(Palette.Wood, "Ramp Planks");
    private static readonly Material PitMaterial = ModelKit.Lit(Color.FromHex("#11151C"), "Pit Dark");

    public static void Build()
    {
        Ground("Ground", new Vector2(-HalfWidth, South), new Vector2(PitWest, North));
        Ground("Ground South-East", new Vector2(PitWest, South), new Vector2(HalfWidth, PitSouth));
        Terrace();
        Ramp();
        Pit();
        Walls();
        Solid("Stone Block", BlockCentre, BlockSize, StoneMaterial, GameLayers.Obstacle);
        Cap("Stone Block Top", BlockCentre + new Vector3(0f, BlockSize.Y * 0.5f, 0f), new Vector2(BlockSize.X + 0.1f, BlockSize.Z + 0.1f));
    }

    // A slab of ground from corner to corner (X, Z), its top at height 0: tiled peat on top, solid below.
    private static void Ground(string name, Vector2 from, Vector2 to)
    {
        var size = to - from;
        var centre = (from + to) * 0.5f;
        var go = Solid(name, new Vector3(centre.X, -Depth * 0.5f, centre.Y), new Vector3(size.X, Depth, size.Y), null, GameLayers.Ground);
        ModelKit.Part($"{name} Tiles", go.transform, TilePlane(size, from), PeatMaterial, new Vector3(0f, Depth * 0.5f, 0f));
    }

    private static void Terrace()
    {
        var height = Depth + TerraceHeight;
        var centre = new Vector3((PitWest + HalfWidth) * 0.5f, TerraceHeight - height * 0.5f, (PitNorth + North) * 0.5f);
        var size = new Vector3(HalfWidth - PitWest, height, North - PitNorth);
        Solid("Terrace", centre, size, StoneMaterial, GameLayers.Environment);
        // Peat on top like the yard's, framed by a stone kerb, so the terrace reads as ground raised up.
        var top = new Vector3(centre.X, TerraceHeight + 0.01f, centre.Z);
        var from = new Vector2(top.X - size.X * 0.5f, top.Z - size.Z * 0.5f);
        ModelKit.Part("Terrace Tiles", new GameObject("Terrace Top").transform, TilePlane(new Vector2(size.X, size.Z), from), PeatMaterial, top);
        Kerb(top, new Vector2(size.X, size.Z));
    }

    // Four low stone strips round the edge of a raised top.
    private static void Kerb(Vector3 top, Vector2 size)
    {
        const float width = 0.3f;
        const float height = 0.08f;
        var y = top.Y + height * 0.5f;
        Solid("Kerb South", new Vector3(top.X, y, top.Z - (size.Y - width) * 0.5f), new Vector3(size.X, height, width), StoneTopMaterial, -1);
        Solid("Kerb North", new Vector3(top.X, y, top.Z + (size.Y - width) * 0.5f), new Vector3(size.X, height, width), StoneTopMaterial, -1);
        Solid("Kerb East", new Vector3(top.X + (size.X - width) * 0.5f, y, top.Z), new Vector3(width, height, size.Y), StoneTopMaterial, -1);
    }

    // Up from the yard's floor at the terrace's west side to its top.
    private static void Ramp()
    {
        const float run = 5f;
        const float width = 4f;
        const float thickness = 0.4f;
        var angle = MathF.Atan2(TerraceHeight, run);
        var turn = Rotations.Euler(0f, 0f, angle * (180f / MathF.PI));
        var normal = Vector3.Transform(Vector3.UnitY, turn);
        var middle = new Vector3(PitWest - run * 0.5f, TerraceHeight * 0.5f, 9f) - normal * (thickness * 0.5f);
        var length = MathF.Sqrt(run * run + TerraceHeight * TerraceHeight);
        var ramp = Solid("Ramp", middle, new Vector3(length, thickness, width), WoodMaterial, GameLayers.Environment);
        ramp.transform.rotation = turn;
    }

    private static void Pit()
    {
        var width = HalfWidth - PitWest;
        var length = PitNorth - PitSouth;
        var middle = new Vector3((PitWest + HalfWidth) * 0.5f, 0f, (PitSouth + PitNorth) * 0.5f);
        ModelKit.Part("Pit Floor", new GameObject("Pit").transform, MeshFactory.Plane(width, length), PitMaterial, middle with { Y = -Depth + 0.5f });
        // The pit's west and south sides in stone, just under the ground's edge so the two do not fight.
        Solid("Pit Side West", new Vector3(PitWest - 0.15f, -Depth * 0.5f - 0.01f, middle.Z), new Vector3(0.3f, Depth, length), StoneMaterial, -1);
        Solid("Pit Side South", new Vector3(middle.X, -Depth * 0.5f - 0.01f, PitSouth - 0.15f), new Vector3(width, Depth, 0.3f), StoneMaterial, -1);
        var kill = new GameObject("Kill Zone") { layer = GameLayers.Trigger };
        kill.transform.position = middle with { Y = -4f };
        var volume = kill.AddComponent<BoxCollider>();
        volume.size = new Vector3(width, 3f, length);
        volume.isTrigger = true;
        kill.AddComponent<TrainingKillZone>();
    }

    private static void Walls()
    {
        var w = HalfWidth + 0.4f;
        Wall("North Wall", new Vector3(0f, 0f, North + 0.4f), new Vector2(2f * w + 0.8f, 0.8f), TerraceHeight);
        Wall("South Wall", new Vector3(0f, 0f, South - 0.4f), new Vector2(2f * w + 0.8f, 0.8f), 0f);
        Wall("West Wall", new Vector3(-w, 0f, (North + South) * 0.5f), new Vector2(0.8f, North - South), 0f);
        Wall("East Wall", new Vector3(w, 0f, (North + South) * 0.5f), new Vector2(0.8f, North - South), 0f);
    }

    // A wall standing on <paramref name="footing"/> metres of ground, with a lighter top edge.
    private static void Wall(string name, Vector3 foot, Vector2 size, float footing)
    {
        var height = WallHeight + footing + Depth;
        var centre = foot + new Vector3(0f, WallHeight + footing - height * 0.5f, 0f);
        Solid(name, centre, new Vector3(size.X, height, size.Y), StoneMaterial, GameLayers.Environment);
        Cap($"{name} Top", foot + new Vector3(0f, WallHeight + footing, 0f), size);
    }

    private static void Cap(string name, Vector3 top, Vector2 size)
    {
        Solid(name, top + new Vector3(0f, 0.06f, 0f), new Vector3(size.X + 0.1f, 0.12f, size.Y + 0.1f), StoneTopMaterial, -1);
    }

    /// <summary>A box at <paramref name="centre"/>: drawn with <paramref name="material"/> (none: invisible) and
    /// solid on <paramref name="layer"/> (−1: only drawn).</summary>
    private static GameObject Solid(string name, Vector3 centre, Vector3 size, Material? material, int layer)
    {
        var go = new GameObject(name) { layer = layer < 0 ? Layers.Default : layer };
        go.transform.position = centre;
        if (material is not null)
        {
            go.transform.localScale = size;
            var renderer = go.AddComponent<MeshRenderer>();
            renderer.mesh = Box;
            renderer.sharedMaterial = material;
            if (layer >= 0) go.AddComponent<BoxCollider>();
            return go;
        }
        if (layer >= 0) go.AddComponent<BoxCollider>().size = size;
        return go;
    }

    private static Mesh TilePlane(Vector2 size, Vector2 corner)
    {
        var cellsX = Math.Max(1, (int)MathF.Round(size.X / 2f));
        var cellsZ = Math.Max(1, (int)MathF.Round(size.Y / 2f));
        var offsetX = (int)MathF.Round((corner.X + 40f) / 2f);
        var offsetZ = (int)MathF.Round((corner.Y + 40f) / 2f);
        return MeshFactory.Plane(size.X, size.Y, cellsX, cellsZ, (x, z) => TileShade.Of(x + offsetX, z + offsetZ));
    }
}
