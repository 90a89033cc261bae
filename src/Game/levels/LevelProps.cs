/*
 * Turns the obstacle cells of a LevelMap into scene objects with meshes and colliders under one
 * parent on the obstacle layer. Build walks the grid once for props that fill a single cell, then
 * makes separate passes for walls, hedges and bridge rails; walls and rails need whole-map passes
 * because their shape depends on neighbouring cells. Child copies the layer of its parent, so a
 * parent must have its layer set before anything is added to it. One random generator runs through
 * the grid walk, so the order of the cells decides which prop gets which draw.
 */
using System.Numerics;
using Game.Art;
using Game.Config;
using Game.Player;
using Platform.Mathematics;
using Platform.Physics;
using Platform.Rendering;
using Platform.Runtime;
using Platform.Scenes;

namespace Game.Levels;

/// <summary>The island's obstacles from the map: rocks, trees, crates, the yard walls and the bridges' rails.</summary>
internal static class LevelProps
{
    /// <summary>
    /// In world units, where a cell is one unit wide. AddWalls puts it into the size that the mesh,
    /// collider and occluder of a wall share.
    /// </summary>
    public const float WallHeight = 1.6f;

    /// <summary>
    /// Made when the first rock asks for it, then shared by both parts of every rock; only their
    /// scale and offset differ.
    /// </summary>
    private static readonly Lazy<Mesh> RockMesh = new(() => RoundMeshes.Sphere(0.5f));

    public static GameObject Build(Scene scene, LevelMap map, GameRandom random, IslandLook look)
    {
        var props = scene.CreateObject("Obstacles");
        props.Layer = Layers.Obstacle;
        for (int r = 0; r < map.Depth; r++)
        {
            for (int c = 0; c < map.Width; c++)
            {
                var at = map.CellCentre(c, r);
                // Kinds without a case add nothing in this pass. Each of the three props takes
                // exactly one random draw, so an extra draw in any of them changes the look of all
                // props after it.
                switch (map[c, r])
                {
                    case MapCell.Rock:
                        AddRock(props, at, random, look);
                        break;
                    case MapCell.Tree:
                        AddTree(props, at, random, look);
                        break;
                    case MapCell.Crate:
                        AddCrate(props, at, random, look);
                        break;
                }
            }
        }

        AddWalls(props, map, look);
        LevelHedges.Build(props, map, look);
        AddBridgeRails(props, map, look);
        return props;
    }

    private static void AddRock(GameObject parent, Vector3 at, GameRandom random, IslandLook look)
    {
        var rock = Child(parent, "Rock", at);
        rock.Transform.LocalRotation = Rotations.FromEuler(0, random.Range(0f, 360f), 0);
        var body = ShapeParts.Add(rock, "Stone", RockMesh.Value, look.Rock, new Vector3(0, 0.35f, 0), new Vector3(1.15f, 0.95f, 1.05f));
        body.CastsShadow = false;
        ShapeParts.Add(rock, "Chip", RockMesh.Value, look.Rock, new Vector3(0.3f, 0.15f, 0.25f), new Vector3(0.5f, 0.4f, 0.45f));
        // The two meshes are only for show; this box is what blocks. Its centre at 0.5 and height
        // of 1 put its underside on the ground.
        var box = rock.AddComponent<BoxCollider>();
        box.Center = new Vector3(0, 0.5f, 0);
        box.Size = new Vector3(1f, 1f, 1f);
    }

