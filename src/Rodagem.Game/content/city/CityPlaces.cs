/*
 * Fills an already created city root with its landmarks: the square, a park on each park block,
 * the waterfront, an airship and the scenery outside the ring. Build is the single entry and calls
 * one private method per place, and these share no state beyond the city root and the common
 * materials. Within a place, still pieces are merged into one mesh taken by name from ModelShelf,
 * while anything that moves or varies gets an object and component of its own. Collision comes
 * from separate invisible-to-the-mesh boxes made by CityGround.Solid, whose positions repeat the
 * mesh's numbers, so a landmark has to be moved in both places.
 */
using System.Numerics;
using Rodagem.Engine;
using static Rodagem.Game.Content.CityPlan;

namespace Rodagem.Game.Content;

/// <summary>
/// The places people go: the central square (fountain, a carousel turning about the city's middle, benches, trees
/// in planters, an airship circling overhead), the parks (lawns, trees of random sizes, flowerbeds of random
/// blooms, a pond), and the waterfront (promenade, beach huts, a ferris wheel, the pier with its lighthouse and a
/// beam that sweeps the bay) by the sea.
/// </summary>
public static class CityPlaces
{
    /// <summary>The park trees' model is drawn this much larger than its holder, which takes a random size.</summary>
    const float TreeScale = 1f / 0.023f;

    /// <summary>
    /// The night flag only picks materials, the carousel's lights and the beam's strength; the
    /// layout is the same by day and by night. Parks and outskirts do not need it.
    /// </summary>
    public static void Build(Transform city, bool night)
    {
        Square(city, night);
        for (int i = 0; i < Blocks; i++)
            for (int j = 0; j < Blocks; j++)
                if (KindOf(i, j) == BlockKind.Park) Park(city, i, j);
        Waterfront(city, night);
        Airship(city, night);
        Outskirts(city);
    }

