/*
 * Assembles the scene around a level: the terrain world filled from Cells, the pools, the sea and
 * the limits of the playing space. Ground comes before Sea, which needs the World it returns;
 * Pools and Limits need only the root. They share the grid's own coordinates, with Middle at (64,
 * 0, 64) as the centre of sea, walls and net. Chunk, PieceBox and Piece are templates, passed as
 * methods to the world and the pools.
 */
namespace Content.Terrain;

/// <summary>The terrain, the sea around it, and the pools that breaking it draws on.</summary>
public static class Landscape
{
    public const float SeaLevel = 4.55f;

    /// <summary>The middle of the grid at height 0.</summary>
    public static readonly Vector3 Middle = new(Cells.Side / 2f, 0, Cells.Side / 2f);

    private const float SeaSpan = 700;

    private static readonly Mesh Plane = BuildPlane();

    private static readonly Material SeaSurface = new(ShaderKind.Water)
    {
        Blend = BlendMode.Alpha,
        Texture = Texture.Load("textures/water.png"),
    };
    private static readonly Material SeaFloor = new() { Color = Palette.Sand.Shaded(0.8f) };

    public static World Ground(SceneObject root, Cells cells)
    {
        // The bounds leave out 12 cells at each side, so x and z run from 12 to 116.
        World world = root.AddChild("Terrain")
            .Add(
                new World
                {
                    _chunkTemplate = Chunk,
                    LimitWorldBounds = true,
                    WorldBounds = Bounds.FromCorners(
                        new Vector3(12, 0, 12),
                        new Vector3(Cells.Side - 12, Cells.Height, Cells.Side - 12)
                    ),
                }
            );
        // CopyTo walks world.Chunks, so the chunks have to be created first.
        world.CreateChunks();
        cells.CopyTo(world);
        return world;
    }

    public static void Pools(SceneObject root)
    {
        root.Add(new BoxCollidersPool { template = PieceBox });
        root.Add(new DestroyParticlesPool { template = Effects.Debris });
        root.Add(new WorldsPool { _template = Piece });
    }

    public static void Sea(SceneObject root, World world)
    {
        SceneObject sea = root.AddChild("Sea", Middle);
        // Water is given only the surface's transform, so moving that leaves the floor where it
        // is.
        SceneObject surface = sea.AddChild("Surface");
        surface.Add(new MeshRenderer(Plane, SeaSurface));
        sea.Add(
            new Water
            {
                meshRoot = surface.Transform,
                height = SeaLevel,
                amplitude = 0.08f,
                frequency = 0.9f,
            }
        );
        sea.AddChild("Floor", Vector3.Up * 0.95f).Add(new MeshRenderer(Plane, SeaFloor));

        // A block has eight samples and weighs 14, so it floats about half out of the water.
        var water = new Bounds(Middle + Vector3.Up * SeaLevel / 2, new Vector3(SeaSpan, SeaLevel, SeaSpan));
        sea.Add(
            new Ocean
            {
                bounds = water,
                forcePerBlock = 3.6f,
                forceMode = ForceMode.Force,
            }
        );

        // Only over the sea's own columns: a trigger under the land would refuse blocks placed in a pit.
        List<BoxCollider> triggers = [];
        // Each strip reaches from 32 to 112 units off the middle, and 112 to either side. The four
        // overlap at the corners and leave a free square of 64 by 64 around the middle.
        for (int side = 0; side < 4; side++)
        {
            Quaternion turn = Quaternion.Euler(0, 90 * side, 0);
            // Turning a size can make parts of it negative, hence Abs. On odd sides 224 by 80
            // becomes 80 by 224.
            BoxCollider trigger = Zone(
                root,
                "Water",
                water.Center + turn * new Vector3(0, 0, 72),
                Vector3.Abs(turn * new Vector3(224, SeaLevel, 80))
            );
            trigger.SceneObject.Add<WaterTrigger>();
            triggers.Add(trigger);
        }
        sea.Add(
            new WaterTriggerGenerator
            {
                world = world,
                boxes = triggers,
                isProcessed = true,
            }
        );
    }