    private static void AddTree(GameObject parent, Vector3 at, GameRandom random, IslandLook look)
    {
        var tree = Child(parent, "Tree", at);
        float size = random.Range(0.85f, 1.2f);
        // The offsets and sizes of the parts below are written for a tree of size 1; this scale on
        // their parent fits them to the drawn size.
        tree.Transform.LocalScale = new Vector3(size, size, size);
        switch (look.Trees)
        {
            case TreeStyle.Palm:
                TreeShapes.AddPalm(tree, look, (size - 1f) * 10f);
                // The size doubles as the source of the palm's last argument, which saves a second
                // draw: 0.85 gives -1.5, 1 gives 0 and 1.2 gives 2.
                break;
            case TreeStyle.Cypress:
                TreeShapes.AddCypress(tree, look);
                break;
            default:
                ShapeParts.Add(tree, "Trunk", MeshPrimitives.Cylinder, look.Bark, new Vector3(0, 0.8f, 0), new Vector3(0.4f, 0.8f, 0.4f));
                ShapeParts.Add(tree, "Crown", MeshPrimitives.Sphere, look.Leaves, new Vector3(0, 2.1f, 0), new Vector3(1.9f, 1.6f, 1.9f));
                ShapeParts.Add(tree, "Top", MeshPrimitives.Sphere, look.LeavesLight, new Vector3(0.2f, 2.75f, -0.1f), new Vector3(1.1f, 0.9f, 1.1f));
                break;
        }

        // Trunk and crown: the crown hides a character far more often than the trunk does.
        var occluder = tree.AddComponent<ViewOccluder>();
        occluder.Center = new Vector3(0f, 1.6f, 0f);
        occluder.Size = new Vector3(2f, 3.2f, 2f);
        // Stands from the ground to 2.5 and is much narrower than the occluder, 0.8 across against
        // 2, so a character can walk under the crown.
        var trunk = tree.AddComponent<CapsuleCollider>();
        trunk.Center = new Vector3(0, 1.25f, 0);
        trunk.Radius = 0.4f;
        trunk.Height = 2.5f;
    }

    /// <summary>An obstacle crate stands as a hooped barrel: round and dark, it cannot be taken for one of the boxes
    /// the player collects.</summary>
    private static void AddCrate(GameObject parent, Vector3 at, GameRandom random, IslandLook look)
    {
        var crate = Child(parent, "Crate", at);
        // Round as the barrel looks, its collider is a box: a small random turn keeps a row of them from lining up.
        crate.Transform.LocalRotation = Rotations.FromEuler(0, random.Range(-12f, 12f), 0);
        var staves = ShapeParts.Add(crate, "Staves", MeshPrimitives.Cylinder, look.Crate, new Vector3(0, 0.45f, 0), new Vector3(0.82f, 0.45f, 0.82f));
        staves.CastsShadow = true;
        staves.ShadowRadius = 0.5f;
        // Both hoops lie 0.27 from the middle of the barrel at 0.45, one below and one above.
        foreach (float y in stackalloc[] { 0.18f, 0.72f })
        {
            ShapeParts.Add(crate, "Hoop", MeshPrimitives.Torus, look.Hoop, new Vector3(0, y, 0), new Vector3(1.03f, 0.6f, 1.03f));
        }

        var box = crate.AddComponent<BoxCollider>();
        box.Center = new Vector3(0, 0.45f, 0);
        box.Size = new Vector3(0.9f, 0.9f, 0.9f);
    }

