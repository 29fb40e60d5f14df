/*
 * Checks the scenery that streams past on the endless road: pieces laid ahead, walls that follow
 * the player, and clutter, signs and trees that appear by chance. Trigger entries are made by
 * calling the handler directly, without physics. The chance tests create 2700 objects each and
 * accept a band around the expected count, so they check the odds and not one particular sequence
 * of rolls.
 */
using System.Numerics;
using Rodagem.Engine;
using Rodagem.Game;

namespace Rodagem.Game.Tests.Highway;

public sealed class StreamingTests : GameFixture
{
    static readonly Prefab Piece = new("Piece", () =>
    {
        var piece = new GameObject("Piece") { tag = "piece" };
        piece.AddComponent<Endless_Level>();
        return piece;
    });

    [Fact]
    public void Each_entry_lays_a_piece_distance_ahead_and_moves_the_trigger_100_further()
    {
        var trigger = new GameObject("Endless_Trigger").AddComponent<Endless_Trigger>();
        trigger.level = Piece;
        trigger.distance = 400f;
        var player = new GameObject("Player") { tag = "Player" }.AddComponent<SphereCollider>();
        var rival = new GameObject("Rival") { tag = "challenger" }.AddComponent<SphereCollider>();
        var moved = new List<float>();
        // A piece lands at the trigger's Z plus 400, then the trigger moves on by 500: from 0 it
        // lays at 400 and moves to 500, then lays at 900 and moves to 1000. The rival enters first
        // each time, so reacting to it would add pieces and shift these numbers.
        for (int i = 0; i < 3; i++)
        {
            trigger.OnTriggerEnter(rival);
            trigger.OnTriggerEnter(player);
            moved.Add(trigger.transform.position.Z);
        }
        var pieces = new List<GameObject>();
        GameObject.FindGameObjectsWithTag("piece", pieces);
        Assert.Equal([400f, 900f, 1400f], pieces.Select(p => p.transform.position.Z));
        Assert.All(pieces, p => Assert.Equal("Level", p.name));
        Assert.Equal([500f, 1000f, 1500f], moved);
    }

    [Fact]
    public void The_walls_travel_with_the_player()
    {
        var walls = new GameObject("Walls").AddComponent<Endless_Walls>();
        // The walls run a frame before a player exists, so they must cope with finding none and
        // still pick it up later.
        Frames(1);
        var player = new GameObject("Player");
        player.transform.position = new Vector3(3f, 1f, 250f);
        Frames(1);
        Assert.Equal(new Vector3(0, 0, 250f), walls.transform.position);
    }

    [Fact]
    public void Clutter_stays_four_times_in_nine()
    {
        const int n = 2700;
        var made = new List<GameObject>();
        for (int i = 0; i < n; i++)
        {
            var go = new GameObject("Clutter");
            go.AddComponent<Endless_Random_Objects>();
            made.Add(go);
        }
        // No frame has run yet: the choice to keep or destroy is already visible once the
        // component is added.
        int kept = made.Count(go => !go.IsDestroyed);
        Assert.InRange(kept, n * 4 / 9 - 80, n * 4 / 9 + 80);
    }

    [Fact]
    public void A_random_object_shows_16_times_in_81_at_first_and_4_in_9_when_enabled_again()
    {
        const int n = 2700;
        var objects = new List<(MeshRenderer mesh, BoxCollider box)>();
        for (int i = 0; i < n; i++)
        {
            var go = new GameObject("Sign");
            var mesh = go.AddComponent<MeshRenderer>();
            var box = go.AddComponent<BoxCollider>();
            go.AddComponent<Levels_Objects_Random>();
            objects.Add((mesh, box));
        }
        Frames(1);
        int shown = objects.Count(o => o.mesh.enabled);
        // 16/81 is 4/9 times 4/9, so about 533 of 2700 are expected and 463 to 603 accepted.
        Assert.InRange(shown, n * 16 / 81 - 70, n * 16 / 81 + 70);
        Assert.All(objects, o => Assert.Equal(o.mesh.enabled, o.box.enabled));

        foreach (var o in objects) o.mesh.gameObject.SetActive(false);
        foreach (var o in objects) o.mesh.gameObject.SetActive(true);
        shown = objects.Count(o => o.mesh.enabled);
        // Enabling again gives the higher odds, 1200 of 2700 with 80 either way, so objects hidden
        // the first time can now show. The two bands don't overlap.
        Assert.InRange(shown, n * 4 / 9 - 80, n * 4 / 9 + 80);
    }

    [Fact]
    public void A_tree_shows_16_times_in_81_at_first_with_a_random_size_and_heading()
    {
        const int n = 2700;
        var holders = new List<Levels_Trees_Random>();
        for (int i = 0; i < n; i++)
        {
            var holder = new GameObject("Tree_Holder");
            // The holder stays inactive until its tree is assigned, so the component isn't enabled
            // while that field is still empty.
            holder.SetActive(false);
            var tree = new GameObject("Tree");
            tree.transform.SetParent(holder.transform);
            var random = holder.AddComponent<Levels_Trees_Random>();
            random.tree = tree;
            holder.SetActive(true);
            holders.Add(random);
        }
        Frames(1);
        Assert.InRange(holders.Count(h => h.tree!.activeSelf), n * 16 / 81 - 70, n * 16 / 81 + 70);
        Assert.All(holders, h =>
        {
            var scale = h.transform.localScale;
            Assert.InRange(scale.X, 0.004f, 0.014f);
            Assert.Equal(scale.X, scale.Y);
            Assert.Equal(scale.X, scale.Z);
            // The heading lies between 10 and 90 degrees; the extra hundredth absorbs rounding
            // when the angle is read back from the rotation.
            Assert.InRange(h.transform.localEulerAngles.Y, 9.99f, 90.01f);
        });
    }
}