    /// <summary>Unseen walls for walkers, a floor beyond the grid for pieces, and a net under everything.</summary>
    public static void Limits(SceneObject root)
    {
        const float Thickness = 8;
        // Half the grid plus half a wall is 68, which puts each wall's inner face right at the
        // grid's edge, 64 from the middle.
        const float Reach = Cells.Side / 2f + Thickness / 2;
        for (int side = 0; side < 4; side++)
        {
            Quaternion turn = Quaternion.Euler(0, 90 * side, 0);
            root.AddChild("Boundary", Middle + turn * new Vector3(0, 100, Reach))
                .Add(
                    new BoxCollider
                    {
                        LayerOverride = Layers.Boundary,
                        Size = Vector3.Abs(turn * new Vector3(Reach * 2, 260, Thickness)),
                    }
                );
        }
        // The bed's top is at height 0 and its underside at -3. The net below it spans -6 to -22.
        root.AddChild("Sea bed", Middle + Vector3.Down * 1.5f)
            .Add(new BoxCollider { Size = new Vector3(SeaSpan, 3, SeaSpan) });
        Zone(root, "Net", Middle + Vector3.Down * 14, new Vector3(SeaSpan, 16, SeaSpan))
            .SceneObject.Add<AntiFallZone>();
    }

    public static BoxCollider Zone(SceneObject parent, string name, Vector3 center, Vector3 size)
    {
        SceneObject zone = parent.AddChild(name, center);
        zone.Layer = Layers.Zones;
        return zone.Add(new BoxCollider { IsTrigger = true, Size = size });
    }

    // In tiles, because fog is worked out at the corners.
    private static Mesh BuildPlane()
    {
        // An odd count, so that halving it as an integer gives 10 and the tiles run from -10 to 10
        // around the centre. An even count would shift the plane by half a tile.
        const int Tiles = 21;
        const float Side = SeaSpan / Tiles;
        var builder = new MeshBuilder();
        for (int i = 0; i < Tiles * Tiles; i++)
        {
            builder.Quad(
                new Vector3(i % Tiles - Tiles / 2, 0, i / Tiles - Tiles / 2) * Side,
                Vector3.UnitX * Side / 2,
                Vector3.UnitZ * Side / 2,
                Color.White,
                new Rect(0, 0, 8, 8)
            );
        }
        return builder.Build();
    }

    /// <summary>
    /// Handed over as a method, so each call builds a new object. Ground and Piece both use it.
    /// </summary>
    private static Chunk Chunk()
    {
        SceneObject root = Stony("Chunk");
        root.Add<MeshRenderer>();
        return root.Add(new Chunk { defaultSharedMaterial = Materials.Blocks });
    }

    private static ChunkBoxCollider PieceBox()
    {
        SceneObject root = Stony("Box");
        // The inner Add runs first, so the box collider is in place before the component that
        // refers to it.
        return root.Add(new ChunkBoxCollider { boxCollider = root.Add<BoxCollider>() });
    }

    /// <summary>
    /// Unlike Ground, this sets no world bounds and creates no chunks. It does without Stony too,
    /// because the surface comes with each chunk.
    /// </summary>
    private static PoolableWorld Piece()
    {
        var root = new SceneObject("Piece") { Layer = Layers.Blocks };
        root.Add(
            new RigidBody
            {
                Mass = 0.1f,
                LinearDamping = 0.35f,
                AngularDamping = 0.6f,
            }
        );
        return root.Add(new PoolableWorld { World = root.Add(new World { _chunkTemplate = Chunk }) });
    }

    private static SceneObject Stony(string name)
    {
        var root = new SceneObject(name) { Layer = Layers.Blocks };
        root.Add(new Surface { type = Effects.StoneSurface });
        return root;
    }
}