    /// <summary>
    /// Woods and low hills round the city beyond the ring, inland of the coastal road. Each clump of woods is its own
    /// copy of the roadside model, so that the copies share a draw and the far ones (from any street, most of them)
    /// draw the model's far version; the hills, too big for that, are one mesh.
    /// </summary>
    static void Outskirts(Transform city)
    {
        var paint = CityMaterials.Shared.Highway.Paint;
        var root = new GameObject("Outskirts") { layer = IgnoreCollision.SceneryLayer }.transform;
        root.SetParent(city, false);
        // One seeded sequence serves both the woods and the hills, so changing how many numbers
        // the loop draws also moves the hills.
        var random = new KitRandom(5150);
        for (int k = 0; k < 24; k++)
        {
            // The distance is stretched by 1.3 along Z, which makes the belt an ellipse: a clump
            // drawn at r = 400 lands 400 m out along X but 520 m out along Z.
            float a = random.Range(0f, MathF.Tau), r = random.Range(Ring + 40f, Ring + 250f);
            var at = new Vector3(MathF.Cos(a) * r, 0, MathF.Sin(a) * r * 1.3f);
            // Leaves out clumps near or beyond the coastal road and those close to or past the
            // land's north and south limits. A skipped clump is not drawn again, so 24 is the
            // upper limit and not the count.
            if (at.X > CoastRoadX - 40f || MathF.Abs(at.Z) > LandNorth - 40f) continue;
            float turn = random.Range(0f, 6f);
            var clump = CityGround.Put(root, "Woods", RoadsideModels.TreeCluster(k % RoadsideModels.ClusterKinds), paint).transform;
            // This call takes radians, unlike Quat.Euler elsewhere here, so a range of 0 to 6 is
            // nearly a full turn.
            clump.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, turn);
            clump.localPosition = at;
        }
        var hills = ModelShelf.Get("City_Hills", () =>
        {
            var b = new MeshBuilder();
            for (int k = 0; k < 9; k++)
            {
                // The nine hills run along the western edge from z = -600 to z = 600, each shifted
                // by up to 30 m.
                float z = -600f + k * 150f + random.Range(-30f, 30f);
                // Scaling comes first, so the 2 m by which the hill is sunk is not enlarged with
                // it.
                b.Append(RoadsideModels.Hill(k % 3), Matrix4x4.CreateScale(random.Range(1.2f, 2f)) * Matrix4x4.CreateTranslation(LandWest + 60f, -2f, z));
            }
            return b.Build("City_Hills");
        });
        CityGround.Put(root, "Hills", hills, paint);
    }

    // ---- The square ----

    static void Square(Transform city, bool night)
    {
        var m = CityMaterials.Shared.Highway;
        var root = new GameObject("Square") { layer = IgnoreCollision.SceneryLayer }.transform;
        root.SetParent(city, false);
        var stone = new Color(0.86f, 0.83f, 0.78f);
        CityGround.Put(root, "Fountain_And_Benches", ModelShelf.Get("City_Square_Pieces", () =>
        {
            var b = new MeshBuilder();
            // The fountain 18 m off the middle, so the carousel has the middle to itself.
            var f = new Vector3(0, 0, 20f);
            // The basin stands on the paving, its water lies in it and the column stands in the water under the bowl.
            OpenShapes.Standing(b, f + new Vector3(0, 0.35f, 0), 5f, 0.7f, stone, 24);
            OpenShapes.Disc(b, f + new Vector3(0, 0.745f, 0), 4.5f, Color.FromHex(0x4A8CC8), 24);
            // The column runs from y = 1.6 - 1 = 0.6 to 2.6. Its foot is under the water at 0.745
            // and its top is inside the bowl, which starts at 2.575, so the open ends do not show.
            b.Cylinder(f + new Vector3(0, 1.6f, 0), 0.5f, 2f, stone, 12, caps: false);
            b.Cylinder(f + new Vector3(0, 2.7f, 0), 1.6f, 0.25f, stone, 16);
            // Benches round the carousel and planters with trees at the square's corners.
            for (int k = 0; k < 8; k++)
            {
                // The extra eighth of pi turns the ring of benches by half a step. Without it one
                // bench would stand at (0, 15), against the fountain's basin; with it the nearest
                // two stand at x = 5.7 and -5.7, z = 13.9.
                float a = k * MathF.PI / 4 + MathF.PI / 8;
                var at = new Vector3(MathF.Cos(a) * 15f, 0, MathF.Sin(a) * 15f);
                // Sets the bench's long X side along the circle, at right angles to the line from
                // the middle. The sign of the angle is turned because a positive yaw runs against
                // the direction in which a grows from X to Z.
                var turn = Quat.Euler(0, -a * Mathx.Rad2Deg + 90f, 0);
                b.Box(at + Vector3.Transform(new Vector3(0, 0.45f, 0), turn), new Vector3(2f, 0.1f, 0.5f), Color.FromHex(0x8A5A36), turn);
                b.Box(at + Vector3.Transform(new Vector3(0, 0.2f, 0), turn), new Vector3(1.8f, 0.4f, 0.3f), RoadsideModels.DarkSteelColor, turn);
            }
            foreach (float x in (ReadOnlySpan<float>)[-24f, 24f])
                foreach (float z in (ReadOnlySpan<float>)[-24f, 24f])
                {
                    ModelShelf.Box(b, new Vector3(x, 0.4f, z), new Vector3(3f, 0.8f, 3f), stone * 0.9f, BoxFaces.Top | BoxFaces.Sides);
                    // The tree is shrunk before it is moved, so its base stays on the planter's
                    // top at 0.4 + 0.4 = 0.8.
                    b.Append(RoadsideModels.Tree(2), Matrix4x4.CreateScale(0.8f) * Matrix4x4.CreateTranslation(x, 0.8f, z));
                }
            // The carousel's floor and canopy stand still; its horses go round.
            OpenShapes.Standing(b, new Vector3(0, 0.25f, 0), 9f, 0.5f, Color.FromHex(0xE9DCC0), 28);
            // The pole reaches from 0.2 to 6.2, so its open ends are hidden in the floor (top at
            // 0.5) and in the canopy.
            b.Cylinder(new Vector3(0, 3.2f, 0), 0.6f, 6f, Color.FromHex(0xD8B44A), 12, caps: false);
            b.Cone(new Vector3(0, 6.6f, 0), 10f, 2.6f, Color.FromHex(0xC8302B), 28);
            b.Cylinder(new Vector3(0, 5.9f, 0), 10f, 0.6f, Color.FromHex(0xF2E8D0), 28);
            return b.Build("City_Square_Pieces");
        }), m.Paint);
        CityGround.Solid(root, "Fountain", new Vector3(0, 0.5f, 20f), new Vector3(9f, 1f, 9f), PlayerBikePrefab.StreetTag).layer = IgnoreCollision.SceneryLayer;
        CityGround.Solid(root, "Carousel", new Vector3(0, 0.25f, 0), new Vector3(12f, 0.5f, 12f), PlayerBikePrefab.StreetTag).layer = IgnoreCollision.SceneryLayer;
        // The bulbs form a mesh of their own because they use the lamp material. They sit 15
        // degrees apart at a radius of 10.05, just proud of the canopy's 10 m edge.
        if (night) CityGround.Put(root, "Carousel_Lights", ModelShelf.Get("City_Carousel_Lights", () =>
        {
            var b = new MeshBuilder { Shading = BakedShading.None };
            for (int k = 0; k < 24; k++)
            {
                float a = k * MathF.PI / 12;
                b.Sphere(new Vector3(MathF.Cos(a) * 10.05f, 5.9f, MathF.Sin(a) * 10.05f), 0.18f, Color.FromHex(0xFFE6A0), 6, 4);
            }
            return b.Build("City_Carousel_Lights");
        }), m.Lamps);
        // Eight horses orbit the city's middle, each also turning on its pole.
        var horse = ModelShelf.Get("City_Carousel_Horse", () =>
        {
            var b = new MeshBuilder();
            b.Cylinder(new Vector3(0, 2.5f, 0), 0.05f, 5f, Color.FromHex(0xD8B44A), 6);
            b.Ellipsoid(new Vector3(0, 1.6f, 0), new Vector3(0.3f, 0.35f, 0.8f), Color.white, 10, 6);
            b.Box(new Vector3(0, 2.1f, 0.6f), new Vector3(0.22f, 0.6f, 0.3f), Color.white, Quat.Euler(-30f, 0, 0));
            b.Box(new Vector3(0, 1.3f, 0.45f), new Vector3(0.1f, 0.7f, 0.1f), Color.white);
            b.Box(new Vector3(0, 1.3f, -0.45f), new Vector3(0.1f, 0.7f, 0.1f), Color.white);
            b.Box(new Vector3(0, 1.95f, -0.05f), new Vector3(0.32f, 0.08f, 0.4f), Color.FromHex(0xC8302B));
            return b.Build("City_Carousel_Horse");
        });
        // The horses stay out of the merged mesh because each one moves. They start 45 degrees
        // apart at 6.5 m, inside the 9 m floor, and y = 0.5 puts their poles on its top.
        for (int k = 0; k < 8; k++)
        {
            float a = k * MathF.PI / 4;
            var at = new Vector3(MathF.Cos(a) * 6.5f, 0.5f, MathF.Sin(a) * 6.5f);
            // The yaw of -a points the model's +Z end, where the head is, along the circle in the
            // direction of growing a.
            var ride = ModelPieces.Drawn(root, "Carousel_Horse", at, horse, m.Paint, Quat.Euler(0, -a * Mathx.Rad2Deg, 0)).gameObject;
            var orbit = ride.AddComponent<Rotacion>();
            orbit.targetPosition = at;
            orbit.velocidad = 0.6f;
        }
    }

    // ---- Parks ----

    static void Park(Transform city, int i, int j)
    {
        var m = CityMaterials.Shared;
        var (x0, x1, z0, z1) = BlockEdges(i, j);
        // From here on the edges are those of the green inside the pavement, and everything below
        // is measured from them.
        x0 += Pavement; x1 -= Pavement; z0 += Pavement; z1 -= Pavement;
        var root = new GameObject("Park") { layer = IgnoreCollision.SceneryLayer }.transform;
        root.SetParent(city, false);
        float cx = (x0 + x1) / 2, cz = (z0 + z1) / 2;
        // The mesh is built in city coordinates and not about its own origin, so its shelf name
        // needs i and j; under a shared name one park could be handed another's lawn.
        CityGround.Put(root, "Lawn", ModelShelf.Get($"City_Park_Lawn_{i}_{j}", () =>
        {
            var b = new MeshBuilder { Shading = BakedShading.None };
            ModelShelf.Ground(b, x0, x1, z0, z1, 0.025f, 8f, Color.white);
            return b.Build("City_Park_Lawn");
        }), m.Highway.Grass);
        CityGround.Put(root, "Paths_And_Pond", ModelShelf.Get($"City_Park_Paths_{i}_{j}", () =>
        {
            var b = new MeshBuilder { Shading = BakedShading.None };
            var path = new Color(0.82f, 0.74f, 0.6f);
            // Paint-thin on the lawn: only their tops show.
            ModelShelf.Box(b, new Vector3(cx, 0.04f, cz), new Vector3(x1 - x0, 0.02f, 3f), path, BoxFaces.Top);
            ModelShelf.Box(b, new Vector3(cx, 0.04f, cz), new Vector3(3f, 0.02f, z1 - z0), path, BoxFaces.Top);
            // The heights are stacked to keep the layers from fighting for the same depth: lawn at
            // 0.025, the pond's rim at 0.04, water and path tops at 0.05. The rim is a full disc
            // under the water, showing as a 0.8 m border.
            OpenShapes.Disc(b, new Vector3(cx + 14f, 0.05f, cz + 14f), 7f, Color.FromHex(0x4A8CC8), 24);
            OpenShapes.Disc(b, new Vector3(cx + 14f, 0.04f, cz + 14f), 7.8f, path, 24);
            return b.Build("City_Park_Paths");
        }), m.Highway.Paint);
        // Each park gets its own seed, and so its own planting, as long as j stays below 7: block
        // (1, 0) gives 907 and block (0, 6) gives 906.
        var random = new KitRandom(900 + i * 7 + j);
        var trees = new Mesh[RoadsideModels.TreeKinds];
        for (int t = 0; t < trees.Length; t++) trees[t] = RoadsideModels.Tree(t);
        for (int k = 0; k < 14; k++)
        {
            var at = new Vector3(random.Range(x0 + 3f, x1 - 3f), 0, random.Range(z0 + 3f, z1 - 3f));
            // Keeps trunks 4 m from the paths' centre lines (the paths are 1.5 m to each side) and
            // 10 m from the pond's centre (its rim ends at 7.8). Rejected places are not replaced,
            // so a park has at most 14 trees.
            if (MathF.Abs(at.X - cx) < 4f || MathF.Abs(at.Z - cz) < 4f || Vector3.Distance(at, new Vector3(cx + 14f, 0, cz + 14f)) < 10f) continue;
            var holder = ModelPieces.Node(root, "Park_Tree", at, Quat.Euler(0, random.Range(0f, 360f), 0)).gameObject;
            holder.transform.localScale = new Vector3(0.023f);
            var model = ModelPieces.Drawn(holder.transform, "Tree", Vector3.Zero, trees[random.Range(0, trees.Length)], m.Highway.Paint);
            // The two scales cancel out, 0.023 x 43.48 = 1, so the tree has its modelled size
            // until the holder's scale changes. TreeScale must stay the inverse of the holder's
            // starting scale.
            model.transform.localScale = new Vector3(TreeScale);
            holder.AddComponent<RandomSize>();
        }
        // Four flowerbeds by the crossing paths, each showing one of the three blooms.
        var bed = ModelShelf.Get("City_Flowerbed", () =>
        {
            var b = new MeshBuilder { Shading = BakedShading.None };
            b.Cylinder(new Vector3(0, 0.12f, 0), 2.6f, 0.24f, Color.white, 20);
            return b.Build("City_Flowerbed");
        });
        var soil = new Material("City_Flowerbed") { mainTexture = m.Bloom(0) };
        // At 6 m out with a radius of 2.6 the beds clear the paths by 1.9 m, and the one towards
        // the pond clears its rim by about 0.9 m.
        foreach (var (dx, dz) in (ReadOnlySpan<(float, float)>)[(-6f, -6f), (6f, -6f), (-6f, 6f), (6f, 6f)])
        {
            var flowers = ModelPieces.Drawn(root, "Flowerbed", new Vector3(cx + dx, 0, cz + dz), bed, soil).gameObject;
            var pick = flowers.AddComponent<Random_Texture>();
            // The textures are handed over one field at a time, so raising Blooms alone does not
            // bring a new bloom into the beds.
            pick.texture_qty = CityMaterials.Blooms + 1;
            pick.texture_01 = m.Bloom(0);
            pick.texture_02 = m.Bloom(1);
            pick.texture_03 = m.Bloom(2);
        }
    }

    // ---- The waterfront ----

    static void Waterfront(Transform city, bool night)
    {
        var m = CityMaterials.Shared.Highway;
        var root = new GameObject("Waterfront") { layer = IgnoreCollision.SceneryLayer }.transform;
        root.SetParent(city, false);

        var sea = new GameObject("Sea");
        sea.transform.SetParent(root, false);
        // The height is on the object, since the mesh itself is flat at y = 0.
        sea.transform.localPosition = new Vector3(0, SeaLevel, 0);
        var water = sea.AddComponent<MeshRenderer>();
        water.mesh = ModelShelf.Get("City_Sea", () =>
        {
            var b = new MeshBuilder { Shading = BakedShading.None };
            ModelShelf.Ground(b, ShoreX - 20f, ShoreX + 1400f, -1600f, 1600f, 0f, 12f, Color.white);
            return b.Build("City_Sea");
        });
        // NewSea makes a material on each call, where the other city materials are kept once made,
        // so a rebuilt city starts with a fresh one.
        water.material = CityMaterials.Shared.NewSea();
        var waves = sea.AddComponent<Sea>();
        waves.effect_underwater = CityEffects.Splash;
        waves.speed = 0.02f;

        var pieces = ModelShelf.Get("City_Waterfront", () =>
        {
            var b = new MeshBuilder();
            var wood = Color.FromHex(0x9C7A52);
            // The pier: planks on piles, with rails.
            b.Box(new Vector3(ShoreX + PierLength / 2 - 4f, PierHeight - 0.2f, PierZ), new Vector3(PierLength, 0.4f, PierWidth), wood);
            // The step equals the length of a rail piece, so each piece ends where the next
            // begins.
            for (float x = ShoreX; x < ShoreX + PierLength - 4f; x += 8f)
                foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
                {
                    b.Cylinder(new Vector3(x, PierHeight - 3f, PierZ + side * (PierWidth / 2 - 0.3f)), 0.25f, 5f, wood * 0.7f, 8, caps: false);
                    b.Box(new Vector3(x + 4f, PierHeight + 0.5f, PierZ + side * (PierWidth / 2 - 0.1f)), new Vector3(8f, 0.08f, 0.08f), Color.white);
                    b.Box(new Vector3(x, PierHeight + 0.25f, PierZ + side * (PierWidth / 2 - 0.1f)), new Vector3(0.1f, 0.5f, 0.1f), Color.white);
                }
            // The ferris wheel on the beach: a ring of cars on spokes, on an A-frame.
            var hub = new Vector3(BeachStart + 22f, 21f, -90f);
            // The ring is tipped on its side to stand in the YZ plane, the same plane in which the
            // spokes are laid out.
            b.Torus(hub, 18f, 0.35f, Color.white, 40, 4, Quat.Euler(0, 0, 90f));
            for (int k = 0; k < 16; k++)
            {
                float a = k * MathF.PI / 8;
                var rim = hub + new Vector3(0, MathF.Sin(a) * 18f, MathF.Cos(a) * 18f);
                b.Beam(hub, rim, new Vector2(0.15f, 0.15f), Color.FromHex(0xE9ECEF), 0f);
                // The car is set straight below its rim point instead of along the spoke, so it
                // hangs upright all round the wheel.
                b.BevelBox(rim - new Vector3(0, 1.4f, 0), new Vector3(1.6f, 1.6f, 1.6f), 0.2f, k % 2 == 0 ? Color.FromHex(0xC8302B) : Color.FromHex(0x2F7FD1));
            }
            foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
            {
                // The foot is given as a city position and not as an offset from the hub, which
                // puts it on the ground at y = 0.
                b.Beam(hub + new Vector3(side * 1.2f, 0, 0), new Vector3(side * 4f + hub.X, 0, hub.Z - 10f), new Vector2(0.5f, 0.5f), RoadsideModels.SteelColor, 0f);
                b.Beam(hub + new Vector3(side * 1.2f, 0, 0), new Vector3(side * 4f + hub.X, 0, hub.Z + 10f), new Vector2(0.5f, 0.5f), RoadsideModels.SteelColor, 0f);
            }
            for (int k = 0; k < 6; k++)
                b.Append(RoadsideModels.BeachHut(k % 4), Matrix4x4.CreateRotationY(-MathF.PI / 2) * Matrix4x4.CreateTranslation(BeachStart + 14f, 0, 150f + k * 14f));
            return b.Build("City_Waterfront");
        });
        CityGround.Put(root, "Pier_Wheel_Huts", pieces, m.Paint);
        // Matches the drawn deck exactly. It keeps the layer that Solid gives it, while the rails,
        // the wheel and the lighthouse base are put on the scenery layer.
        CityGround.Solid(root, "Pier", new Vector3(ShoreX + PierLength / 2 - 4f, PierHeight - 0.2f, PierZ), new Vector3(PierLength, 0.4f, PierWidth), PlayerBikePrefab.StreetTag);
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
            CityGround.Solid(root, "Pier_Rail", new Vector3(ShoreX + PierLength / 2, PierHeight + 0.5f, PierZ + side * (PierWidth / 2 - 0.1f)), new Vector3(PierLength - 8f, 1f, 0.15f), PlayerBikePrefab.StreetTag)
                .layer = IgnoreCollision.SceneryLayer;
        CityGround.Solid(root, "Ferris_Wheel", new Vector3(BeachStart + 22f, 10f, -90f), new Vector3(10f, 20f, 4f), PlayerBikePrefab.StreetTag).layer = IgnoreCollision.SceneryLayer;

        // The lighthouse at the pier's end, its beam following a mark that circles the bay.
        var lighthouseAt = new Vector3(ShoreX + PierLength - 2f, PierHeight - 1f, PierZ);
        CityGround.Put(root, "Lighthouse", RoadsideModels.Lighthouse(), night ? m.Lamps : m.Paint).transform.localPosition = lighthouseAt;
        CityGround.Solid(root, "Lighthouse_Base", lighthouseAt + new Vector3(0, 12f, 0), new Vector3(5f, 24f, 5f), PlayerBikePrefab.StreetTag).layer = IgnoreCollision.SceneryLayer;
        // An empty object 400 m beyond the pier that exists only to give the beam something to
        // point at. It lies at y = 0, below the lamp, so the beam dips slightly.
        var mark = ModelPieces.Node(root, "Beam_Mark", new Vector3(ShoreX + PierLength + 400f, 0, PierZ)).gameObject;
        var sweep = mark.AddComponent<Rotacion>();
        // This is the world position, while the horses and the airship pass their local one; the
        // two agree as long as the city and its holders stay unmoved at the origin.
        sweep.targetPosition = mark.transform.position;
        sweep.velocidad = 0.25f;
        var beam = ModelPieces.Drawn(root, "Lighthouse_Beam", lighthouseAt + new Vector3(0, 24.4f, 0), ModelShelf.Get("City_Beam", () =>
        {
            var b = new MeshBuilder { Shading = BakedShading.None };
            // Centred at 45 with a length of 90, the cone starts at the object's origin with its
            // narrow end, so turning the object swings the beam about the lamp.
            b.Frustum(new Vector3(0, 0, 45f), 0.6f, 6f, 90f, Color.white, 12, caps: false, rotation: MeshBuilder.AlongZ);
            return b.Build("City_Beam");
        }), new Material("City_Beam") { mainTexture = ContentCache.Shared.White, unlit = true, transparent = true, color = new Color(1f, 0.95f, 0.7f, night ? 0.22f : 0.08f) }).gameObject;
        beam.AddComponent<LookAt>().target = mark;
    }

    /// <summary>An airship circling the city's middle, high above the towers.</summary>
    static void Airship(Transform city, bool night)
    {
        var m = CityMaterials.Shared.Highway;
        var at = new Vector3(0, 95f, 260f);
        var ship = ModelPieces.Drawn(city, "Airship", at, ModelShelf.Get("City_Airship", () =>
        {
            var b = new MeshBuilder();
            b.Ellipsoid(Vector3.Zero, new Vector3(6f, 6f, 22f), Color.FromHex(0xEDEDE8), 16, 10);
            b.Box(new Vector3(0, -6.4f, 2f), new Vector3(2.4f, 1.8f, 6f), Color.FromHex(0x2F7FD1));
            // The same fin is rolled about the hull's long axis in quarter turns; both its offset
            // and the box itself must be turned, or the side fins would stand upright.
            foreach (float a in (ReadOnlySpan<float>)[0f, 90f, 180f, 270f])
                b.Box(Vector3.Transform(new Vector3(0, 4f, -19f), Quat.Euler(0, 0, a)), new Vector3(0.3f, 5f, 5f), Color.FromHex(0xC8302B), Quat.Euler(0, 0, a));
            b.Box(new Vector3(6.02f, 0, 0), new Vector3(0.05f, 4f, 24f), Color.FromHex(0xC8302B));
            b.Box(new Vector3(-6.02f, 0, 0), new Vector3(0.05f, 4f, 24f), Color.FromHex(0xC8302B));
            return b.Build("City_Airship");
        }), night ? m.Lamps : m.Paint, Quat.Euler(0, 90f, 0)).gameObject;
        var orbit = ship.AddComponent<Rotacion>();
        orbit.targetPosition = at;
        // The sign is opposite to the carousel's and belongs with the yaw above: the fins are at
        // the -Z end, so changing only one of the two would have the ship fly tail first.
        orbit.velocidad = -0.03f;
    }
}