    /// <summary>Walls merged into runs: along rows first, then single cells left over down the columns.</summary>
    private static void AddWalls(GameObject parent, LevelMap map, IslandLook look)
    {
        var walls = parent.CreateChild("Walls");
        // CreateChild is called directly here, not through Child, so the layer is set by hand;
        // AddBlock then hands it on to each wall.
        walls.Layer = Layers.Obstacle;
        // Cells already covered by a block. Without it, a cell taken by a run down a column would
        // start a second block when the scan reaches its row.
        var done = new bool[map.Width, map.Depth];
        for (int r = 0; r < map.Depth; r++)
        {
            for (int c = 0; c < map.Width; c++)
            {
                if (map[c, r] != MapCell.Wall || done[c, r])
                {
                    continue;
                }

                // Last column of the run. A single cell leaves end equal to c, which is what
                // allows the search downwards below.
                int end = c;
                while (end + 1 < map.Width && map[end + 1, r] == MapCell.Wall)
                {
                    end++;
                }

                int bottom = r;
                if (end == c)
                {
                    // Stops above a cell that has a wall on its right, since that cell can begin a
                    // run along its own row. With walls at (2,0), (2,1), (2,2) and (3,2), the
                    // column run takes rows 0 and 1, and row 2 becomes a block two cells wide.
                    while (bottom + 1 < map.Depth && map[c, bottom + 1] == MapCell.Wall && !(c + 1 < map.Width && map[c + 1, bottom + 1] == MapCell.Wall))
                    {
                        bottom++;
                    }
                }

                for (int x = c; x <= end; x++)
                {
                    for (int z = r; z <= bottom; z++)
                    {
                        done[x, z] = true;
                    }
                }

                // The midpoint of the first and last cell centres is the middle of the run.
                // Columns 3 to 6 in one row give a block 4 long and 1 deep, centred between
                // columns 4 and 5.
                var a = map.CellCentre(c, r);
                var b = map.CellCentre(end, bottom);
                var size = new Vector3(end - c + 1, WallHeight, bottom - r + 1);
                var wall = AddBlock(walls, "Wall", (a + b) / 2f, size, look.Wall);
                // Added here and not in AddBlock, so the rails, which use the same helper, get no
                // occluder.
                var occluder = wall.AddComponent<ViewOccluder>();
                occluder.Center = new Vector3(0, size.Y / 2f, 0);
                occluder.Size = size;
            }
        }
    }

    private static void AddBridgeRails(GameObject parent, LevelMap map, IslandLook look)
    {
        var rails = parent.CreateChild("Rails");
        rails.Layer = Layers.Obstacle;
        for (int r = 0; r < map.Depth; r++)
        {
            for (int c = 0; c < map.Width; c++)
            {
                if (map[c, r] != MapCell.Bridge)
                {
                    continue;
                }

                // A rail on each side of the bridge that faces open water.
                foreach (int dr in new[] { -1, 1 })
                {
                    // The bounds test must come first, as it guards the map lookup. A bridge cell
                    // at the edge of the map gets no rail on that outer side.
                    if (map.InBounds(c, r + dr) && map[c, r + dr] == MapCell.Water)
                    {
                        // Rows grow towards negative z, hence the minus sign. An offset of 0.45
                        // with a thickness of 0.1 makes the rail fill 0.4 to 0.5 from the cell
                        // centre, flush with the cell's edge.
                        var at = map.CellCentre(c, r) + new Vector3(0, 0, -dr * 0.45f);
                        AddBlock(rails, "Rail", at, new Vector3(1f, 0.7f, 0.1f), look.Planks);
                    }
                }

                foreach (int dc in new[] { -1, 1 })
                {
                    if (map.InBounds(c + dc, r) && map[c + dc, r] == MapCell.Water)
                    {
                        // Columns grow towards positive x, so the sign of dc is used as it is.
                        var at = map.CellCentre(c, r) + new Vector3(dc * 0.45f, 0, 0);
                        AddBlock(rails, "Rail", at, new Vector3(0.1f, 0.7f, 1f), look.Planks);
                    }
                }
            }
        }
    }

    /// <summary>
    /// Takes a point on the ground and raises mesh and collider by half the height, so the block
    /// stands on that point. Both use the same size, so what is seen is what blocks.
    /// </summary>
    internal static GameObject AddBlock(GameObject parent, string name, Vector3 centreOnGround, Vector3 size, Platform.Graphics.Material material)
    {
        var block = Child(parent, name, centreOnGround);
        ShapeParts.Add(block, "Mesh", MeshPrimitives.Cube, material, new Vector3(0, size.Y / 2f, 0), size);
        var box = block.AddComponent<BoxCollider>();
        box.Center = new Vector3(0, size.Y / 2f, 0);
        box.Size = size;
        return block;
    }

    /// <summary>
    /// Position is set after the object has its parent, and is the world position that CellCentre
    /// gives, not an offset from the parent.
    /// </summary>
    internal static GameObject Child(GameObject parent, string name, Vector3 at)
    {
        var go = parent.CreateChild(name);
        go.Layer = parent.Layer;
        go.Transform.Position = at;
        return go;
    }
}
